using Pelda.Scene;
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>A button of the merge game's footer, with the two parts that its selection animates.</summary>
public interface INavigationButtonFrame : IFooterButton
{
    ILayoutElement LayoutElement { get; }

    IRectTransform IconRect { get; }
}

/// <inheritdoc cref="INavigationButtonFrame"/>
public sealed class NavigationButtonFrame : Frame, INavigationButtonFrame
{
    public required ButtonElement NavigateButtonField { get; init; }
    public required LayoutElement LayoutElementField { get; init; }
    public required SceneRect IconRectField { get; init; }

    public IButtonElement NavigateButton => NavigateButtonField;
    public ILayoutElement LayoutElement => GetOrCreateWrapper(() => new EngineLayoutElementWrapper(LayoutElementField));
    public IRectTransform IconRect => GetOrCreateWrapper(() => new EngineRectTransformWrapper(IconRectField));
}
