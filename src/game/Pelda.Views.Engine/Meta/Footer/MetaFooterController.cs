using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The merge game's footer, whose chosen button widens and lifts its icon.</summary>
public sealed class MetaFooterController(
    ViewControllerDependencies dependencies,
    IFooterFrame view,
    IRectTransform windowsParent,
    IReadOnlyList<IMetaWindowController> windows,
    IMetaWindowController activeWindow,
    Option<DebugWindowController> debugWindowController)
    : FooterController<IFooterFrame, INavigationButtonFrame>(dependencies, view, windowsParent, windows, activeWindow.Id)
{
    public Option<DebugWindowController> DebugWindowController { get; } = debugWindowController;

    /// <summary>The seconds that a slide takes.</summary>
    public float NavigationDuration => View.MoveAnimation.ScaledDuration;

    protected override string HomeWindowId => nameof(ITrophyRoadWindow);

    private ITransformAnimationData IconPose => View.ButtonIconTransformAnimation;

    private ILayoutElementAnimationData Width => View.ButtonWidthAnimationData;

    protected override void SetSelected(INavigationButtonFrame button)
    {
        IconPose.SetToTargetValue(button.IconRect);
        Width.SetToTargetValue(button.LayoutElement);
    }

    protected override void SetDeselected(INavigationButtonFrame button)
    {
        IconPose.SetToStartValue(button.IconRect);
        Width.SetToStartValue(button.LayoutElement);
    }

    protected override Task AnimateSelection(INavigationButtonFrame button, CancellationToken ct) =>
        TaskExtension.WhenAll(ct, IconPose.Animate(button.IconRect, ct), Width.Animate(button.LayoutElement, ct));

    protected override Task AnimateDeselection(INavigationButtonFrame button, CancellationToken ct) =>
        TaskExtension.WhenAll(ct, IconPose.AnimateInverse(button.IconRect, ct), Width.AnimateInverse(button.LayoutElement, ct));

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        UIRoot.InputModule.AddDebugButtonListener(OpenDebugWindowAndWaitForHide);
        return base.OnInstantiate(ct);
    }

    protected override void OnUnload()
    {
        UIRoot.InputModule.RemoveDebugButtonListener(OpenDebugWindowAndWaitForHide);
        base.OnUnload();
    }

    private Task OpenDebugWindowAndWaitForHide(CancellationToken ct) =>
        DebugWindowController.ShowInPlaceOf(ActiveWindowController, Logger, ct);
}
