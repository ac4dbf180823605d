namespace Pelda.Shared;

/// <summary>Marks a variant of a backend method that serves callers of this game version and later.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class MinimumGameVersionAttribute(Version version) : Attribute
{
    public MinimumGameVersionAttribute(int major, int minor, int patch) : this(new Version(major, minor, patch)) { }

    public Version Version { get; } = version;
}

/// <summary>The game versions that have a name.</summary>
public static class Release
{
    /// <summary>The first version that called the backend.</summary>
    public sealed class Alpha() : MinimumGameVersionAttribute(FixedVersion)
    {
        public static readonly Version FixedVersion = new(0, 1, 0);
    }
}
