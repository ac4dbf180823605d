namespace Pelda.Shared;

/// <summary>The body of a call to a cloud function.</summary>
public sealed record FunctionCallDTO
{
    public Dictionary<string, string> Headers { get; init; } = [];

    public string MethodName { get; init; } = "";

    /// <summary>One typed JSON text for each argument but the cancellation token.</summary>
    public string[] Parameters { get; init; } = [];
}
