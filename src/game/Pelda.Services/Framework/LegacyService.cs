using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>
/// The base of the services that mirror the backend. An operation is written once, as a request function; what it
/// answers is in the database, and its subscribers are told, before the caller gets the result.
/// </summary>
public partial class LegacyService(ServiceDependencies dependencies) : IHasNetworkingService
{
    public virtual INetworkingService NetworkingService => throw new NotImplementedException();

    protected ServiceDependencies Dependencies { get; } = dependencies;
    protected ISynchronousDatabase SynchronousDatabase => Dependencies.Database;
    protected IAsynchronousDatabase Database => Dependencies.Database;
    protected IPeldaLogger Logger => Dependencies.Logger;
    protected ICache Cache => Dependencies.Cache;
    protected IAnalyticsAggregationService AnalyticsService => Dependencies.AnalyticsService;
    protected string GameVersion => Dependencies.GameVersion;

    protected virtual Task<Result> HandleResult(
        Result originalResult, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Task.FromResult(originalResult.TryHandleErrorResult(Logger, out var error, caller) ? error : originalResult);

    protected virtual Task<Result<T>> HandleResult<T>(
        Result<T> originalResult, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        WriteIfSucceeded(originalResult, model => SynchronousDatabase.Upsert(model, ct, caller), caller);

    protected virtual Task<Result<T>> HandleDTOResult<T>(
        Result<T> originalResult, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IDataTransferObject =>
        WriteIfSucceeded(originalResult, dto => SynchronousDatabase.UpsertDTO(dto, ct, caller), caller);

    /// <summary>The body of every result handler; they differ only in where they write.</summary>
    protected async Task<Result<T>> WriteIfSucceeded<T>(Result<T> result, Func<T, Task> write, string caller)
        where T : struct, IIdentifiable
    {
        if (result.TryHandleErrorResult(Logger, out var error, caller)) return error;

        // A cancellation is no error, but its empty model must not replace a stored one.
        if (result.IsSuccess) await write(result.Model);
        return result;
    }

    protected static NotImplementedException CreateServerMethodNotImplementedException([CallerMemberName] string caller = "") =>
        new($"Server method {caller} is not implemented. Did you accidentally call it?");

    protected static NotImplementedException CreateClientRequestNotImplementedException([CallerMemberName] string caller = "") =>
        new($"Client method {caller} is not implemented. Did you accidentally call it?");

    protected static NotImplementedException CreateMissingClientAndServerImplementationException(
        [CallerMemberName] string caller = "") =>
        new($"{caller} is missing an implementation. "
            + "Did you forget to add ENABLE_PLAYFABSERVER_API or !DISABLE_PLAYFABCLIENT_API?");
}
