namespace Pelda.Services;

/// <summary>Holds the one shared instance of every service of a game run.</summary>
public interface IDependencyService
{
    T Resolve<T>();

    object Resolve(Type type);

    /// <summary>Sets or replaces a registration. It builds nothing, and an instance already built stays.</summary>
    void RegisterDependency(IDependencyInfo dependencyInfo);
}
