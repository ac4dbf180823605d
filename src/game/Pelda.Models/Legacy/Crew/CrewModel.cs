/*
 * Keeps the unlocked drivers as an array that may be null, which lookup treats as empty.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The drivers that a player of the earlier crew design has unlocked.</summary>
public record struct CrewModel(CharacterModel[]? UnlockedCharacters) : IModel
{
    public const string PreferencesId = "CrewModel5";

    public readonly string Id => PreferencesId;
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly bool TryGetUnlockedCharacter(string id, out CharacterModel model) =>
        (UnlockedCharacters ?? []).TryGetWithId(id, out model);

    /// <summary>
    /// Returns false for a driver already held. It changes the struct in place, so calling it on a
    /// copy leaves the source's array property unchanged.
    /// </summary>
    public bool AddUnlockedCharacter(CharacterModel model)
    {
        if (SharedExtensions.Contains(UnlockedCharacters, model)) return false;

        UnlockedCharacters = UnlockedCharacters.Add(model);
        return true;
    }
}
