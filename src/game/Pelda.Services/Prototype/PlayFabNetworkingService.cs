/*
 * Packs the arguments of a service operation into an array and sends them as a cloud function
 * call. The SendRequest overloads differ only in the number of arguments, and all end in Send.
 * Send does not look at the configuration's switch, so a caller must first ask
 * ShouldSendNetworkedRequest.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>
/// Sends a client service's calls to the cloud function named after it. The service decides when, and stores the results.
/// </summary>
public sealed class PlayFabNetworkingService(
    IPeldaLogger logger, ISynchronousDatabase synchronousDatabase, NetworkConfig networkConfig)
    : INetworkingService
{
    /// <summary>
    /// The configuration is a struct, so this reads the copy taken at construction; switching
    /// another copy later has no effect here.
    /// </summary>
    private bool IsNetworkingEnabled => networkConfig.UseBackendForServiceRequests;

    /// <summary>
    /// The delegate is not invoked: it lets the compiler infer the result and parameter types, and
    /// check the argument against them.
    /// </summary>
    public Task<Result<TResult>> SendRequest<TResult, TParam1>(
        Func<TParam1, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        CancellationToken ct,
        Type callingType,
        [CallerMemberName] string callingMethod = "")
        where TResult : struct, IIdentifiable =>
        Send<TResult>([param1], ct, callingType, callingMethod);

    public Task<Result<TResult>> SendRequest<TResult, TParam1, TParam2>(
        Func<TParam1, TParam2, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        TParam2 param2,
        CancellationToken ct,
        Type callingType,
        [CallerMemberName] string caller = "")
        where TResult : struct, IIdentifiable =>
        Send<TResult>([param1, param2], ct, callingType, caller);

    /// <summary>
    /// Arguments travel by position, so their order here must stay that of the operation's
    /// parameters.
    /// </summary>
    public Task<Result<TResult>> SendRequest<TResult, TParam1, TParam2, TParam3>(
        Func<TParam1, TParam2, TParam3, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        TParam2 param2,
        TParam3 param3,
        CancellationToken ct,
        Type callingType,
        [CallerMemberName] string caller = "")
        where TResult : struct, IIdentifiable =>
        Send<TResult>([param1, param2, param3], ct, callingType, caller);

    /// <summary>
    /// The caller's name plays no part in the answer, which is the same for every operation.
    /// </summary>
    public bool ShouldSendNetworkedRequest([CallerMemberName] string caller = "") => IsNetworkingEnabled;

    /// <summary>
    /// For StartMission("a") the array holds just "a", and the type and method name go beside it.
    /// The database is handed over only as the error log; storing the returned model is left to the
    /// calling service.
    /// </summary>
    private Task<Result<TResult>> Send<TResult>(object?[] parameters, CancellationToken ct, Type callingType, string callingMethod)
        where TResult : struct, IIdentifiable =>
        new CloudFunctionCall(networkConfig, callingType, callingMethod, parameters)
            .SendPlayFabNetworkRequest<TResult>(errorLog: synchronousDatabase, ct)
            .WithSafeResult(ct, logger, callingMethod)
            .WithCancel(ct);
}
