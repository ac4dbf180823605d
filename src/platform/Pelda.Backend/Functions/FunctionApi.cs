using Newtonsoft.Json.Linq;

namespace Pelda.Backend;

/// <summary>Runs the title's cloud functions for the logged-in player.</summary>
public static class FunctionApi
{
    public static Task<BackendReply<ExecuteFunctionResult>> ExecuteFunction(ExecuteFunctionRequest request) =>
        BackendClient.Call<ExecuteFunctionResult>(BackendApi.CloudScript, nameof(ExecuteFunction), request);
}

public sealed class ExecuteFunctionRequest : BackendRequest
{
    public string FunctionName { get; init; } = "";

    /// <summary>Any value that can be written as JSON.</summary>
    public object? FunctionParameter { get; init; }

    public EntityKey? Entity { get; init; }
}

/// <summary>What a function returned, or the error it reported itself.</summary>
public sealed record ExecuteFunctionResult(JToken? FunctionResult, FunctionError? Error = null);

public sealed record FunctionError(string Error, string Message, string? StackTrace = null);
