namespace Pelda.Backend.Embedded;

/// <summary>Runs a title's cloud functions for the embedded backend.</summary>
public interface IFunctionHost
{
    /// <summary>
    /// Runs one call. For its length <see cref="BackendClient.Player"/> is the caller, and both the client and the server API
    /// are open.
    /// </summary>
    /// <returns>The function's result as JSON, or null when it has none.</returns>
    /// <exception cref="CallRefusedException">Fails the call with exactly that code and text.</exception>
    Task<string?> Execute(FunctionCall call);
}

/// <summary>A call of a cloud function. The player is the one whose token came with it, whatever the parameter says.</summary>
public sealed record FunctionCall(string FunctionName, string ParameterJson, string PlayerId, Version MinimumGameVersion);
