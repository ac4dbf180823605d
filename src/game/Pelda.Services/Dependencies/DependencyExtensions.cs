/*
 * Turns one factory into registrations for a type and the interfaces or base types it is requested
 * by. The public overloads differ only in their number of aliases and share RegisterWithAliases.
 * The finished list is meant for the constructor of DependencyService, which refuses a type that
 * is listed twice.
 */
namespace Pelda.Services;

/// <summary>Builds a list of registrations. The last type parameter is the one made; the others are its aliases.</summary>
public static class DependencyExtensions
{
    public static void Register<T>(
        this ICollection<IDependencyInfo> dependencies, Func<IDependencyService, T> factory, bool isLazy = false) =>
        dependencies.RegisterWithAliases(factory, isLazy);

    public static void Register<T1, T2>(
        this ICollection<IDependencyInfo> dependencies, Func<IDependencyService, T2> factory, bool isLazy = false)
        where T2 : T1 =>
        dependencies.RegisterWithAliases(factory, isLazy, typeof(T1));

    public static void Register<T1, T2, T3>(
        this ICollection<IDependencyInfo> dependencies, Func<IDependencyService, T3> factory, bool isLazy = false)
        where T3 : T1, T2 =>
        dependencies.RegisterWithAliases(factory, isLazy, typeof(T2), typeof(T1));

    public static void Register<T1, T2, T3, T4>(
        this ICollection<IDependencyInfo> dependencies, Func<IDependencyService, T4> factory, bool isLazy = false)
        where T4 : T1, T2, T3 =>
        dependencies.RegisterWithAliases(factory, isLazy, typeof(T3), typeof(T2), typeof(T1));

    private static void RegisterWithAliases<T>(
        this ICollection<IDependencyInfo> dependencies, Func<IDependencyService, T> factory, bool isLazy, params Type[] aliases)
    {
        dependencies.Add(new DependencyInfo<T>(factory, isLazy));
        // An alias resolves T instead of calling the factory, which would make a second instance.
        // With T1, T2 and T3, the list gains T3, T2 and T1, in that order, and all three give one
        // object.
        foreach (var alias in aliases)
            dependencies.Add(new DependencyInfo(alias, service => service.Resolve<T>(), isLazy));
    }
}
