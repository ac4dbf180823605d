/*
 * Routes a service operation to one of two places. The SendRequest and SendRequestWithDTO
 * overloads differ in the number of arguments and the kind of result, and make the same choice:
 * run the given delegate locally, or send the operation's name and arguments to a cloud function.
 * Networked calls with a model or DTO go through CallFunction and then to the backend result
 * handlers, which do not write to the backend again. Local calls are passed to the inherited
 * SendLocalRequest methods.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>
/// The base of services whose operations run either on the device or as a cloud function, as the configuration says.
/// </summary>
/// <remarks>A request's <c>caller</c> is the public operation's name: it is what the function is asked to run.</remarks>
public partial class LegacyPlayFabClientNetworkedService(
    ServiceDependencies dependencies, NetworkConfig networkConfig, BackendDatabase? backendDatabase, bool forceLocalRequests)
    : LegacyService(dependencies)
{
    /// <summary>
    /// For services that need no backend database. Server-only operations run locally on a device
    /// would throw when their outcome is written.
    /// </summary>
    public LegacyPlayFabClientNetworkedService(
        ServiceDependencies dependencies, NetworkConfig networkConfig, bool forceLocalRequests)
        : this(dependencies, networkConfig, backendDatabase: null, forceLocalRequests)
    {
    }

    protected NetworkConfig NetworkConfig { get; } = networkConfig;

    /// <summary>
    /// Lets a derived service stay local whatever the configuration says, as MergeService does.
    /// </summary>
    private bool ForceLocalRequests { get; } = forceLocalRequests;

    /// <summary>
    /// The force flag wins: with UseBackendForServiceRequests true and ForceLocalRequests true, the
    /// request still runs locally.
    /// </summary>
    private bool ShouldSendNetworkedRequest => NetworkConfig.UseBackendForServiceRequests && !ForceLocalRequests;

    /// <summary>
    /// The caller is handed on explicitly in both branches. Left out, the compiler would fill in
    /// SendRequest, and the function name lookup and the choice of database would work with the
    /// wrong operation.
    /// </summary>
    protected virtual Task<Result> SendRequest(
        Func<CancellationToken, Task<Result>> taskFactory, CancellationToken ct, [CallerMemberName] string caller = "") =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest([], ct, caller)
            : SendLocalRequest(taskFactory, ct, caller);

    /// <summary>
    /// The argument is wrapped in an array of its own, so an argument that is itself an array still
    /// counts as one parameter.
    /// </summary>
    protected virtual Task<Result> SendRequest<TParam>(
        Func<TParam, CancellationToken, Task<Result>> taskFactory,
        TParam param,
        CancellationToken ct,
        [CallerMemberName] string caller = "") =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest([param], ct, caller)
            : SendLocalRequest(taskFactory, param, ct, caller);

    /// <summary>
    /// The arguments are sent by position and without names, so they must be given in the order of
    /// the public operation's parameters. The cancellation token is not among them.
    /// </summary>
    protected virtual Task<Result> SendRequest<TParam1, TParam2>(
        Func<TParam1, TParam2, CancellationToken, Task<Result>> taskFactory,
        TParam1 param1,
        TParam2 param2,
        CancellationToken ct,
        [CallerMemberName] string caller = "") =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest([param1, param2], ct, caller)
            : SendLocalRequest(taskFactory, param1, param2, ct, caller);

    /// <summary>
    /// The networked branch has to name TResult, because neither the object array nor the caller's
    /// name lets the compiler infer it.
    /// </summary>
    protected virtual Task<Result<TResult>> SendRequest<TResult>(
        Func<CancellationToken, Task<Result<TResult>>> taskFactory, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest<TResult>([], ct, caller)
            : SendLocalRequest(taskFactory, ct, caller);

    protected virtual Task<Result<TResult>> SendRequest<TParameter, TResult>(
        Func<TParameter, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter parameter,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest<TResult>([parameter], ct, caller)
            : SendLocalRequest(taskFactory, parameter, ct, caller);

    protected virtual Task<Result<TResult>> SendRequest<TParameter1, TParameter2, TResult>(
        Func<TParameter1, TParameter2, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1,
        TParameter2 parameter2,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest<TResult>([parameter1, parameter2], ct, caller)
            : SendLocalRequest(taskFactory, parameter1, parameter2, ct, caller);

    /// <summary>
    /// Three arguments are the most these overloads take; an operation with more needs a new
    /// overload here, in both the model and the DTO family.
    /// </summary>
    protected virtual Task<Result<TResult>> SendRequest<TParameter1, TParameter2, TParameter3, TResult>(
        Func<TParameter1, TParameter2, TParameter3, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1,
        TParameter2 parameter2,
        TParameter3 parameter3,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequest<TResult>([parameter1, parameter2, parameter3], ct, caller)
            : SendLocalRequest(taskFactory, parameter1, parameter2, parameter3, ct, caller);

    /// <summary>
    /// The DTO family has its own name because C# does not tell overloads apart by their
    /// constraints alone. The difference matters for storing: a DTO is written with UpsertDTO, a
    /// model with Upsert.
    /// </summary>
    protected virtual Task<Result<TResult>> SendRequestWithDTO<TResult>(
        Func<CancellationToken, Task<Result<TResult>>> taskFactory, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequestWithDTO<TResult>([], ct, caller)
            : SendLocalRequestWithDTO(taskFactory, ct, caller);

    protected virtual Task<Result<TResult>> SendRequestWithDTO<TParameter, TResult>(
        Func<TParameter, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter parameter,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequestWithDTO<TResult>([parameter], ct, caller)
            : SendLocalRequestWithDTO(taskFactory, parameter, ct, caller);

    /// <summary>
    /// The delegate is used in the local branch only. When the request is networked, the function
    /// finds its implementation by name, so the public operation must exist under that name on the
    /// other side.
    /// </summary>
    protected virtual Task<Result<TResult>> SendRequestWithDTO<TParameter1, TParameter2, TResult>(
        Func<TParameter1, TParameter2, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1,
        TParameter2 parameter2,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequestWithDTO<TResult>([parameter1, parameter2], ct, caller)
            : SendLocalRequestWithDTO(taskFactory, parameter1, parameter2, ct, caller);

    protected virtual Task<Result<TResult>> SendRequestWithDTO<TParameter1, TParameter2, TParameter3, TResult>(
        Func<TParameter1, TParameter2, TParameter3, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1,
        TParameter2 parameter2,
        TParameter3 parameter3,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        ShouldSendNetworkedRequest
            ? SendNetworkedRequestWithDTO<TResult>([parameter1, parameter2, parameter3], ct, caller)
            : SendLocalRequestWithDTO(taskFactory, parameter1, parameter2, parameter3, ct, caller);

    /// <summary>
    /// There is no model in this result, so it goes to the plain HandleResult and needs no choice
    /// between device and backend storage.
    /// </summary>
    private async Task<Result> SendNetworkedRequest(object?[] parameters, CancellationToken ct, string caller)
    {
        Logger.LogMessageBlue($"Sending networked request to {caller}", nameof(SendRequest));
        var result = await new CloudFunctionCall(NetworkConfig, GetType(), caller, parameters)
            .SendPlayFabNetworkRequest(ct)
            .WithSafeResult(ct, Logger, CreateBackendLogMessage(caller))
            .WithCancel(ct);
        return await HandleResult(result, ct, caller);
    }

    private async Task<Result<TResult>> SendNetworkedRequest<TResult>(object?[] parameters, CancellationToken ct, string caller)
        where TResult : struct, IModel
    {
        Logger.LogMessageBlue($"Sending networked request to {caller}{Describe(parameters)}", nameof(SendRequest));
        // HandleResult would be wrong here: for a server-only operation on a device it picks the
        // backend database, and the outcome would be written there a second time.
        return await HandleBackendResult(await CallFunction<TResult>(parameters, ct, caller), ct, caller);
    }

    private async Task<Result<TResult>> SendNetworkedRequestWithDTO<TResult>(
        object?[] parameters, CancellationToken ct, string caller)
        where TResult : struct, IDataTransferObject
    {
        Logger.LogMessageBlue($"Sending networked request with dto to {caller}{Describe(parameters)}", nameof(SendRequestWithDTO));
        // As with models, the backend handler is used so that the DTO is kept on the device
        // without another backend write.
        return await HandleBackendDTOResult(await CallFunction<TResult>(parameters, ct, caller), ct, caller);
    }

    /// <summary>
    /// GetType names the derived service, so the request reaches the function of that service and
    /// not one named after this base class. On a device a backend error is also recorded in the
    /// local database; on the backend no error log is passed.
    /// </summary>
    private Task<Result<TResult>> CallFunction<TResult>(object?[] parameters, CancellationToken ct, string caller)
        where TResult : struct, IIdentifiable =>
        new CloudFunctionCall(NetworkConfig, GetType(), caller, parameters)
            .SendPlayFabNetworkRequest<TResult>(errorLog: NetworkConfig.IsBackend ? null : Database, ct)
            .WithSafeResult(ct, Logger, CreateBackendLogMessage(caller))
            .WithCancel(ct);

    /// <summary>
    /// An operation without arguments adds nothing to the log line.
    /// </summary>
    private static string Describe(object?[] parameters) => parameters is [] ? "" : $" with parameters: {parameters.ToJson()}";

    private static string CreateBackendLogMessage(string errorMessage) => $"PlayFab backend: {errorMessage}";
}
