/*
 * Queues the player's actions, has the merge service replay them, and then either accepts the
 * board that comes back or returns to the last confirmed one. AddActionToQueue saves the queue
 * with each action, so that RestoreQueue can pick up what an earlier run left. RestoreQueue needs
 * ValidatedMergeBoard to be set, since the new queue and its id are made from it.
 * ValidateMergeActions empties the queue as it sends it, so actions made meanwhile gather for the
 * next validation.
 */
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public sealed partial class MergeBoardController
{
    private const int ActionsBeforeValidation = 10;

    private MergeActionQueueModel MergeActionQueue { get; set; }

    private bool IsCurrentlyValidating { get; set; }

    /// <summary>Has the queued actions replayed. False when they were refused; a validation under way is not waited for.</summary>
    public async Task<bool> ValidateMergeActions(CancellationToken ct)
    {
        Logger.LogDebugBlue($"Validating merge board {Id}");
        if (IsCurrentlyValidating)
        {
            Logger.LogDebugRed($"Merge board {Id} is already validating, skipping");
            return true;
        }

        if (MergeActionQueue.IsEmpty())
        {
            Logger.LogDebugBlue($"Merge board {Id} has no queued actions, skipping validation");
            return true;
        }

        // Declared outside the try block, so it ends after the flag is cleared, also when the
        // validation throws or is cancelled.
        using var pause = new SubscriptionPause(this);
        IsCurrentlyValidating = true;
        try
        {
            // The queue is flushed before anything is awaited, so an action made during the wait
            // is not part of this batch.
            var validation = Send(MergeActionQueue.FlushQueue(), ct);
            await UIRoot.ShowLoadingSpinnerWhileWaiting(validation, ct, gracePeriod: false).WithCancel(ct);
            // The answer, or the exception, is taken from the task itself.
            return await validation;
        }
        finally
        {
            IsCurrentlyValidating = false;
        }
    }

    private async Task<bool> Send(MergeBoardAction[] actions, CancellationToken ct)
    {
        const string caller = nameof(ValidateMergeActions);
        var result = await MergeService.ValidateMergeActions(Id, actions, ct).WithCancel(ct, caller);
        if (result.IsSuccess)
        {
            Logger.LogDebugGreen($"Merge board {Id} validation succeeded!", caller);
            // _currentMergeBoard stays as it is, because it may already hold actions made since
            // the batch was sent.
            ValidatedMergeBoard = result.Model.MergeBoard;
        }
        else
        {
            Logger.LogError($"Merge board {Id} validation caused an error, resetting merge board to previous state", caller);
            RollBack();
        }

        // Actions queued during a successful validation still need their saved copy. After a
        // rollback the queue is empty, so the copy goes.
        if (MergeActionQueue.IsEmpty()) await DeleteSavedQueue(ct);
        return result.IsSuccess;
    }

    private void RollBack()
    {
        // Whatever was queued in the meantime builds on the refused actions.
        MergeActionQueue.FlushQueue();
        _currentMergeBoard = ValidatedMergeBoard;
        // While OnInstantiate is still building the board there are no item frames to fit;
        // InitializeBoard makes them later from _currentMergeBoard.
        if (IsInstantiated) ResyncMergeItems(_currentMergeBoard);
    }

    private async Task AddActionToQueue(MergeBoardModel updatedUnvalidatedMergeBoard, MergeBoardAction action, CancellationToken ct)
    {
        MergeActionQueue.Queue.Add(action);
        MergeActionQueue = MergeActionQueue with
        {
            MergeBoardBeforeActionValidation = ValidatedMergeBoard,
            MergeBoardAfterActionValidation = updatedUnvalidatedMergeBoard,
        };
        // The board after the actions is saved as well, because RestoreQueue compares it with the
        // stored board.
        await SavingService.SaveData(MergeActionQueue, ct, forceWrite: true);
    }

    /// <summary>Starts a queue, or takes over and validates the one that an earlier run left behind.</summary>
    private async Task RestoreQueue(CancellationToken ct)
    {
        const string caller = nameof(OnInstantiate);
        var stored = ValidatedMergeBoard;
        // Comes before the read, which looks the saved queue up by this id.
        MergeActionQueue = new([], MergeActionQueueModel.CreateId(stored), ActionsBeforeValidation, stored, stored);

        // A run that ended just after its validation leaves actions that the stored board already holds.
        if (await ReadSavedQueue(ct) is { } saved && !AreAlike(saved.MergeBoardAfterActionValidation, stored))
        {
            Logger.LogDebugBlue("Found saved merge action queue - validating", caller);
            MergeActionQueue = saved;
            if (!await ValidateMergeActions(ct))
                Logger.LogError("Unable to validate merge action queue, using last valid merge board", caller);
            // This is the replayed board after a success and still the stored one after a refusal.
            _currentMergeBoard = ValidatedMergeBoard;
        }

        // Reached whether the saved queue was replayed, refused, already applied, unreadable or
        // absent. A cancellation gets here in none of these cases and leaves the copy for a later
        // run.
        await DeleteSavedQueue(ct);
    }

    private async Task<MergeActionQueueModel?> ReadSavedQueue(CancellationToken ct)
    {
        try
        {
            var found = await SavingService.GetSavedData<MergeActionQueueModel>(MergeActionQueue.Id, ct).WithCancel(ct);
            if (!found.TryGetValue(out var saved)) return null;

            // The item lists are checked because AreAlike walks through them. An incomplete queue
            // throws into the catch below and so ends like an unreadable one.
            return saved is { Queue: not null, MergeBoardAfterActionValidation: { MergeItems: not null, MergeItemHolder: not null } }
                && saved.Id == MergeActionQueue.Id
                    ? saved
                    : throw new InvalidDataException("Parts of it are missing.");
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Logger.LogError($"The saved merge action queue is unreadable and is replaced: {error.GetBaseException().Message}");
            return null;
        }
    }

    private Task DeleteSavedQueue(CancellationToken ct) =>
        SavingService.DeleteSavedData(MergeActionQueue.Id, ct, forceWrite: true).WithCancel(ct);

    private static bool AreAlike(MergeBoardModel one, MergeBoardModel other)
    {
        // Order counts: the same items at the same positions, listed as A, B on one board and B, A
        // on the other, are not alike.
        return one.RandomSeed == other.RandomSeed && Places(one).SequenceEqual(Places(other));

        static IEnumerable<(string, BoardPosition)> Places(MergeBoardModel board) =>
            board.MergeItems.Concat(board.MergeItemHolder).Select(item => (item.ID, item.BoardPosition));
    }
}
