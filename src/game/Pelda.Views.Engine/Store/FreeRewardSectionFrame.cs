/*
 * Lets code that knows only interfaces fill the giveaway part of the store: the required fields
 * hold the concrete elements, and the card list goes out through a container from
 * GetOrCreateWrapper, which StoreWindowController walks to set up each claim button.
 */
namespace Pelda.Views.Engine;

/// <summary>The section of the store whose products are given away.</summary>
public interface IFreeRewardSectionFrame
{
    ITextElement SectionName { get; }
    IViewContainer<IFreeProductRewardFrame> FreeProductRewardFrames { get; }
}

/// <inheritdoc cref="IFreeRewardSectionFrame"/>
public sealed class FreeRewardSectionFrame : Frame, IFreeRewardSectionFrame
{
    public required List<FreeProductRewardFrame> FreeProductRewardFrameField { get; init; }
    public required TextElement SectionNameField { get; init; }

    public ITextElement SectionName => SectionNameField;

    public IViewContainer<IFreeProductRewardFrame> FreeProductRewardFrames => GetOrCreateWrapper(
        () => new DynamicViewContainer<IFreeProductRewardFrame, FreeProductRewardFrame>(FreeProductRewardFrameField));
}
