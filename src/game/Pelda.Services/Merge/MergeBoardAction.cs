namespace Pelda.Services;

/// <summary>Something the player did on a board: the name of an <see cref="IMergeService"/> operation, and its arguments.</summary>
public sealed record MergeBoardAction
{
    public string MethodName { get; init; } = "";

    /// <summary>The first is the board's id, which a replay ignores.</summary>
    public object[] Parameters { get; init; } = [];

    public static MergeBoardAction Create(string methodName, params object[] parameters) =>
        new() { MethodName = methodName, Parameters = parameters };
}
