/*
 * Holds what each button of the debug window does. AddButtonListeners, called from OnInstantiate,
 * connects the handlers, which share one signature: the button's id, a token and a bool result.
 * They pass the work to the services, to uiRoot or to navigateToMenu, and Done turns a task
 * without a result of its own into true. A failed or cancelled task surfaces as an exception, not
 * as false.
 */
using Pelda.Models;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public sealed partial class DebugWindowController
{
    /// <summary>The address of the sprite that tries out loading on demand.</summary>
    public const string RemoteSprite = "IDebugButtonBackground";

    private const string TestItem = "TestMergeChain+TestMergeItem1";

    private void AddButtonListeners()
    {
        View.LoadMainMenu.AddListener(OnLoadMainMenu);
        View.LoadInkTestMenu.AddListener(OnLoadInkMenu);
        View.CloseButton.AddListener(OnCloseButton);
        View.AddResourcesButton.AddListener(OnAddResourceButton);
        View.GameResetButton.AddListener(OnGameReset);
        View.ConsoleButton.AddListener(OnOpenConsole);
        View.LoadRemotePopupButton.AddListener(OnLoadRemotePopup);
        View.MetaMergeItemButton.AddListener(OnSpawnMergeItems);
        View.ResetMetaMergeBoardButton.AddListener(OnResetMetaMergeBoard);
        View.DumpDatabaseStateButton.AddListener(OnDumpDatabaseState);
        View.ShowDialogPopupButton.AddListener(OnShowDialogPopupButton);
        View.ShowReviewPopup.AddListener(OnShowReviewPopupButton);
    }

    private Task<bool> OnLoadMainMenu(string buttonId, CancellationToken ct) => Done(navigateToMenu("OrvMetaMenuController"), ct);

    /// <summary>
    /// The menu is named by text, so the compiler does not notice when a controller is renamed.
    /// </summary>
    private Task<bool> OnLoadInkMenu(string buttonId, CancellationToken ct) => Done(navigateToMenu("InkTestMenuController"), ct);

    private Task<bool> OnCloseButton(string buttonId, CancellationToken ct) => Hide(ct);

    private async Task<bool> OnAddResourceButton(string buttonId, CancellationToken ct)
    {
        var coins = new ResourceModel(ResourceModel.Coins, amount: 500, isNegative: false);
        var result = await Dependencies.InventoryService.AddResources(coins, ct).WithCancel(ct);
        // Matches only a success with at least one rewarded resource, and logs just the first. In
        // every other case nothing is logged, and the handler still gives true.
        if (result is { IsSuccess: true, Model.RewardedResources: [var added, ..] })
            Logger.LogDebugGreen($"Added Resources: {added.Amount} {added.ID}");
        return true;
    }

    // Not awaited: the reset disposes the run that this window belongs to.
    private Task<bool> OnGameReset(string buttonId, CancellationToken ct)
    {
        // The reset gets a source of its own instead of ct, since ct may end with the run that is
        // being reset and would then cut the reset short. Without a Bootstrap instance nothing
        // happens.
        Bootstrap.Instance?.ResetGameInstance(new CancellationTokenSource(), TimeSpan.FromSeconds(10)).Forget();
        return Task.FromResult(true);
    }

    private Task<bool> OnOpenConsole(string buttonId, CancellationToken ct)
    {
        // Null until OnInstantiate has made the copy; a press before that does nothing.
        DebugConsoleInstance?.ShowConsole();
        return Task.FromResult(true);
    }

    private async Task<bool> OnLoadRemotePopup(string buttonId, CancellationToken ct)
    {
        // If no sprite comes back, the button keeps the one it has.
        if (await AssetService.LoadViewAsset<Sprite>(RemoteSprite, ct, log: true).WithCancel(ct) is { } sprite)
            View.LoadRemotePopupButton.SetSprite(sprite);
        return true;
    }

    private Task<bool> OnSpawnMergeItems(string buttonId, CancellationToken ct) =>
        Done(Dependencies.MergeService.AddMergeItems(MergeBoardModel.MetaMergeBoard, [TestItem, TestItem], ct), ct);

    private Task<bool> OnResetMetaMergeBoard(string buttonId, CancellationToken ct) =>
        Done(Dependencies.MergeService.ResetMergeBoard(MergeBoardModel.MetaMergeBoard, ct), ct);

    /// <summary>
    /// Writes the file before it returns and does not look at ct. An existing file is never
    /// overwritten: the handler logs a warning and gives false. An error while writing reaches the
    /// caller.
    /// </summary>
    private Task<bool> OnDumpDatabaseState(string buttonId, CancellationToken ct)
    {
        var state = Database.GetStateJson();
        var path = NewDumpPath();
        if (File.Exists(path))
        {
            Logger.LogWarning($"Unable to dump database state to file {path} because it already exists.");
            return Task.FromResult(false);
        }

        File.WriteAllText(path, state);
        Logger.LogMessageGreen($"Database state dumped to file: {path}");
        return Task.FromResult(true);
    }

    private Task<bool> OnShowDialogPopupButton(string buttonId, CancellationToken ct)
    {
        uiRoot.ShowDialogPopup(new Localizations.Generic.Errors.InvalidAction(LocalizationService));
        return Task.FromResult(true);
    }

    private Task<bool> OnShowReviewPopupButton(string buttonId, CancellationToken ct) =>
        uiRoot.ShowReviewPopup(nameof(IDebugWindow), ct).WithCancel(ct);

    // Dumps get passed around, and the device id itself would log anyone in.
    private static string NewDumpPath()
    {
        var application = Machine.Current.Application;
        // The cast drops fractions of a millisecond: 1.5 seconds after the epoch gives 1500.
        var milliseconds = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        var device = new LoginId(application.DeviceId).Hash();
        // Sets apart two dumps that one device makes within the same millisecond.
        var unique = Guid.NewGuid().ToString().GetSubStringUntil("-");
        return Path.Combine(application.DataFolder, $"DatabaseDump-{milliseconds}-{device}-{unique}.json");
    }

    /// <summary>
    /// Waits for the work before giving true, so the button's task lasts as long as the work does.
    /// </summary>
    private static async Task<bool> Done(Task work, CancellationToken ct)
    {
        await work.WithCancel(ct);
        return true;
    }
}
