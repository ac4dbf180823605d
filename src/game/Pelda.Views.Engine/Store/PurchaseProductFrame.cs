/*
 * Carries one priced card from its template to the store's controller. The required fields hold
 * concrete elements, which the interface members return as they are, except for the image, which
 * goes through a wrapper. StoreWindowController uses the frame's Id as the key of the product,
 * fills the texts and sprite from it, and hides AmountText when no single amount applies.
 */
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>The card of a product that has a price. Its id is the product's.</summary>
public interface IPurchaseProductFrame : IFrame
{
    IButtonElement PurchaseButton { get; }
    ITextElement CostText { get; }
    IImageElement ProductImage { get; }
    ITextElement ProductText { get; }
    ITextElement AmountText { get; }
}

/// <inheritdoc cref="IPurchaseProductFrame"/>
public sealed class PurchaseProductFrame : Frame, IPurchaseProductFrame
{
    public required ButtonElement PurchaseButtonField { get; init; }
    public required Image ProductImageField { get; init; }
    public required TextElement ProductTextField { get; init; }
    public required TextElement CostTextField { get; init; }
    public required TextElement AmountTextField { get; init; }

    public IButtonElement PurchaseButton => PurchaseButtonField;
    public ITextElement CostText => CostTextField;
    public IImageElement ProductImage => GetOrCreateWrapper(() => new EngineImageWrapper(ProductImageField));
    public ITextElement ProductText => ProductTextField;
    public ITextElement AmountText => AmountTextField;
}
