using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The game data of a driver in the earlier crew design.</summary>
public readonly record struct CharacterConfigurationModel : IGameDataModel
{
    public string Id { get; }
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public IEnumerable<IGameDataModel> Flatten() => [this];
}
