/*
 * Ties the sections of the store's template to the interface that StoreWindowController works on.
 * Three sections hold priced cards and share one type, while the free rewards have a type of their
 * own, because their cards are claimed and carry no price. The sections implement their interfaces
 * themselves and are returned directly; only the scroll rectangle needs a wrapper, obtained
 * through GetOrCreateWrapper.
 */
using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>The store's page: a scrolling column of sections, whose products its template chooses.</summary>
public interface IStoreWindow : IWindow
{
    IScrollRect ScrollRect { get; }
    IStoreSectionFrame DailyDealsSectionFrame { get; }
    IStoreSectionFrame CoinsSectionFrame { get; }
    IStoreSectionFrame GemsSectionFrame { get; }
    IFreeRewardSectionFrame FreeRewardsSectionFrame { get; }
}

/// <inheritdoc cref="IStoreWindow"/>
public sealed class StoreWindow : Window<StoreWindow>, IStoreWindow
{
    public required StoreSectionFrame DailyDealsSectionFrameField { get; init; }
    public required StoreSectionFrame CoinsSectionFrameField { get; init; }
    public required StoreSectionFrame GemsSectionFrameField { get; init; }
    public required FreeRewardSectionFrame FreeRewardSectionFrameField { get; init; }
    public required ScrollRectElement ScrollRectField { get; init; }

    public IScrollRect ScrollRect => GetOrCreateWrapper(() => new EngineScrollRectWrapper(ScrollRectField));
    public IStoreSectionFrame DailyDealsSectionFrame => DailyDealsSectionFrameField;
    public IStoreSectionFrame CoinsSectionFrame => CoinsSectionFrameField;
    public IStoreSectionFrame GemsSectionFrame => GemsSectionFrameField;
    public IFreeRewardSectionFrame FreeRewardsSectionFrame => FreeRewardSectionFrameField;
}
