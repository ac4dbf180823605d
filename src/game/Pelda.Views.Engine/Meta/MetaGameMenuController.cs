using Pelda.Platform;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The main screen of the merge game: from left to right the store, trophy road, merge board and deck builder.</summary>
public sealed class MetaGameMenuController(ViewControllerDependencies dependencies, ITransform viewParent)
    : MenuController<IMetaGameMenu>(dependencies, viewParent)
{
    public MetaHeaderController HeaderController => GetLoadedViewController<IHeaderFrame, MetaHeaderController>();

    public MetaFooterController FooterController => GetLoadedViewController<IFooterFrame, MetaFooterController>();

    public StoreWindowController StoreController => GetLoadedViewController<IStoreWindow, StoreWindowController>();

    public TrophyRoadWindowController TrophyRoadController =>
        GetLoadedViewController<ITrophyRoadWindow, TrophyRoadWindowController>();

    public MetaMergeWindowController MergeWindowController =>
        GetLoadedViewController<IMetaMergeWindow, MetaMergeWindowController>();

    public DeckBuilderWindowController DeckBuilderController =>
        GetLoadedViewController<IDeckBuilderWindow, DeckBuilderWindowController>();

    // The store's message popup serves the whole menu, since a second controller of one view would unload its template twice.
    // A store that is off has loaded none.
    private MessagePopupController? MessagePopup =>
        StoreController.GetFeatureFlag() ? StoreController.MessagePopupController : null;

    public IViewController GetActiveWindowController() => FooterController.ActiveWindowController;

    public Task<bool> PressNavigateToWindowButton(Type navigateTo, CancellationToken ct) =>
        FooterController.GetButtonOf(navigateTo).NavigateButton.Press().WithCancel(ct);

    public override Task<bool> Reset(CancellationToken ct) => FooterController.Reset(ct).WithCancel(ct);

    protected override IEnumerable<IViewController> CreateSubViewControllers()
    {
        var (strip, width) = (View.WindowParent, View.WindowParent.Width);
        var trophyRoad = new TrophyRoadWindowController(Dependencies, strip, LoadCoreGameMenu, 0);
        IMetaWindowController[] windows =
        [
            trophyRoad,
            new StoreWindowController(Dependencies, strip, -width),
            new DeckBuilderWindowController(Dependencies, strip, 2 * width),
            new MetaMergeWindowController(Dependencies, strip, width),
        ];

        return
        [
            new MetaHeaderController(Dependencies, PressNavigateToWindowButton, View.HeaderFrame),
            new MetaFooterController(Dependencies, View.FooterFrame, strip, windows, trophyRoad, DebugWindowController),
            .. windows,
        ];
    }

    protected override async Task<bool> OnShow(CancellationToken ct)
    {
        await base.OnShow(ct).WithCancel(ct);
        GameObject.SetActive(true);
        if (!await GetActiveWindowController().Show(ct).WithCancel(ct)) return false;

        MessagePopup?.TellOfKeptSave(ct).Forget();
        return true;
    }

    protected override async Task<bool> OnHide(CancellationToken ct)
    {
        await TaskExtension.WhenAll(ct, FooterController.Hide(ct), HeaderController.Hide(ct));
        GameObject.SetActive(false);
        return true;
    }

    private Task<bool> LoadCoreGameMenu(string buttonId, CancellationToken ct)
    {
        FooterController.CancelPresses(except: buttonId);
        ChangeMenu(typeof(CoreGameMenuController));
        return Task.FromResult(true);
    }
}

/// <summary>Makes the meta menu.</summary>
public sealed class MetaGameMenuFactory : MenuControllerFactory<MetaGameMenuController>
{
    public override IMenuController Create(ViewControllerDependencies dependencies, ITransform transform) =>
        new MetaGameMenuController(dependencies, transform);
}
