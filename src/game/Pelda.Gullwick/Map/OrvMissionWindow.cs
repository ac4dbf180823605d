using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The city, with a node for every mission. It scrolls and zooms.</summary>
public interface IOrvMissionWindow : IWindow
{
    float MinZoomScale { get; }

    float MaxZoomScale { get; }

    /// <summary>By mission id.</summary>
    IViewContainer<IMissionNodeFrame> MissionButtons { get; }

    IViewContainer<IUnlockBillboardFrame> Billboards { get; }

    /// <summary>Its content is the map, and its own scale is the zoom.</summary>
    IScrollRect MapScroller { get; }

    ITransformAnimationData ScrollPositionAnimationData { get; }

    /// <summary>Its target is the scale of the map while a crew is picked.</summary>
    ITransformAnimationData ZoomMapAnimationData { get; }

    /// <summary>Where the introduction pans to.</summary>
    IRectTransform DariusNode { get; }
}

/// <inheritdoc cref="IOrvMissionWindow"/>
public sealed class OrvMissionWindow : Window<OrvMissionWindow>, IOrvMissionWindow
{
    public float MinZoomScaleField { get; init; } = 1;
    public float MaxZoomScaleField { get; init; } = 1.3f;
    public List<MissionNodeFrame> MissionNodesField { get; init; } = [];
    public List<UnlockBillboardFrame> BillboardsField { get; init; } = [];
    public required ScrollRectElement MapScrollerField { get; init; }
    public required TransformAnimationData ScrollPositionAnimationDataField { get; init; }
    public required TransformAnimationData ZoomMapAnimationDataField { get; init; }
    public required SceneRect DariusNodeField { get; init; }

    public float MinZoomScale => MinZoomScaleField;
    public float MaxZoomScale => MaxZoomScaleField;
    public IScrollRect MapScroller => GetOrCreateWrapper(() => new EngineScrollRectWrapper(MapScrollerField));
    public ITransformAnimationData ScrollPositionAnimationData => ScrollPositionAnimationDataField;
    public ITransformAnimationData ZoomMapAnimationData => ZoomMapAnimationDataField;
    public IRectTransform DariusNode => GetOrCreateWrapper(() => new EngineRectTransformWrapper(DariusNodeField));

    public IViewContainer<IMissionNodeFrame> MissionButtons =>
        GetOrCreateWrapper(() => new DynamicViewContainer<IMissionNodeFrame, MissionNodeFrame>(MissionNodesField));

    public IViewContainer<IUnlockBillboardFrame> Billboards =>
        GetOrCreateWrapper(() => new DynamicViewContainer<IUnlockBillboardFrame, UnlockBillboardFrame>(BillboardsField));
}
