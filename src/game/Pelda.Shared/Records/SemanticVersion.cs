/*
 * Holds a three-part version that compares as numbers, major first, so 1.9.5 is lower than 1.10.0
 * and equal versions are not lower.
 */
namespace Pelda.Shared;

/// <summary>The version of a record's data.</summary>
public record struct SemanticVersion(int Major, int Minor, int Patch)
{
    public static readonly SemanticVersion Zero = new(0, 0, 0);

    public readonly bool IsLowerThan(SemanticVersion other) =>
        (Major, Minor, Patch).CompareTo((other.Major, other.Minor, other.Patch)) < 0;

    public override readonly string ToString() => FormattableString.Invariant($"{Major}.{Minor}.{Patch}");
}
