/*
 * Fills in who is calling and forwards the request to the caller's networking service. The calling
 * method's name is captured at compile time and the type is read at run time; together they
 * identify the operation, so SendRequest must be called directly from the method that it stands
 * for.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Lets a service send one of its own operations through its networking service.</summary>
public static class NetworkingExtensions
{
    /// <summary>
    /// The name is passed on explicitly, because otherwise the attribute on the networking service
    /// would capture "SendRequest". From PCrewClientService.StartMission, the type
    /// PCrewClientService and the name "StartMission" are sent along with the mission id.
    /// </summary>
    public static Task<Result<TResult>> SendRequest<TCaller, TResult, TParam1>(
        this TCaller caller,
        Func<TParam1, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        CancellationToken ct,
        [CallerMemberName] string callingMethod = "")
        where TCaller : IHasNetworkingService
        where TResult : struct, IIdentifiable =>
        caller.NetworkingService.SendRequest(method, param1, ct, caller.GetType(), callingMethod);

    /// <summary>
    /// GetType gives the concrete class even when TCaller is inferred as a base type or an
    /// interface.
    /// </summary>
    public static Task<Result<TResult>> SendRequest<TCaller, TResult, TParam1, TParam2>(
        this TCaller caller,
        Func<TParam1, TParam2, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        TParam2 param2,
        CancellationToken ct,
        [CallerMemberName] string callingMethod = "")
        where TCaller : IHasNetworkingService
        where TResult : struct, IIdentifiable =>
        caller.NetworkingService.SendRequest(method, param1, param2, ct, caller.GetType(), callingMethod);

    public static Task<Result<TResult>> SendRequest<TCaller, TResult, TParam1, TParam2, TParam3>(
        this TCaller caller,
        Func<TParam1, TParam2, TParam3, CancellationToken, Task<Result<TResult>>> method,
        TParam1 param1,
        TParam2 param2,
        TParam3 param3,
        CancellationToken ct,
        [CallerMemberName] string callingMethod = "")
        where TCaller : IHasNetworkingService
        where TResult : struct, IIdentifiable =>
        caller.NetworkingService.SendRequest(method, param1, param2, param3, ct, caller.GetType(), callingMethod);
}
