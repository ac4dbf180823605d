/*
 * Decides where the outcome of an operation is stored. Results of local requests go through Store
 * to the database that DatabaseFor picks from the operation's name, while results of cloud
 * functions take the base class's handling and bypass that choice. A write that the backend
 * refuses comes back as a failed result.
 */
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

public partial class LegacyPlayFabClientNetworkedService
{
    private Option<BackendDatabase> BackendDatabase { get; } = backendDatabase.ToOption();

    /// <summary>Stores the models as the server would. It always runs on the device.</summary>
    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<ModelCollectionDTO<IModel>>> ForceUpsertDTO(IModel[] models, CancellationToken ct) =>
        SendLocalRequestWithDTO(RequestForceUpsertDTO, models, ct);

    /// <summary>
    /// The database is picked inside the delegate, so a missing backend database goes unnoticed
    /// until there is something to write.
    /// </summary>
    protected override Task<Result<T>> HandleResult<T>(
        Result<T> originalResult, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Store(originalResult, model => DatabaseFor(caller).Upsert(model, ct, caller), caller);

    protected override Task<Result<T>> HandleDTOResult<T>(
        Result<T> originalResult, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Store(originalResult, dto => DatabaseFor(caller).UpsertDTO(dto, ct, caller), caller);

    /// <summary>
    /// Handles what a cloud function returned. The backend has stored it already, so only the device still needs it.
    /// </summary>
    protected virtual Task<Result<T>> HandleBackendResult<T>(Result<T> originalResult, CancellationToken ct, string caller)
        where T : struct, IModel =>
        base.HandleResult(originalResult, ct, caller);

    /// <inheritdoc cref="HandleBackendResult"/>
    protected virtual Task<Result<T>> HandleBackendDTOResult<T>(Result<T> originalResult, CancellationToken ct, string caller)
        where T : struct, IDataTransferObject =>
        base.HandleDTOResult(originalResult, ct, caller);

    /// <summary>
    /// Just wraps the models; the write happens when the result is handled, under the name
    /// ForceUpsertDTO, whose server-only mark sends it to the backend database.
    /// </summary>
    private static Task<Result<ModelCollectionDTO<IModel>>> RequestForceUpsertDTO(IModel[] models, CancellationToken ct) =>
        Task.FromResult(models.ToModelCollectionDTO().ToResult());

    /// <summary>
    /// Callers must be ready for a failure even when the operation itself succeeded, since a
    /// refused write replaces its result. Other exceptions, such as the one for a missing backend
    /// database, pass through.
    /// </summary>
    private async Task<Result<T>> Store<T>(Result<T> result, Func<T, Task> write, string caller)
        where T : struct, IIdentifiable
    {
        try
        {
            return await WriteIfSucceeded(result, write, caller);
        }
        catch (BackendWriteException refusal)
        {
            Logger.LogError($"{caller} failed with error: {refusal.Message}", caller);
            return refusal.Result.ConvertFailureResult<T>();
        }
    }

    // A device that runs a server-only operation stands in for the server, so it must store the outcome in the backend.
    private IAsynchronousDatabase DatabaseFor(string methodName)
    {
        if (!ShouldClientUseBackendDatabase(methodName))
            return Database;

        return BackendDatabase.TryGetValue(out var database)
            ? database
            : throw new InvalidOperationException(
                $"Unable to handle backend result for method {methodName}, backend database doesn't exist. "
                + "Did you remember to pass it in ctor?");
    }

    /// <summary>
    /// Both conditions are needed: the backend's own Database is already the right one, and an
    /// operation that is not server-only belongs to the device.
    /// </summary>
    private bool ShouldClientUseBackendDatabase(string methodName) => !NetworkConfig.IsBackend && IsBackendOnlyMethod(methodName);

    /// <summary>
    /// GetType gives the derived service, where the operation and its attribute are declared. The
    /// name must be that of the public operation, and the game version matters because the
    /// attribute names a release.
    /// </summary>
    private bool IsBackendOnlyMethod(string methodName) => BackendUtility.IsServerOnlyMethod(GetType(), methodName, GameVersion);
}
