/*
 * Represents a driver by its id alone, so two values with the same id are equal, which CrewModel
 * relies on to refuse duplicates.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>A driver of the earlier crew design.</summary>
public readonly record struct CharacterModel(string Id) : IModel
{
    /// <summary>
    /// Each value follows its constant's name, so renaming one changes the id and no longer matches
    /// records that hold the old text.
    /// </summary>
    public const string Driver1 = nameof(Driver1);
    public const string Driver2 = nameof(Driver2);
    public const string Driver3 = nameof(Driver3);
    public const string Driver4 = nameof(Driver4);
    public const string Driver5 = nameof(Driver5);
    public const string Driver6 = nameof(Driver6);
    public const string Driver7 = nameof(Driver7);
    public const string Driver8 = nameof(Driver8);
    public const string Driver9 = nameof(Driver9);
    public const string Driver10 = nameof(Driver10);
    public const string Driver11 = nameof(Driver11);
    public const string Driver12 = nameof(Driver12);

    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
