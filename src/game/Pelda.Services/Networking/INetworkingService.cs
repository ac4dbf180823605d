using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>A service whose calls can be sent to the backend.</summary>
public interface IHasNetworkingService
{
    INetworkingService NetworkingService { get; }
}

/// <summary>
/// Sends a service call to the backend: the calling type names the function, the calling member its method, and
/// <c>method</c> is the local implementation of the same request.
/// </summary>
public interface INetworkingService
{
    Task<Result<TResult>> SendRequest<TResult, TParam1>(
        Func<TParam1, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        CancellationToken ct, Type callingType, [CallerMemberName] string callingMethod = "")
        where TResult : struct, IIdentifiable;

    Task<Result<TResult>> SendRequest<TResult, TParam1, TParam2>(
        Func<TParam1, TParam2, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1, TParam2 param2,
        CancellationToken ct, Type callingType, [CallerMemberName] string caller = "")
        where TResult : struct, IIdentifiable;

    Task<Result<TResult>> SendRequest<TResult, TParam1, TParam2, TParam3>(
        Func<TParam1, TParam2, TParam3, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1, TParam2 param2, TParam3 param3,
        CancellationToken ct, Type callingType, [CallerMemberName] string caller = "")
        where TResult : struct, IIdentifiable;

    bool ShouldSendNetworkedRequest([CallerMemberName] string caller = "");
}
