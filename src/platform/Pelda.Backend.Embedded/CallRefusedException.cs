using System.Diagnostics.CodeAnalysis;

namespace Pelda.Backend.Embedded;

/// <summary>Ends a backend call with an error reply, and undoes its transaction.</summary>
public sealed class CallRefusedException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code => code;

    internal static void Unless([DoesNotReturnIf(false)] bool condition, BackendErrorCode code, string message)
    {
        if (!condition)
            throw new CallRefusedException(code, message);
    }

    /// <summary>JSON can put a null wherever the request's type promises none.</summary>
    internal static void UnlessAllPresent<T>(IEnumerable<T>? values, string name) =>
        Unless(
            values?.All(value => value is not (null or "")) ?? true,
            BackendErrorCode.InvalidParameters,
            $"{name} holds an empty entry.");
}
