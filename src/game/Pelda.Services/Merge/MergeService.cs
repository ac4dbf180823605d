/*
 * Offers the merge board operations to the rest of the game and hands each one to its private
 * Request method through the base class. Because local requests are forced, the choice between
 * device and cloud function in the base class comes out as device. The name of the public method
 * travels along as the caller, and together with its target attribute it decides which database
 * receives the outcome. Adding and merging pass their result through ReportDiscoveries before they
 * return it.
 */
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Applies the rules of <see cref="MergeBoardModel"/> to the stored boards. Its requests never leave the device.</summary>
public sealed partial class MergeService(
    ServiceDependencies dependencies, NetworkConfig networkConfig, BackendDatabase? backendDatabase)
    : LegacyPlayFabClientNetworkedService(dependencies, networkConfig, backendDatabase, forceLocalRequests: true), IMergeService
{
    /// <summary>
    /// Without a backend database, a server-only operation that runs on a device throws when its
    /// outcome is to be written, so this constructor suits the backend or callers that just read
    /// boards.
    /// </summary>
    public MergeService(ServiceDependencies dependencies, NetworkConfig networkConfig)
        : this(dependencies, networkConfig, backendDatabase: null)
    {
    }

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public async Task<Result<MergeBoardChangedDTO>> AddMergeItems(
        string mergeBoardId, string[] addedMergeItemIdTypeIds, CancellationToken ct) =>
        ReportDiscoveries(await SendRequestWithDTO(RequestAddMergeItems, mergeBoardId, addedMergeItemIdTypeIds, ct).WithCancel(ct));

    /// <summary>
    /// Reading is open to every target, unlike the operations marked server-only, so a board
    /// created or read through it goes by the device's own database.
    /// </summary>
    [APITarget.AllTargets(typeof(Release.Alpha))]
    public Task<Result<MergeBoardDTO>> GetMergeBoard(string mergeBoardId, CancellationToken ct) =>
        SendLocalRequestWithDTO(RequestMergeBoard, mergeBoardId, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<DeletedModelsDTO>> DeleteMergeBoard(string mergeBoardId, CancellationToken ct) =>
        SendRequestWithDTO(RequestDeleteMergeBoard, mergeBoardId, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<MergeBoardDTO>> MoveMergeItem(
        string mergeBoardId, string mergeItemId, BoardPosition position, CancellationToken ct) =>
        SendRequestWithDTO(RequestMoveMergeItem, mergeBoardId, mergeItemId, position, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public async Task<Result<MergeBoardChangedDTO>> MergeItems(
        string mergeBoardId, string mergedItemId, string mergeTargetItemId, CancellationToken ct) =>
        ReportDiscoveries(await SendRequestWithDTO(RequestMergeItems, mergeBoardId, mergedItemId, mergeTargetItemId, ct));

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<MergeBoardDTO>> MoveMergeItemFromHolder(string mergeBoardId, CancellationToken ct) =>
        SendRequestWithDTO(RequestMoveMergeItemFromHolder, mergeBoardId, ct);

    /// <summary>
    /// Discoveries are not reported here, because a reset adds no items and so cannot discover a
    /// type.
    /// </summary>
    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<MergeBoardChangedDTO>> ResetMergeBoard(string mergeBoardId, CancellationToken ct) =>
        SendRequestWithDTO(RequestResetMergeBoard, mergeBoardId, ct).WithCancel(ct);

    [APITarget.ServerOnly(typeof(Release.Alpha))]
    public Task<Result<MergeBoardDTO>> ValidateMergeActions(
        string mergeBoardId, MergeBoardAction[] mergeBoardActions, CancellationToken ct) =>
        SendRequestWithDTO(RequestValidateMergeBoard, mergeBoardId, mergeBoardActions, ct).WithCancel(ct);

    /// <summary>
    /// Runs after the request has finished, so analytics hears of a discovery only when the
    /// operation succeeded. The caller name is filled in by the compiler, so errors are handled
    /// under the name of the public operation.
    /// </summary>
    private Result<MergeBoardChangedDTO> ReportDiscoveries(
        Result<MergeBoardChangedDTO> result, [CallerMemberName] string caller = "")
    {
        if (result.TryHandleErrorResult(Logger, out var error, caller)) return error;

        foreach (var typeId in result.Model.NewlyDiscoveredMergeItemTypeIds ?? [])
            AnalyticsService.MergeItemDiscovered(typeId);

        return result;
    }
}
