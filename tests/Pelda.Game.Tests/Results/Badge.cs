using Pelda.Shared;

namespace Pelda.Game.Tests;

/// <summary>The smallest record that a result can carry.</summary>
public readonly record struct Badge(string Id, int Rank = 0) : IIdentifiable
{
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;
}
