using Pelda.Backend;
using Pelda.Backend.Embedded;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.CloudFunctions;

/// <summary>The game's cloud functions: one for each service, running its server-only operations for the caller.</summary>
public sealed class FunctionHost(IPeldaLogger logger) : IFunctionHost
{
    public async Task<string?> Execute(FunctionCall call)
    {
        var body = call.ParameterJson.FromJson<FunctionCallDTO>() ?? new();
        var gameVersion = SupportedGameVersion(body, call.MinimumGameVersion);
        var operation = Operations.Find(call.FunctionName, body.MethodName)
            ?? throw new CallRefusedException(BackendErrorCode.UnknownFunction, "There is no such operation.");

        return await operation(new Invocation(call.PlayerId, body.Parameters ?? [], gameVersion, logger));
    }

    private static string SupportedGameVersion(FunctionCallDTO body, Version minimum)
    {
        var header = body.Headers?.GetValueOrDefault(NetworkConfig.GameVersionHeaderName);
        if (Version.TryParse(header, out var version) && version >= minimum) return header;

        // The device knows a mismatch by this ending: a blank, and then the text's first brace.
        var mismatch = new RequestError(ResultType.VersionMismatch).ToCompactJsonWithType();
        throw new CallRefusedException(BackendErrorCode.FunctionFailed, $"The game must be version {minimum} or later. {mismatch}");
    }
}
