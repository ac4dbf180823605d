/*
 * Moves and scales the map: scrolling animates the scroller's content, while zooming changes the
 * scale of the scroller itself. Animations and pinches work on that same scale, so neither needs
 * to tell the other where it stopped.
 */
using System.Numerics;
using Pelda.Models.Engine;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Gullwick.Views;

public sealed partial class OrvMissionWindowController
{
    private const float ZoomPerPinch = 0.1f;

    private ISubscription? ZoomSubscription { get; set; }

    // Read from the map itself, so that a pinch goes on from where an animation left it.
    private float CurrentMapScale
    {
        get => View.MapScroller.RectTransform.LocalScale.X;
        set => View.MapScroller.RectTransform.LocalScale = new Vector3(value);
    }

    private Task<bool> ScrollToNewestMission(CancellationToken ct) =>
        ScrollToMission(WorldMapAggregator.GetNewestMission().Id, ct);

    /// <summary>
    /// An id without a node ends in Fail and leaves the map where it is.
    /// </summary>
    private async Task<bool> ScrollToMission(string missionId, CancellationToken ct) =>
        View.MissionButtons.TryGet(missionId, out var node)
            ? await ScrollTo(node.CenterPoint, ct).WithCancel(ct)
            : Fail($"{missionId} frame not found in MissionButtons");

    private Task<bool> ScrollTo(IRectTransform point, CancellationToken ct)
    {
        var target = new Vector3(View.MapScroller.GetContentPositionOverElement(point.Position), 0);
        return View.ScrollPositionAnimationData.WithParameters(View.MapScroller.Content).SetTargetValue(target).Animate(ct);
    }

    private Task<bool> ZoomIn(CancellationToken ct) => View.ZoomMapAnimationData.Animate(View.MapScroller.RectTransform, ct);

    /// <summary>
    /// Reuses the zoom-in animation with its target replaced by a scale of one.
    /// </summary>
    private Task<bool> ZoomOut(CancellationToken ct) =>
        View.ZoomMapAnimationData.WithParameters(View.MapScroller.RectTransform).SetTargetValue(Vector3.One).Animate(ct);

    private Task<bool> OnPinchMoved(PinchData pinch, CancellationToken ct)
    {
        // From 1.25, a pinch amount of 1 gives 1.35, which the default maximum of 1.3 cuts off.
        // Math.Clamp throws if the minimum is above the maximum.
        var scale = CurrentMapScale + pinch.TimeScaledPinchAmount * ZoomPerPinch;
        CurrentMapScale = Math.Clamp(scale, View.MinZoomScale, View.MaxZoomScale);
        return Task.FromResult(true);
    }
}
