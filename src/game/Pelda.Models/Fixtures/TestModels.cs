using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The least record of game data, for checking how that kind is routed and stored.</summary>
public readonly record struct TestGameDataModel(string Id) : IGameDataModel
{
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public IEnumerable<IGameDataModel> Flatten() => [this];
}

/// <summary>The least record of player data, for checking how that kind is routed and stored.</summary>
public record struct TestPlayerDataModel(string Id) : IPlayerDataModel
{
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerDataModel> Flatten() => [this];
}

/// <summary>The least record of read-only player data, for checking how that kind is routed and stored.</summary>
public readonly record struct TestPlayerReadOnlyDataModel(string Id) : IPlayerReadOnlyDataModel
{
    public SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
}
