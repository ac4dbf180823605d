/*
 * Lays five windows side by side on one strip and loads them together with the header and the
 * footer. The footer receives the same window controllers that the menu loads, so both work on the
 * same instances. Navigation goes through the footer: the mission window gets
 * PressNavigateToWindowButton as a delegate, which finds the footer button for a window type and
 * presses it.
 */
using Pelda.Gullwick.Environments;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The crew game's only menu: from left to right the store, alliance, garage, crew and world map.</summary>
public sealed class OrvMetaMenuController(OrvViewControllerDependencies dependencies, ITransform viewParent)
    : MenuController<IOrvMetaMenu>(dependencies, viewParent)
{
    public OrvFooterController FooterController => GetLoadedViewController<IOrvFooterFrame, OrvFooterController>();

    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    /// <summary>
    /// Pressing the footer's button, rather than moving the strip here, leaves the footer in charge
    /// of which window is selected.
    /// </summary>
    public Task<bool> PressNavigateToWindowButton(Type navigateTo, CancellationToken ct) =>
        FooterController.GetButtonOf(navigateTo).NavigateButton.Press().WithCancel(ct);

    public override Task<bool> Reset(CancellationToken ct) => FooterController.Reset(ct);

    protected override IEnumerable<IViewController> CreateSubViewControllers()
    {
        // Offsets are whole window widths from the garage in the middle: a width of 1000 gives
        // -2000, -1000, 0, 1000 and 2000. The width is read once, so a later resize doesn't change
        // the offsets passed here.
        var (strip, width) = (View.WindowParent, View.WindowParent.Width);
        IMetaWindowController[] windows =
        [
            new OrvStoreWindowController(Dependencies, strip, -2 * width),
            new OrvAllianceWindowController(Dependencies, strip, -width),
            new OrvGarageWindowController(Dependencies, strip, 0),
            new OrvCrewWindowController(Dependencies, strip, width),
            new OrvMissionWindowController(Dependencies, strip, 2 * width, PressNavigateToWindowButton),
        ];

        return
        [
            new OrvHeaderController(Dependencies, View.HeaderFrame),
            new OrvFooterController(Dependencies, View.FooterFrame, strip, windows),
            .. windows,
        ];
    }

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        UIRoot.InputModule.AddDebugButtonListener(OpenDebugWindowAndWaitForHide);
        return true;
    }

    private Task OpenDebugWindowAndWaitForHide(CancellationToken ct) => DebugWindowController.ShowInPlaceOf(this, Logger, ct);
}

/// <summary>Makes the crew game's menu, from the crew game's dependencies only.</summary>
public sealed class OrvMetaMenuFactory : MenuControllerFactory<OrvMetaMenuController>
{
    /// <summary>
    /// The cast throws if the dependencies aren't the crew game's, so a wrong setup fails here and
    /// not later in a window.
    /// </summary>
    public override IMenuController Create(ViewControllerDependencies dependencies, ITransform transform) =>
        new OrvMetaMenuController((OrvViewControllerDependencies)dependencies, transform);
}
