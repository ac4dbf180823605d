/*
 * Runs the store page from setup to the outcome of a press. OnInstantiate gives each card its
 * product's data and a listener, taking the frame's Id as the product id, so a template's ids must
 * exist in the catalogue. A press on a product priced in an in-game currency opens the purchase
 * popup, and an error from it leads to a message popup. A press on a free reward may first require
 * an ad, then claims through the inventory service and refreshes the button from the database.
 */
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using static Pelda.Services.Localizations;

namespace Pelda.Views.Engine;

/// <summary>Fills the store's cards from the catalogue, once for each load of the menu, and sells or gives what is pressed.</summary>
public sealed class StoreWindowController(ViewControllerDependencies dependencies, ITransform viewParent, float posOffset)
    : MetaWindowController<IStoreWindow>(dependencies, nameof(IStoreWindow), viewParent, posOffset)
{
    /// <summary>These are only given away for watching an ad.</summary>
    private static readonly HashSet<string> AdRewardIds =
    [
        ProductModel.TestBundle,
        ProductModel.CoinProduct1, ProductModel.CoinProduct2, ProductModel.CoinProduct3,
        ProductModel.GemProduct1, ProductModel.GemProduct2, ProductModel.GemProduct3,
        ProductModel.FreeStoreReward,
    ];

    public PurchaseProductPopupController PurchasePopupController =>
        GetLoadedViewController<IPurchaseProductPopup, PurchaseProductPopupController>();

    public MessagePopupController MessagePopupController => GetLoadedViewController<IMessagePopup, MessagePopupController>();

    private IInventoryService InventoryService => Dependencies.InventoryService;

    private IAdService? AdService => Dependencies.AdService;

    public override bool GetFeatureFlag() => InventoryService.GetStore().featureFlag;

    /// <summary>Throws when the store does not sell the product.</summary>
    public IButtonElement GetProductButton(string productId) =>
        GetAllPurchasableProductButtons().First(button => button.Id == productId);

    /// <summary>
    /// PurchasePopupController and MessagePopupController look up the two popups made here.
    /// </summary>
    protected override IEnumerable<IViewController> CreateSubViewControllers() =>
        [new PurchaseProductPopupController(Dependencies), new MessagePopupController(Dependencies)];

    protected override Task<bool> OnShow(CancellationToken ct)
    {
        // The page is kept between shows, so the scroll position is set anew each time; otherwise
        // it would reopen where the player left it.
        View.ScrollRect.VerticalNormalizedPosition = 1;
        return Task.FromResult(true);
    }

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct);
        // Awaited before the free cards are set up: if a sprite load throws or is cancelled, the
        // claim buttons get no listener.
        await InitializePurchasableProducts(ct);
        InitializeFreeProducts();
        return true;
    }

    /// <summary>
    /// The order matters to GetProductButton, which takes the first match: a product on sale both
    /// as a daily deal and among the coins yields the daily deal's button. Free rewards are not
    /// included.
    /// </summary>
    private IEnumerable<IPurchaseProductFrame> GetAllPurchasableProductFrames() =>
    [
        .. View.DailyDealsSectionFrame.PurchaseProductFrames.GetAll(),
        .. View.CoinsSectionFrame.PurchaseProductFrames.GetAll(),
        .. View.GemsSectionFrame.PurchaseProductFrames.GetAll(),
    ];

    private IEnumerable<IButtonElement> GetAllPurchasableProductButtons() =>
        GetAllPurchasableProductFrames().Select(frame => frame.PurchaseButton);

    private IEnumerable<IFreeProductRewardFrame> GetAllFreeProductRewardFrames() =>
        View.FreeRewardsSectionFrame.FreeProductRewardFrames.GetAll();

    private async Task InitializePurchasableProducts(CancellationToken ct)
    {
        foreach (var frame in GetAllPurchasableProductFrames())
        {
            // GetProductButton searches by the button's id, so it finds nothing for a card until
            // this has run.
            frame.PurchaseButton.Id = frame.Id;
            var product = Database.Get<ProductModel>(frame.Id);
            Describe(product, frame);
            // The cards load one after another, and each gets its listener only after its sprite.
            // The purchase popup reuses the card's sprite, so a press cannot come before there is
            // one to hand over.
            frame.ProductImage.Sprite = await AssetService.LoadSprite(product.GetSpriteId(), ct).WithCancel(ct);
            frame.PurchaseButton.AddListener(product.Cost.ID == ResourceModel.RealMoney
                ? OnIAPProductButtonPressed
                : (productId, pressCt) => OnInGameResourceProductButtonPressed(frame, productId, pressCt));
        }
    }

    private void Describe(ProductModel product, IPurchaseProductFrame frame)
    {
        frame.ProductText.SetLocalization(product.LocalizedName(LocalizationService));
        frame.CostText.SetLocalization(product.LocalizedCost(LocalizationService));
        // A product with a single reward of 500 shows "500"; a bundle of two different rewards
        // gives null, and the label is switched off so that the template's placeholder text does
        // not show.
        if (product.RewardAmount(Database) is { } amount)
            frame.AmountText.Text = amount;
        else
            frame.AmountText.GameObject.SetActive(false);
    }

    private void InitializeFreeProducts()
    {
        foreach (var frame in GetAllFreeProductRewardFrames())
        {
            frame.ClaimButton.Id = frame.Id;
            frame.ClaimButton.AddListener((rewardId, ct) => OnFreeRewardPressed(frame, rewardId, ct));
            ShowWhetherClaimable(frame);
        }
    }

    /// <summary>
    /// Runs at setup and after each claim attempt, and reads the database each time, so the button
    /// follows what the player holds rather than what was pressed.
    /// </summary>
    private void ShowWhetherClaimable(IFreeProductRewardFrame frame) =>
        frame.ClaimButton.SetInteractable(!IsClaimed(frame.Id));

    /// <summary>A reward that brings items is claimed while the player holds one: the catalogue gives those once.</summary>
    private bool IsClaimed(string rewardId) =>
        Database.Get<ProductModel>(rewardId).BundledProducts is { } items
        && Database.GetAll<InventoryItemModel>().Any(item => items.Contains(item.TypeId));

    private async Task<bool> OnInGameResourceProductButtonPressed(IPurchaseProductFrame frame, string productId, CancellationToken ct)
    {
        var product = Database.Get<ProductModel>(productId);
        // The balance is read at the press, not at setup, because the popup enables its confirm
        // buttons by comparing it with the price.
        var content = new PurchasePopupContent(frame.ProductImage.Sprite, Database.Get<ResourceModel>(product.Cost.ID), product);
        var result = await PurchasePopupController.ShowAndWaitForRequestResult(content, ct);
        if (result.IsError) await ExplainFailedPurchase(product, result, ct);
        return true;
    }

    private Task<bool> ExplainFailedPurchase(ProductModel product, Result<PurchaseRewardDTO> result, CancellationToken ct)
    {
        // Only a lack of currency gets its own reason, which names the currency of the price. Any
        // other error, whatever its cause, is told to the player as a failed connection.
        var reason = result.PlayerMessageLocalizationKey == Store.Errors.NotEnoughResource.Key
            ? Store.Errors.NotEnoughResource.GetLocalizedText(LocalizationService, product.Cost.ID)
            : Generic.Errors.ConnectionFailed.GetLocalizedText(LocalizationService);
        // The reason becomes part of the general purchase error, so both texts must read well
        // together in each language.
        var message = Store.Errors.PurchaseError.GetLocalizedText(LocalizationService, reason);
        return MessagePopupController.ShowAndWaitForConfirmation(new MessagePopupContent(message), ct).WithCancel(ct);
    }

    private Task<bool> OnIAPProductButtonPressed(string productId, CancellationToken ct)
    {
        Logger.LogWarning($"IAP not implemented yet: {productId}");
        return Task.FromResult(true);
    }

    private async Task<bool> OnFreeRewardPressed(IFreeProductRewardFrame frame, string rewardId, CancellationToken ct)
    {
        var needsAd = AdRewardIds.Contains(rewardId);
        // The ad comes before the claim, and without its reward the method returns here, so
        // nothing is claimed. An id outside AdRewardIds skips WatchAd and goes straight to the
        // claim.
        if (needsAd && !await WatchAd(rewardId, ct))
        {
            Logger.LogMessageRed("Unable to claim ad reward");
            return false;
        }

        var result = await InventoryService.ClaimReward(rewardId, ct).WithCancel(ct);
        // Done before the result is examined, so the button is brought up to date after a refused
        // claim too.
        ShowWhetherClaimable(frame);
        if (result.IsSuccess)
            Logger.LogMessageYellow(needsAd ? $"Claimed ad reward {rewardId}" : $"Claimed free reward {rewardId}");
        else
            Logger.LogError($"Unable to claim reward {rewardId}: {result.DeveloperErrorMessage}");
        return result.IsSuccess;
    }

    /// <summary>
    /// False without an ad service as well as for an ad that ended without a reward, so ad rewards
    /// cannot be claimed where no service exists.
    /// </summary>
    private async Task<bool> WatchAd(string adPosition, CancellationToken ct) =>
        AdService is { } ads && (await ads.ShowRewardedAd(adPosition, ct).WithCancel(ct)).WasRewarded;
}
