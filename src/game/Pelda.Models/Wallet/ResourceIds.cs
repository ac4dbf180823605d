using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The currencies of the crew game's wallet.</summary>
public readonly struct ResourceIds : IModel
{
    public const string Cash = nameof(Cash);
    public const string Gems = nameof(Gems);

    public string Id { get; }
    public SemanticVersion SemanticVersion { get; }
}
