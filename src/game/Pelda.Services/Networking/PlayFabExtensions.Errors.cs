/*
 * Turns backend replies and errors into message texts, player message keys and results. An error
 * becomes a result in the non-generic CreateErrorResult, unless TryGetBackendErrorResult first
 * finds a version mismatch in the JSON at the end of the error text. The Try methods return true
 * for a failure, and their out result is meaningful only then.
 */
using Pelda.Backend;
using Pelda.Shared;

namespace Pelda.Services;

public static partial class PlayFabExtensions
{
    public static bool IsError<TReply>(this BackendReply<TReply> reply)
        where TReply : class => reply.Failed;

    /// <summary>Also true when the call went through and the function itself failed.</summary>
    public static bool IsError(this BackendReply<ExecuteFunctionResult> reply) => reply.Failed || reply.Result.Error is not null;

    public static bool IsSuccess<TReply>(this BackendReply<TReply> reply)
        where TReply : class => !reply.Failed;

    public static string GetErrorMessageOrDefault<TReply>(this BackendReply<TReply> reply)
        where TReply : class => reply.Error?.ErrorMessage ?? "";

    /// <summary>
    /// Gives null, where the generic overload gives an empty text, when neither the call nor the
    /// function reports an error.
    /// </summary>
    public static string? GetErrorMessageOrDefault(this BackendReply<ExecuteFunctionResult> reply) =>
        reply.Failed ? reply.Error.ErrorMessage : reply.Result.Error?.Message;

    /// <summary>
    /// Only NotAuthenticated keeps a result type of its own. InsufficientFunds, for example,
    /// becomes a GenericError with the key Store.Errors.NotEnoughResource.
    /// </summary>
    public static Result CreateErrorResult(this BackendError error) => error.Error == BackendErrorCode.NotAuthenticated
        ? Result.NotAuthenticated(error.ErrorMessage)
        : Result.Failure(error.ErrorMessage, error.Error.ToPlayerMessageKey());

    public static Result<T> CreateErrorResult<T>(this BackendError error)
        where T : struct, IIdentifiable => error.CreateErrorResult().ConvertFailureResult<T>();

    /// <summary>
    /// A code without its own arm reaches the player as a connection failure, whatever its real
    /// cause.
    /// </summary>
    public static string ToPlayerMessageKey(this BackendErrorCode code) => code switch
    {
        BackendErrorCode.InsufficientFunds => "Store.Errors.NotEnoughResource",
        BackendErrorCode.NotAuthenticated => ResultMessageKeys.NotAuthenticated,
        _ => ResultMessageKeys.ConnectionFailed,
    };

    public static bool TryGetErrorResult<TReply>(this BackendReply<TReply> reply, out Result result)
        where TReply : class
    {
        // Without an error this is the unfilled default and not Result.Success, so callers must
        // branch on the returned flag.
        result = reply.Error?.CreateErrorResult() ?? default;
        return reply.Failed;
    }

    public static bool TryGetErrorResult<TReply, TModel>(this BackendReply<TReply> reply, out Result<TModel> result)
        where TReply : class
        where TModel : struct, IIdentifiable
    {
        result = reply.Error?.CreateErrorResult<TModel>() ?? default;
        return reply.Failed;
    }

    /// <summary>
    /// Like <c>TryGetErrorResult</c>, but knows a version mismatch by the <see cref="RequestError"/> that ends its text.
    /// </summary>
    public static bool TryGetBackendErrorResult<TReply>(this BackendReply<TReply> reply, out Result result)
        where TReply : class
    {
        var text = reply.GetErrorMessageOrDefault();
        // The JSON goes first because the plain conversion would lose the mismatch type. In
        // "Failed: {...}" the brace is at index 8, so the JSON is cut from index 7. A text with no
        // brace after its first character yields no JSON, and the reply's own error decides.
        return TryGetErrorResultFromJson(GetErrorMessageJsonOrEmpty(text), CreateBackendErrorMessage(text), out result)
            || reply.TryGetErrorResult(out result);
    }

    public static bool TryGetBackendErrorResult<TModel>(this BackendReply<ExecuteFunctionResult> reply, out Result<TModel> result)
        where TModel : struct, IIdentifiable
    {
        var failed = reply.TryGetBackendErrorResult(out Result error);
        result = failed ? error.ConvertFailureResult<TModel>() : default;
        return failed;
    }

    public static string CreateBackendErrorMessage(string errorMessage) => $"Backend caused error: {errorMessage}";

    private static bool TryGetErrorResultFromJson(string json, string message, out Result result)
    {
        // The check for empty text comes first so that the parser is not run on it. JSON naming
        // another result type counts as no match, which leaves the reply to the caller's fallback.
        var isMismatch = json != "" && json.FromJsonWithType<RequestError>().ResultType == ResultType.VersionMismatch;
        result = isMismatch ? Result.VersionMismatch(message) : default;
        return isMismatch;
    }

    // The tail starts one character early: a function sets its JSON off with a blank.
    private static string GetErrorMessageJsonOrEmpty(string text) =>
        text.IndexOf('{') is > 0 and var brace ? text[(brace - 1)..] : "";
}
