using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The billboards over the world map's locked districts.</summary>
public readonly struct BillboardIds : IModel
{
    public const string Boss1 = nameof(Boss1);
    public const string Building1 = nameof(Building1);

    public string Id { get; }
    public SemanticVersion SemanticVersion { get; }
}
