using System.Runtime.CompilerServices;
using Pelda.Backend;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The steps that every backend adapter shares. Each is named in the log after the operation that takes it.</summary>
internal static class AdapterSteps
{
    private const int RetryAmount = 2;

    public static Task<BackendReply<TReply>> SendWithRetry<TRequest, TReply>(
        this TRequest request,
        Func<TRequest, CancellationToken, Task<BackendReply<TReply>>> call,
        CancellationToken ct,
        IPeldaLogger logger,
        [CallerMemberName] string operation = "")
        where TRequest : BackendRequest
        where TReply : class =>
        request.WaitPlayFabWithRetry(call, ct, logger, RetryAmount, operation);

    /// <summary>Turns exceptions into results; only the cancellation of <paramref name="ct"/> still gets through.</summary>
    public static Task<Result<T>> Safely<T>(
        this Task<Result<T>> result, CancellationToken ct, IPeldaLogger logger, [CallerMemberName] string operation = "")
        where T : struct, IIdentifiable =>
        result.WithSafeResult(ct, logger, operation).WithCancel(ct, operation);
}
