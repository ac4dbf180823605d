/*
 * Writes replies as JSON holding a code and either data or an error, and reads them back into a
 * BackendReply. Failures on the sending side take the same form, so BackendClient reads them like
 * an answer from the backend.
 */
using Newtonsoft.Json;

namespace Pelda.Backend;

/// <summary>The wrapping of every reply on the wire.</summary>
public static class Envelope
{
    private const int Ok = 200;

    public static string Success(object result) => BackendJson.Write(new { code = Ok, status = "OK", data = result });

    public static string Failure(BackendErrorCode error, string errorMessage) =>
        BackendJson.Write(new { code = 400, status = "BadRequest", error, errorCode = (int)error, errorMessage });

    /// <summary>
    /// The error comes from the number in errorCode, not from the name in error, so a number the
    /// enum lacks is kept. A 200 without data or errorCode throws, which BackendClient.Call turns
    /// into UnreadableReply.
    /// </summary>
    internal static BackendReply<TResult> Read<TResult>(string json)
        where TResult : class =>
        BackendJson.Read<Contents<TResult>>(json) switch
        {
            { Code: Ok, Data: { } result } => new BackendReply<TResult>(result),
            { ErrorCode: { } code, ErrorMessage: var message } => new BackendError(code, message ?? ""),
            _ => throw new JsonException("The reply holds neither a result nor an error."),
        };

    private sealed record Contents<TResult>(int Code, TResult? Data, BackendErrorCode? ErrorCode, string? ErrorMessage)
        where TResult : class;
}
