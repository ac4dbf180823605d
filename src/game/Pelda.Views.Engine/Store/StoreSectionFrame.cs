/*
 * Groups priced cards under a heading, so that the store's controller can treat its daily deals,
 * coins and gems alike: it takes the cards from the container, which wraps the template's list.
 */
namespace Pelda.Views.Engine;

/// <summary>A section of the store whose products have a price.</summary>
public interface IStoreSectionFrame : IFrame
{
    ITextElement SectionName { get; }
    IViewContainer<IPurchaseProductFrame> PurchaseProductFrames { get; }
}

/// <inheritdoc cref="IStoreSectionFrame"/>
public sealed class StoreSectionFrame : Frame, IStoreSectionFrame
{
    public required List<PurchaseProductFrame> PurchaseProductFrameField { get; init; }
    public required TextElement SectionNameField { get; init; }
    public required TextElement TimerTextField { get; init; }

    public ITextElement SectionName => SectionNameField;
    /// <summary>
    /// Not a member of IStoreSectionFrame, so code that holds the section by its interface does not
    /// reach it.
    /// </summary>
    public ITextElement TimerText => TimerTextField;

    public IViewContainer<IPurchaseProductFrame> PurchaseProductFrames =>
        GetOrCreateWrapper(() => new DynamicViewContainer<IPurchaseProductFrame, PurchaseProductFrame>(PurchaseProductFrameField));
}
