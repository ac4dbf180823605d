/*
 * Puts the scene's LayoutElement behind an interface. Each property reads and writes the element
 * directly, so nothing is stored or checked here, and any limits on the sizes are up to the
 * element and the layout that reads them.
 */
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>The room that an object asks of its row or column.</summary>
public interface ILayoutElement : ICanvasElement<LayoutElement, ILayoutElement>
{
    float PreferredWidth { get; set; }

    float PreferredHeight { get; set; }

    float FlexibleWidth { get; set; }

    float FlexibleHeight { get; set; }

    float MinHeight { get; set; }

    float MinWidth { get; set; }

    bool IgnoreLayout { get; set; }
}

/// <inheritdoc cref="ILayoutElement"/>
public sealed class EngineLayoutElementWrapper(LayoutElement element)
    : CanvasElementWrapper<LayoutElement, ILayoutElement>(element), ILayoutElement
{
    public float PreferredWidth
    {
        get => Element.PreferredWidth;
        set => Element.PreferredWidth = value;
    }

    public float PreferredHeight
    {
        get => Element.PreferredHeight;
        set => Element.PreferredHeight = value;
    }

    public float FlexibleWidth
    {
        get => Element.FlexibleWidth;
        set => Element.FlexibleWidth = value;
    }

    public float FlexibleHeight
    {
        get => Element.FlexibleHeight;
        set => Element.FlexibleHeight = value;
    }

    public float MinHeight
    {
        get => Element.MinHeight;
        set => Element.MinHeight = value;
    }

    public float MinWidth
    {
        get => Element.MinWidth;
        set => Element.MinWidth = value;
    }

    /// <summary>
    /// A switch on the element itself: setting it leaves the six sizes above as they are in this
    /// wrapper's calls, so they need not be set again afterwards.
    /// </summary>
    public bool IgnoreLayout
    {
        get => Element.IgnoreLayout;
        set => Element.IgnoreLayout = value;
    }

    /// <summary>
    /// Instantiate makes the copy under the given parent, and the new wrapper gives it the same
    /// interface as this one.
    /// </summary>
    public override ILayoutElement InstantiateCopy(ITransform? parent, bool worldPositionStays) =>
        new EngineLayoutElementWrapper(Instantiate(parent, worldPositionStays));
}
