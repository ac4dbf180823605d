/*
 * Replays a queue of player actions against the stored board and returns the board they lead to.
 * RequestValidateMergeBoard loads the board once and passes the outcome of one action to the next
 * through Replay, which picks the matching method by the action's name. The intermediate boards
 * live in memory, and the first failure ends the replay, so the actions before it are not stored
 * either.
 */
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class MergeService
{
    /// <summary>
    /// An empty array of actions returns the board as it was loaded. A missing board is created by
    /// GetMergeBoard before the replay starts.
    /// </summary>
    private async Task<Result<MergeBoardDTO>> RequestValidateMergeBoard(
        string mergeBoardId, MergeBoardAction[] mergeBoardActions, CancellationToken ct)
    {
        var result = await GetMergeBoard(mergeBoardId, ct);
        if (result.TryHandleErrorResult(Logger, out var error)) return error;

        foreach (var (applied, action) in mergeBoardActions.Index())
        {
            Logger.LogDebugBlue($"Validating action: {action.MethodName}");
            result = await Replay(result.Model.MergeBoard, action, applied, ct);
            // The count starts at zero, so a refused third action is reported as "Action #2
            // failed".
            if (result.IsError)
                return result with { DeveloperErrorMessage = DescribeFailure(applied, result.DeveloperErrorMessage) };

            Logger.LogDebugGreen($"Validating action #{applied}: {action.MethodName} success");
        }

        return result;
    }

    private async Task<Result<MergeBoardDTO>> Replay(
        MergeBoardModel board, MergeBoardAction action, int applied, CancellationToken ct)
    {
        // Arguments are read by position, in the parameter order of the IMergeService operation,
        // so changing that order there breaks the casts below.
        var arguments = action.Parameters;
        // Queued actions are saved with their method name, so a renamed operation no longer
        // matches the ones queued before. A name outside these four throws instead of returning a
        // failure.
        return action.MethodName switch
        {
            nameof(AddMergeItems) => await ReplayAdd(board, (string[])arguments[1], ct),
            nameof(MoveMergeItem) => ReplayMove(board, (string)arguments[1], (BoardPosition)arguments[2]),
            nameof(MergeItems) => await ReplayMerge(board, (string)arguments[1], (string)arguments[2], ct),
            nameof(MoveMergeItemFromHolder) => ReplayMoveFromHolder(board),
            var name => throw new ArgumentOutOfRangeException(
                nameof(action), DescribeFailure(applied, $"There's no validation method with name {name}")),
        };
    }

    /// <summary>
    /// Uses the same lookup and the same AddNewItems as the original request, so the ids and tiles
    /// are drawn in the same order.
    /// </summary>
    private async Task<Result<MergeBoardDTO>> ReplayAdd(MergeBoardModel board, string[] typeIds, CancellationToken ct)
    {
        var (types, unknownTypeId) = await GetMergeItemConfigurations(typeIds, ct);
        if (unknownTypeId is not null) return Illegal(DescribeUnknownType(unknownTypeId));

        AddNewItems(ref board, types);
        return Succeeded(board);
    }

    private static Result<MergeBoardDTO> ReplayMove(MergeBoardModel board, string itemId, BoardPosition position) =>
        board.TryMoveMergeItem(itemId, position, out _)
            ? Succeeded(board)
            : Illegal($"Unable to move merge item with id {itemId} to position {position}.");

    private async Task<Result<MergeBoardDTO>> ReplayMerge(
        MergeBoardModel board, string mergedId, string targetId, CancellationToken ct)
    {
        var unable = $"Unable to merge item with id {mergedId} with item with id {targetId}";
        if (!board.GetMergeItemOrDefault(mergedId).TryGetValue(out var merged))
            return Illegal($"{unable} because the merge item could not be found.");

        // Without a child type the default configuration is used, which the next check refuses
        // before the board is asked to merge.
        var child = merged.Configuration.ChildTypeId is { Length: > 0 } typeId
            ? await GetMergeItemConfiguration(typeId, ct)
            : default;
        return !child.IsDefault() && board.TryMergeItems(mergedId, targetId, child, out _)
            ? Succeeded(board)
            : Illegal($"{unable} because merging was unsuccessful.");
    }

    private static Result<MergeBoardDTO> ReplayMoveFromHolder(MergeBoardModel board) =>
        board.TryMoveFromHolder(out _) ? Succeeded(board) : Illegal("Unable to move merge item from holder.");

    private static Result<MergeBoardDTO> Illegal(string reason) =>
        Result<MergeBoardDTO>.Failure(reason, ResultMessageKeys.Exception);

    private static string DescribeFailure(int applied, string? reason) => $"Action #{applied} failed: {reason}";
}
