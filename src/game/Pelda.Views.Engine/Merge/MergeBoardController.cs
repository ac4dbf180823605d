using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>
/// Lets the player play a merge board without waiting: each action changes the controller's own copy at once and joins a saved
/// queue, which the merge service replays from time to time. A refused queue takes the board back to the last one it confirmed.
/// </summary>
public sealed partial class MergeBoardController(ViewControllerDependencies dependencies, string id, IMergeBoardFrame boardFrame)
    : ViewController<IMergeBoardFrame>(dependencies, id, boardFrame)
{
    // As shown, with every queued action applied. A field, because the rules change the variable that they are called on.
    private MergeBoardModel _currentMergeBoard;

    private bool _isBuilt;
    private int _openPauses;

    // Not while hidden, nor after a show that could not read the board, until a show reads it.
    private bool _followsStoredBoard = true;

    private MergeBoardModel ValidatedMergeBoard { get; set; }

    private IMergeService MergeService => Dependencies.MergeService;

    private ISavingService SavingService =>
        Dependencies.SavingService ?? throw new InvalidOperationException("A merge board needs the saving service.");

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        if (await ReadBoard(ct) is not { } board) return false;

        await Build(board, ct);
        return true;
    }

    protected override async Task<bool> OnShow(CancellationToken ct)
    {
        _followsStoredBoard = false;
        using var pause = new SubscriptionPause(this);
        Logger.LogDebugBlue("Refreshing merge board");

        // The stored board lacks whatever is still queued or under way.
        await TaskExtension.WaitUntil(() => !IsCurrentlyValidating, ct);
        if (!MergeActionQueue.IsEmpty()) await ValidateMergeActions(ct);
        if (await ReadBoard(ct) is not { } board) return false;

        _followsStoredBoard = true;
        if (!_isBuilt)
            await Build(board, ct);
        else if (MergeActionQueue.IsEmpty())
            OnMergeBoardUpdated(board, ct);
        return true;
    }

    protected override Task<bool> OnHide(CancellationToken ct)
    {
        Logger.LogDebugBlue("Hiding merge board");
        _followsStoredBoard = false;
        UpdateSubscriptions();
        return ValidateMergeActions(ct);
    }

    protected override Task<bool> OnAppRefocus(string message, CancellationToken ct) => ValidateMergeActions(ct);

    protected override Task<bool> OnAppUnfocus(string message, CancellationToken ct) => ValidateMergeActions(ct);

    private async Task<MergeBoardModel?> ReadBoard(CancellationToken ct, [CallerMemberName] string caller = "")
    {
        var result = await MergeService.GetMergeBoard(Id, ct).WithCancel(ct, caller);
        if (result.IsSuccess) return result.Model.MergeBoard;

        Logger.LogError($"Unable to get merge board with id {Id} - Unable to initialize", caller);
        return null;
    }

    private async Task Build(MergeBoardModel board, CancellationToken ct)
    {
        _isBuilt = true;
        _currentMergeBoard = ValidatedMergeBoard = board;
        BoardViewData = CreateMergeBoardTiles(board.Configuration);
        await RestoreQueue(ct);
        InitializeBoard(_currentMergeBoard);
        View.SubscribeToUpdateWithId<MergeBoardModel>(Database, board.ID, OnMergeBoardUpdated, ct);
        UpdateSubscriptions();
    }

    private void OnMergeBoardUpdated(MergeBoardModel updatedMergeBoard, CancellationToken ct)
    {
        _currentMergeBoard = ValidatedMergeBoard = updatedMergeBoard;
        ResyncMergeItems(updatedMergeBoard);
    }

    private void UpdateSubscriptions()
    {
        if (IsInstantiated) View.ToggleAllSubscriptions(_followsStoredBoard && _openPauses == 0);
    }

    /// <summary>Keeps the stored board from replacing the shown one. Actions and validations overlap, so pauses are counted.</summary>
    private sealed class SubscriptionPause : IDisposable
    {
        private readonly MergeBoardController _controller;

        public SubscriptionPause(MergeBoardController controller)
        {
            _controller = controller;
            Count(1);
        }

        public void Dispose() => Count(-1);

        private void Count(int change)
        {
            _controller._openPauses += change;
            _controller.UpdateSubscriptions();
        }
    }
}
