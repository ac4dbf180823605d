/*
 * Carries out the merge board operations: load the board, change it in memory, and return it in a
 * result that the calling request then stores. Apart from deletion, the operations get their board
 * from RequestMergeBoard, which creates a missing one, and they return a failure in place of the
 * board when a change is refused. Adding, merging and resetting also return the record of
 * discovered item types, so that it travels with the board. The type lookups and AddNewItems are
 * shared with the replay of queued actions.
 */
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class MergeService
{
    public async Task<Result<MergeBoardChangedDTO>> RequestAddMergeItems(
        string mergeBoardId, string[] addedMergeItemIds, CancellationToken ct)
    {
        var stored = await RequestMergeBoard(mergeBoardId, ct).WithCancel(ct);
        if (stored.TryHandleErrorResult(Logger, out var error)) return Unchanged(error);

        // Types are resolved before the board is touched, so one unknown id refuses the whole
        // batch: with three ids and the second unknown, nothing is added.
        var (types, unknownTypeId) = await GetMergeItemConfigurations(addedMergeItemIds, ct);
        if (unknownTypeId is not null) return Invalid<MergeBoardChangedDTO>(DescribeUnknownType(unknownTypeId));

        var board = stored.Model.MergeBoard;
        var (newly, discovered) = await CreateDiscoveredMergeItems(AddNewItems(ref board, types), ct);
        // The first argument is the board's whole item list, not just the additions; the empty
        // second one says that no item was removed.
        return new MergeBoardChangedDTO(board.MergeItems, [], board, discovered, newly).ToResult();
    }

    /// <summary>
    /// A board without a configuration comes back as a failure, so callers must check the result
    /// before they read its Model.
    /// </summary>
    private async Task<Result<MergeBoardDTO>> RequestMergeBoard(string mergeBoardId, CancellationToken ct)
    {
        var board = await Database.GetOrDefault<MergeBoardModel>(mergeBoardId, ct);

        // A request of its own, so that the new board is kept whatever becomes of the operation that asked for it.
        return board.IsDefault()
            ? await SendLocalRequestWithDTO(CreateNewMergeBoard, mergeBoardId, ct).WithCancel(ct)
            : Succeeded(board);
    }

    /// <summary>
    /// Builds the board in memory without storing it. RequestMergeBoard sends it as a request to
    /// have it stored, whereas a reset calls it directly and returns the board in its own result.
    /// </summary>
    private async Task<Result<MergeBoardDTO>> CreateNewMergeBoard(string mergeBoardId, CancellationToken ct)
    {
        // The configuration is looked up under the board's own id, so a board can be created only
        // if a configuration has that same id.
        var configuration = await Database.GetOrDefault<MergeBoardConfigurationModel>(mergeBoardId, ct).WithCancel(ct);
        return configuration.IsDefault()
            ? Result<MergeBoardDTO>.Failure($"No MergeGridConfiguration found for {mergeBoardId}", ResultMessageKeys.Exception)
            : Succeeded(new(mergeBoardId, configuration, PeldaRandomizer.GetRandom()));
    }

    private async Task<Result<MergeBoardDTO>> RequestMoveMergeItem(
        string mergeBoardId, string mergeItemId, BoardPosition position, CancellationToken ct)
    {
        var stored = await RequestMergeBoard(mergeBoardId, ct).WithCancel(ct);
        if (stored.TryHandleErrorResult(Logger, out var error)) return error;

        var board = stored.Model.MergeBoard;
        return board.TryMoveMergeItem(mergeItemId, position, out _)
            ? Succeeded(board)
            : Invalid<MergeBoardDTO>($"Unable to move {mergeItemId} to {position} on merge board {mergeBoardId}");
    }

    private async Task<Result<MergeBoardDTO>> RequestMoveMergeItemFromHolder(string mergeBoardId, CancellationToken ct)
    {
        var stored = await RequestMergeBoard(mergeBoardId, ct).WithCancel(ct);
        if (stored.TryHandleErrorResult(Logger, out var error)) return error;

        var board = stored.Model.MergeBoard;
        return board.TryMoveFromHolder(out _)
            ? Succeeded(board)
            : Invalid<MergeBoardDTO>("Unable to move item from holder because it is empty");
    }

    /// <summary>
    /// The target decides what the merge produces, through its child type. The merged item is not
    /// looked up here; TryMergeItems has to accept its id.
    /// </summary>
    private async Task<Result<MergeBoardChangedDTO>> RequestMergeItems(
        string mergeBoardId, string mergedItemId, string mergeTargetItemId, CancellationToken ct)
    {
        var stored = await RequestMergeBoard(mergeBoardId, ct).WithCancel(ct);
        if (stored.TryHandleErrorResult(Logger, out var error)) return Unchanged(error);

        var board = stored.Model.MergeBoard;
        if (!board.GetMergeItemOrDefault(mergeTargetItemId).TryGetValue(out var target))
            return Refused($"Unable to find merged item with id {mergeTargetItemId}");
        // A null and an empty child type id both mean that the item is the last of its chain.
        if (target.Configuration.ChildTypeId is not { Length: > 0 } childTypeId)
            return Refused($"Merged item {target.Configuration.TYPEID} cannot be further merged");

        var child = await Database.GetOrDefault<MergeItemConfigurationModel>(childTypeId, ct).WithCancel(ct);
        if (child.IsDefault())
            return Refused($"Unable to find child configuration {childTypeId} for merged item with id {target.ID}");
        if (!board.TryMergeItems(mergedItemId, mergeTargetItemId, child, out var mergeResult))
            return Refused($"Unable to merge item {mergedItemId} and {mergeTargetItemId} on board {mergeBoardId}");

        var (newly, discovered) = await CreateDiscoveredMergeItems([mergeResult], ct);
        // Both source items are listed as deleted, because the merge result takes the place of the
        // pair.
        var ended = ModelExtensions.ToDeletedModels<MergeItemModel>([mergedItemId, mergeTargetItemId]);
        return new MergeBoardChangedDTO([mergeResult], ended, board, discovered, newly).ToResult();

        static Result<MergeBoardChangedDTO> Refused(string reason) => Invalid<MergeBoardChangedDTO>(reason);
    }

    /// <summary>
    /// The stored board is loaded first because its items must be listed as deleted. The fresh
    /// board has the same id and so replaces the old one; if creating it fails, the old board
    /// stays.
    /// </summary>
    private async Task<Result<MergeBoardChangedDTO>> RequestResetMergeBoard(string mergeBoardId, CancellationToken ct)
    {
        var stored = await RequestMergeBoard(mergeBoardId, ct);
        if (stored.TryHandleErrorResult(Logger, out var error)) return Unchanged(error);

        var fresh = await CreateNewMergeBoard(mergeBoardId, ct);
        if (fresh.TryHandleErrorResult(Logger, out error)) return Unchanged(error);

        var (newly, discovered) = await CreateDiscoveredMergeItems([], ct);
        var ended = stored.Model.GetAllModels().OfType<MergeItemModel>().ToDeletedModels();
        return new MergeBoardChangedDTO([], ended, fresh.Model.MergeBoard, discovered, newly).ToResult();
    }

    /// <summary>
    /// Nothing is read or removed here: the result just names the board as deleted. An id without a
    /// board therefore gives a success result too.
    /// </summary>
    private static Task<Result<DeletedModelsDTO>> RequestDeleteMergeBoard(string mergeBoardId, CancellationToken ct) =>
        Task.FromResult(new DeletedModelsDTO(default, [mergeBoardId.ToDeletedModel<MergeBoardModel>()]).ToResult());

    /// <summary>The default record, after an error line, when game data has no such type.</summary>
    private async Task<MergeItemConfigurationModel> GetMergeItemConfiguration(string typeId, CancellationToken ct)
    {
        var configuration = await Database.GetOrDefault<MergeItemConfigurationModel>(typeId, ct).WithCancel(ct);
        if (configuration.IsDefault()) Logger.LogError(DescribeUnknownType(typeId));
        return configuration;
    }

    /// <summary>Stops at the first type that game data lacks.</summary>
    private async Task<(List<MergeItemConfigurationModel> Types, string? UnknownTypeId)> GetMergeItemConfigurations(
        string[] typeIds, CancellationToken ct)
    {
        // Repeated ids are kept, so two equal ids give two entries. For ids A, B, C with B
        // unknown, the result is the list [A] with B, and C is not looked up; an empty array gives
        // an empty list and null.
        List<MergeItemConfigurationModel> types = [];
        foreach (var typeId in typeIds)
        {
            var type = await GetMergeItemConfiguration(typeId, ct);
            if (type.IsDefault()) return (types, typeId);

            types.Add(type);
        }

        return (types, null);
    }

    /// <summary>
    /// One record, keyed by its type name, serves every board. Nothing is stored here, so the
    /// combined record has to go into the caller's result.
    /// </summary>
    private async Task<(string[] Newly, DiscoveredMergeItemsModel Discovered)> CreateDiscoveredMergeItems(
        MergeItemModel[] addedMergeItems, CancellationToken ct)
    {
        var known = await Database.GetOrDefault<DiscoveredMergeItemsModel>(nameof(DiscoveredMergeItemsModel), ct).WithCancel(ct);
        return known.ToCombinedDiscoveredMergeItemsWithNewlyDiscoveredTypeIds(addedMergeItems);
    }

    /// <summary>Draws all the ids and then all the tiles: a replay must draw in the same order.</summary>
    private static MergeItemModel[] AddNewItems(ref MergeBoardModel board, List<MergeItemConfigurationModel> types)
    {
        // The order of the types decides which item draws which id. The board is passed by
        // reference so that the caller's board is the one that receives the items and has its
        // draws advanced.
        var items = new MergeItemModel[types.Count];
        foreach (var (index, type) in types.Index())
            items[index] = board.CreateMergeItem(type, position: default);

        board.AddMergeItems(items);
        return items;
    }

    private static string DescribeUnknownType(string typeId) => $"Unable to find MergeItemConfigurationModel with id {typeId}";

    private static Result<MergeBoardDTO> Succeeded(MergeBoardModel board) => new MergeBoardDTO(board).ToResult();

    private static Result<MergeBoardChangedDTO> Unchanged(Result<MergeBoardDTO> error) =>
        error.ConvertFailureResult<MergeBoardDTO, MergeBoardChangedDTO>();

    private static Result<T> Invalid<T>(string reason) where T : struct, IIdentifiable =>
        Result<T>.Failure(reason, ResultMessageKeys.InvalidAction);
}
