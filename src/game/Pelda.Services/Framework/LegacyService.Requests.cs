/*
 * Runs a service's request functions in three steps: log the call, await the function's task
 * through WithSafeResult and WithCancel, then pass the result to a handler before the caller sees
 * it. The overloads only bind the arguments and ct into a parameterless lambda, so that one runner
 * serves each kind of result whatever the number of arguments. Plain results go to RunRequest,
 * models to RunModelRequest and data transfer objects to RunDTORequest. The compiler fills in
 * caller with the name of the calling member, and it travels along as the request's name.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

public partial class LegacyService
{
    protected virtual Task<Result> SendLocalRequest(
        Func<CancellationToken, Task<Result>> taskFactory, CancellationToken ct, [CallerMemberName] string caller = "") =>
        RunRequest(() => taskFactory(ct), ct, caller);

    /// <summary>
    /// The argument reaches the function through the lambda but not the log line, because
    /// RunRequest takes no parameter list and logs the caller's name alone.
    /// </summary>
    protected virtual Task<Result> SendLocalRequest<TParam>(
        Func<TParam, CancellationToken, Task<Result>> taskFactory,
        TParam param, CancellationToken ct, [CallerMemberName] string caller = "") =>
        RunRequest(() => taskFactory(param, ct), ct, caller);

    protected virtual Task<Result> SendLocalRequest<TParam1, TParam2>(
        Func<TParam1, TParam2, CancellationToken, Task<Result>> taskFactory,
        TParam1 param1, TParam2 param2, CancellationToken ct, [CallerMemberName] string caller = "") =>
        RunRequest(() => taskFactory(param1, param2, ct), ct, caller);

    /// <summary>
    /// The empty list makes DescribeCall return the bare caller name. TResult has to be an IModel
    /// because the result ends in the generic HandleResult, which upserts it as one.
    /// </summary>
    protected virtual Task<Result<TResult>> SendLocalRequest<TResult>(
        Func<CancellationToken, Task<Result<TResult>>> taskFactory, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        RunModelRequest(() => taskFactory(ct), [], ct, caller);

    /// <summary>
    /// InventoryService.ConsumeItem lands here, and its log line reads "Sending local request
    /// ConsumeItem with parameter" followed by the item's text. The argument is one element of the
    /// list even when it is itself an array, so it is not spread out.
    /// </summary>
    protected virtual Task<Result<TResult>> SendLocalRequest<TParameter, TResult>(
        Func<TParameter, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter parameter, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        RunModelRequest(() => taskFactory(parameter, ct), [parameter], ct, caller);

    protected virtual Task<Result<TResult>> SendLocalRequest<TParameter1, TParameter2, TResult>(
        Func<TParameter1, TParameter2, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1, TParameter2 parameter2, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        RunModelRequest(() => taskFactory(parameter1, parameter2, ct), [parameter1, parameter2], ct, caller);

    /// <summary>
    /// Arguments 1, 2 and 3 from a member Foo are logged as "Foo with parameters 1 and 2 and 3".
    /// The list serves only the log, while the function gets its arguments from the lambda, so a
    /// change to one must be repeated in the other.
    /// </summary>
    protected virtual Task<Result<TResult>> SendLocalRequest<TParameter1, TParameter2, TParameter3, TResult>(
        Func<TParameter1, TParameter2, TParameter3, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1, TParameter2 parameter2, TParameter3 parameter3,
        CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IModel =>
        RunModelRequest(
            () => taskFactory(parameter1, parameter2, parameter3, ct), [parameter1, parameter2, parameter3], ct, caller);

    /// <summary>
    /// The separate name is needed: C# does not count constraints as part of a signature, so an
    /// overload of SendLocalRequest that differed only in asking for IDataTransferObject would not
    /// compile beside the IModel one.
    /// </summary>
    protected virtual Task<Result<TResult>> SendLocalRequestWithDTO<TResult>(
        Func<CancellationToken, Task<Result<TResult>>> taskFactory, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        RunDTORequest(() => taskFactory(ct), [], ct, caller);

    protected virtual Task<Result<TResult>> SendLocalRequestWithDTO<TParameter, TResult>(
        Func<TParameter, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter parameter, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        RunDTORequest(() => taskFactory(parameter, ct), [parameter], ct, caller);

    protected virtual Task<Result<TResult>> SendLocalRequestWithDTO<TParameter1, TParameter2, TResult>(
        Func<TParameter1, TParameter2, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1, TParameter2 parameter2, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        RunDTORequest(() => taskFactory(parameter1, parameter2, ct), [parameter1, parameter2], ct, caller);

    protected virtual Task<Result<TResult>> SendLocalRequestWithDTO<TParameter1, TParameter2, TParameter3, TResult>(
        Func<TParameter1, TParameter2, TParameter3, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter1 parameter1, TParameter2 parameter2, TParameter3 parameter3,
        CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject =>
        RunDTORequest(
            () => taskFactory(parameter1, parameter2, parameter3, ct), [parameter1, parameter2, parameter3], ct, caller);

    private async Task<Result> RunRequest(Func<Task<Result>> request, CancellationToken ct, string caller)
    {
        // Logged before the request starts, so a call that fails or hangs still leaves its name
        // behind.
        Logger.LogMessageBlue($"Sending local request {caller}", nameof(SendLocalRequest));
        var result = await request().WithSafeResult(ct, Logger, caller).WithCancel(ct);
        // The caller is passed on by hand because it is optional in HandleResult: left out, the
        // code would still compile but report "RunRequest" as the name.
        return await HandleResult(result, ct, caller);
    }

    private async Task<Result<T>> RunModelRequest<T>(
        Func<Task<Result<T>>> request, object?[] parameters, CancellationToken ct, string caller)
        where T : struct, IModel
    {
        Logger.LogMessageBlue($"Sending local request {DescribeCall(caller, parameters)}", nameof(SendLocalRequest));
        var result = await request().WithSafeResult(ct, Logger, caller).WithCancel(ct);
        // Awaited before returning because the handler does the database write. In LegacyService a
        // success is upserted first, while an error or a cancellation is returned with nothing
        // written.
        return await HandleResult(result, ct, caller);
    }

    private async Task<Result<T>> RunDTORequest<T>(
        Func<Task<Result<T>>> request, object?[] parameters, CancellationToken ct, string caller)
        where T : struct, IDataTransferObject
    {
        Logger.LogMessageBlue(
            $"Sending local request with dto {DescribeCall(caller, parameters)}", nameof(SendLocalRequestWithDTO));
        var result = await request().WithSafeResult(ct, Logger, caller).WithCancel(ct);
        // Keeps the same order as for models, but this handler writes through UpsertDTO instead of
        // Upsert.
        return await HandleDTOResult(result, ct, caller);
    }

    /// <summary>A request's name with its parameters, as its first log line shows it.</summary>
    protected static string DescribeCall(string caller, object?[] parameters) => parameters switch
    {
        [] => caller,
        [var only] => $"{caller} with parameter {only}",
        _ => $"{caller} with parameters {string.Join(" and ", parameters)}",
    };
}
