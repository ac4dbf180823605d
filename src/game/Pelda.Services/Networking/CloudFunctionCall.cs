/*
 * Packs one service operation into a cloud function request, sends it as the current player and
 * turns the reply into a Result. Both send methods go through CallPlayFabFunction and check for a
 * backend error first; the generic one then reads the function's own result from the reply.
 */
using Newtonsoft.Json.Linq;
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>One service operation, sent to the cloud function that is named after its service.</summary>
internal sealed class CloudFunctionCall(NetworkConfig config, Type service, string methodName, object?[] parameters)
{
    /// <summary>
    /// For operations without a model: the function's returned value is not read, so success means
    /// just that the reply carried no error.
    /// </summary>
    public async Task<Result> SendPlayFabNetworkRequest(CancellationToken ct)
    {
        var reply = await CallPlayFabFunction(ct);
        if (reply.TryGetBackendErrorResult(out Result error))
            return error;

        return reply.IsError() ? Result.Failure(reply.GetErrorMessageOrDefault(), ResultMessageKeys.Exception) : Result.Success;
    }

    /// <param name="errorLog">Where a failed call leaves its <see cref="RequestErrorModel"/>, if anywhere.</param>
    public async Task<Result<TResult>> SendPlayFabNetworkRequest<TResult>(IAsynchronousDatabase? errorLog, CancellationToken ct)
        where TResult : struct, IIdentifiable
    {
        // A reply without a backend error can still hold a failed Result from the operation
        // itself. That one is returned as it was read and is not written to the error log.
        var reply = await CallPlayFabFunction(ct);
        if (!reply.TryGetBackendErrorResult(out Result<TResult> error))
            return ReadFunctionResult(reply).FromJsonWithType<Result<TResult>>();

        if (errorLog is not null)
            await errorLog.Upsert(new RequestErrorModel(error.ResultType), ct).WithCancel(ct);

        return error;
    }

    /// <summary>
    /// Parameters are serialized one by one with their type, since the array holds them as plain
    /// objects and the receiver needs the types to restore them.
    /// </summary>
    private Task<BackendReply<ExecuteFunctionResult>> CallPlayFabFunction(CancellationToken ct) =>
        FunctionApi.ExecuteFunction(new()
        {
            FunctionName = service.Name,
            FunctionParameter = new FunctionCallDTO
            {
                Headers = config.ExtraHeaders ?? [],
                MethodName = methodName,
                Parameters = [.. parameters.Select(parameter => parameter.ToJsonWithType())],
            },
            Entity = BackendClient.Player.Entity,
            AuthenticationContext = BackendClient.Player,
        }).WithCancel(ct);

    /// <summary>
    /// A result that is absent or is not a JSON object throws, with the backend's message if there
    /// is one.
    /// </summary>
    private string ReadFunctionResult(BackendReply<ExecuteFunctionResult> reply) => reply.Result?.FunctionResult is JObject result
        ? BackendJson.Write(result)
        : throw new InvalidDataException(reply.GetErrorMessageOrDefault() ?? $"{service.Name}.{methodName} returned no result.");
}
