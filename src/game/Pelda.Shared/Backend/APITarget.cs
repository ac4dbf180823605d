namespace Pelda.Shared;

/// <summary>Marks that say where a service method may run.</summary>
public static class APITarget
{
    /// <summary>Runs only in the server-side logic.</summary>
    public class ServerOnly : MinimumGameVersionAttribute
    {
        public ServerOnly(int major, int minor, int patch) : base(major, minor, patch) { }

        /// <param name="namedVersion">One of the types in <see cref="Release"/>.</param>
        public ServerOnly(Type namedVersion) : base(VersionNamedBy(namedVersion)) { }
    }

    /// <summary>Runs in the server-side logic, and may also run on the device.</summary>
    public class AllTargets : ServerOnly
    {
        public AllTargets(int major, int minor, int patch) : base(major, minor, patch) { }

        /// <param name="namedVersion">One of the types in <see cref="Release"/>.</param>
        public AllTargets(Type namedVersion) : base(namedVersion) { }
    }

    /// <summary>Runs only on the device, and so has no versions.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class ClientOnly : Attribute;

    private static Version VersionNamedBy(Type type) =>
        type.IsSubclassOf(typeof(MinimumGameVersionAttribute)) && Create(type) is MinimumGameVersionAttribute mark
            ? mark.Version
            : throw new ArgumentException(
                $"Unable to use type {type.Name} as named version type: it is not a subclass of MinimumGameVersionAttribute");

    private static object? Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type);
        }
        catch (MemberAccessException cause)
        {
            throw new ArgumentException($"Unable to create {type.FullName} because it has no default constructor", cause);
        }
    }
}
