using System.Diagnostics.CodeAnalysis;

namespace Pelda.Backend;

/// <summary>How a call ended: with its result or with an error, never both.</summary>
public sealed class BackendReply<TResult>
    where TResult : class
{
    public BackendReply(TResult result) => Result = result;

    public BackendReply(BackendError error) => Error = error;

    public TResult? Result { get; }
    public BackendError? Error { get; }

    [MemberNotNullWhen(true, nameof(Error))]
    [MemberNotNullWhen(false, nameof(Result))]
    public bool Failed => Error is not null;

    public static implicit operator BackendReply<TResult>(BackendError error) => new(error);
}

/// <summary>Why a call failed.</summary>
public sealed record BackendError(BackendErrorCode Error, string ErrorMessage)
{
    public override string ToString() => $"{Error} ({(int)Error}): {ErrorMessage}";
}

/// <summary>The result of a call that has nothing to tell.</summary>
public sealed record EmptyResult;
