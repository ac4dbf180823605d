/*
 * Gives PurchaseProductPopupController the parts of the purchase popup that change with the
 * product. The controller writes the name, amount, sprite and price through the interface each
 * time it populates the popup. The confirm buttons are not declared here: the controller takes
 * them from the view as ConfirmButtons, and enables them only if the price is affordable.
 */
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>A product close up, with its price on the button that buys it.</summary>
public interface IPurchaseProductPopup : IPopup<IPurchaseProductPopup>
{
    ITextElement HeaderText { get; }
    ITextElement AmountText { get; }
    IImageElement ProductImage { get; }
    ITextElement PurchaseButtonCostText { get; }
}

/// <inheritdoc cref="IPurchaseProductPopup"/>
public sealed class PurchaseProductPopup : Popup<IPurchaseProductPopup>, IPurchaseProductPopup
{
    public required TextElement HeaderTextField { get; init; }
    public required TextElement PurchaseButtonCostTextField { get; init; }
    public required TextElement AmountTextField { get; init; }
    public required Image ProductImageField { get; init; }

    public ITextElement HeaderText => HeaderTextField;
    public ITextElement AmountText => AmountTextField;
    public IImageElement ProductImage => GetOrCreateWrapper(() => new EngineImageWrapper(ProductImageField));
    public ITextElement PurchaseButtonCostText => PurchaseButtonCostTextField;
}
