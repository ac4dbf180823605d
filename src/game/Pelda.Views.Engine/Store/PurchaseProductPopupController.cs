using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>A product on offer, and what the player held of its currency when they picked it.</summary>
public readonly record struct PurchasePopupContent(Sprite? ProductSprite, ResourceModel CurrentResourceAmount, ProductModel Product)
    : IPopupContent;

/// <summary>Offers a product for an in-game currency, and buys it if the player can afford it and agrees.</summary>
public sealed class PurchaseProductPopupController(ViewControllerDependencies dependencies)
    : ResultPopupController<IPurchaseProductPopup, PurchasePopupContent, PurchaseRewardDTO>(
        dependencies, nameof(IPurchaseProductPopup))
{
    protected override Task<bool> PopulateContent(PurchasePopupContent content, CancellationToken ct)
    {
        var product = content.Product;
        foreach (var button in View.ConfirmButtons)
            button.SetInteractable(product.CanAfford(content.CurrentResourceAmount));

        View.HeaderText.SetLocalization(product.LocalizedName(LocalizationService));
        View.AmountText.Text = product.RewardAmount(Database) ?? "";
        View.ProductImage.Sprite = content.ProductSprite;
        View.PurchaseButtonCostText.SetLocalization(product.LocalizedCost(LocalizationService));
        return Task.FromResult(true);
    }

    protected override Task<Result<PurchaseRewardDTO>> CallRequest(CancellationToken ct) =>
        Dependencies.InventoryService.PurchaseProductWithInGameResource(Content.Product.ID, ct).WithCancel(ct);
}
