namespace Pelda.Views.Engine;

/// <summary>The merge game's footer. Its two button animations lead from the resting to the selected pose.</summary>
public interface IFooterFrame : IFooter<INavigationButtonFrame>
{
    ITransformAnimationData ButtonIconTransformAnimation { get; }

    ILayoutElementAnimationData ButtonWidthAnimationData { get; }
}

/// <inheritdoc cref="IFooterFrame"/>
public sealed class FooterFrame : Frame, IFooterFrame
{
    public required TransformAnimationData ButtonIconTransformAnimationField { get; init; }
    public required LayoutElementAnimationData ButtonWidthAnimationDataField { get; init; }
    public required TransformAnimationData MoveAnimationField { get; init; }
    public required List<NavigationButtonFrame> FooterButtonsField { get; init; }

    public IReadOnlyList<INavigationButtonFrame> FooterButtons => FooterButtonsField;
    public ITransformAnimationData ButtonIconTransformAnimation => ButtonIconTransformAnimationField;
    public ITransformAnimationData MoveAnimation => MoveAnimationField;
    public ILayoutElementAnimationData ButtonWidthAnimationData => ButtonWidthAnimationDataField;
}
