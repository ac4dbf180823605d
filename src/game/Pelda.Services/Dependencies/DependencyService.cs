/*
 * Builds services on request and keeps one instance per registered type. Resolve finds the
 * registration, or obtains one from the automatic resolvers or from the class's constructor, and
 * remembers it. GetOrCreate then returns the stored instance or has Build run the factory, which
 * may call Resolve again for what it needs.
 */
using System.Data;
using System.Reflection;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Offers a registration for a type that has none, or null to pass.</summary>
public delegate IDependencyInfo? AutomaticResolver(IDependencyService service, Type type);

/// <summary>
/// The dependency container. Registrations that are not lazy are built at once, in order; a concrete class that nobody
/// registered is built through its widest public constructor. Instances are never replaced or disposed.
/// </summary>
public sealed class DependencyService : IDependencyService
{
    private readonly IReadOnlyList<AutomaticResolver> _automaticResolvers;
    private readonly Dictionary<Type, IDependencyInfo> _registeredDependencies = [];
    private readonly Dictionary<Type, object> _singletonInstances = [];
    private readonly HashSet<Type> _currentlyResolvingTypes = [];

    public DependencyService(
        IReadOnlyList<IDependencyInfo> dependencies, IReadOnlyList<AutomaticResolver>? automaticResolvers = null)
    {
        ArgumentNullException.ThrowIfNull(dependencies);
        _automaticResolvers = automaticResolvers ?? [];

        // All registrations are stored before anything is built, so a factory may resolve a type
        // that comes later in the list.
        foreach (var dependency in dependencies)
        {
            if (!_registeredDependencies.TryAdd(dependency.Type, dependency))
                throw new DuplicateNameException($"{dependency.Type.Name} already exists as a registered dependency");
        }

        // An instance that an earlier factory already asked for is found and not built again.
        foreach (var dependency in dependencies.Where(dependency => !dependency.IsLazy))
            GetOrCreate(dependency);
    }

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type type)
    {
        if (!_registeredDependencies.TryGetValue(type, out var dependency))
            _registeredDependencies[type] = dependency = AskResolvers(type) ?? CreateDependencyInfo(type);

        return GetOrCreate(dependency);
    }

    /// <summary>
    /// The laziness flag is not looked at here: even a registration that is not lazy waits for its
    /// first Resolve.
    /// </summary>
    public void RegisterDependency(IDependencyInfo dependencyInfo) =>
        _registeredDependencies[dependencyInfo.Type] = dependencyInfo;

    private object GetOrCreate(IDependencyInfo dependency)
    {
        // The key is the type of the registration, not the requested one. An interface served by
        // the registration of its implementation therefore shares that instance.
        if (!_singletonInstances.TryGetValue(dependency.Type, out var instance))
            _singletonInstances[dependency.Type] = instance = Build(dependency);

        return instance;
    }

    private object Build(IDependencyInfo dependency)
    {
        var type = dependency.Type;
        // A type stays in the set while its factory runs. If A needs B and B needs A, the second
        // request for A finds it there and throws before the recursion can run on.
        if (!_currentlyResolvingTypes.Add(type))
            throw new StackOverflowException($"Detected circular dependency with type {type} calling the same Resolve method");

        try
        {
            return dependency.Factory(this) ?? throw new NullReferenceException($"Created {type} instance was null");
        }
        finally
        {
            // Also runs after a failure, so a later Resolve can try the type again instead of
            // reporting a circle.
            _currentlyResolvingTypes.Remove(type);
        }
    }

    private IDependencyInfo? AskResolvers(Type type)
    {
        if (!_automaticResolvers.MaybeFirstNotDefault(resolver => resolver(this, type)).TryGetValue(out var offered)) return null;

        // An offer for another type, such as an implementation of the requested interface, also serves the request.
        _registeredDependencies.TryAdd(offered.Type, offered);
        // Read back because TryAdd keeps an existing entry: if the offered type was registered
        // before, that registration serves the request and the offer is dropped.
        return _registeredDependencies[offered.Type];
    }

    private static DependencyInfo CreateDependencyInfo(Type type)
    {
        // Interfaces count as abstract too, so an interface without registration or offer ends
        // here.
        if (type.IsAbstract) throw new ArgumentException($"Failed to resolve type {type.Name}");

        var constructor = GetConstructorInfoWithMostParameters(type);
        return new DependencyInfo(type, service => AutoResolveFactory(type, constructor, service), isLazy: true);
    }

    // Of equally wide constructors, the one declared last wins.
    private static ConstructorInfo GetConstructorInfoWithMostParameters(Type type) =>
        type.GetConstructors().MaxBy(constructor => (constructor.GetParameters().Length, constructor.MetadataToken))
        ?? throw new InvalidOperationException($"{type.Name} has no public constructor");

    private static object AutoResolveFactory(Type type, ConstructorInfo constructor, IDependencyService service)
    {
        try
        {
            // Every parameter is resolved, also one with a default value. A failure deeper down is
            // wrapped once per level, so the chain of causes shows the path to it.
            object[] arguments = [.. constructor.GetParameters().Select(parameter => service.Resolve(parameter.ParameterType))];
            // The flag lets an exception from the constructor through as it is, without a
            // TargetInvocationException around it.
            return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception cause)
        {
            throw new ArgumentException($"Failed to auto-resolve {type.Name}", cause);
        }
    }
}
