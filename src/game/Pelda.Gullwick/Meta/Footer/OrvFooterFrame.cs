/*
 * Hands the footer's controller its move animation and its buttons. The list of concrete buttons
 * can be returned as a list of their interface without a copy, because IReadOnlyList is covariant.
 */
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The crew game's footer.</summary>
public interface IOrvFooterFrame : IFooter<IOrvFooterNavigationButtonFrame>;

/// <inheritdoc cref="IOrvFooterFrame"/>
public sealed class OrvFooterFrame : Frame<IOrvFooterFrame>, IOrvFooterFrame
{
    public required TransformAnimationData MoveAnimationField { get; init; }
    public required List<OrvFooterNavigationButtonFrame> FooterButtonsField { get; init; }

    public ITransformAnimationData MoveAnimation => MoveAnimationField;
    public IReadOnlyList<IOrvFooterNavigationButtonFrame> FooterButtons => FooterButtonsField;
}
