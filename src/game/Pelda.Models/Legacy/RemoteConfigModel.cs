using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Settings delivered from outside the game, by name.</summary>
public record struct RemoteConfigModel(Dictionary<string, string> Configs) : IIdentifiable
{
    public readonly string Id => nameof(RemoteConfigModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
