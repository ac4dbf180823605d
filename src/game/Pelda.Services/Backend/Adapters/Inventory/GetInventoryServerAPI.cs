/*
 * Fetches a player's inventory through the server API and maps it to items and resources. The
 * mapping helpers are shared: the client variant, the reward and purchase adapters and the
 * catalogue conversion build their items or resources with them.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Reads a player's items and balances.</summary>
public static class GetInventoryServerAPI
{
    public static Task<Result<InventoryDTO>> GetInventoryWithServerAPI(
        GetUserInventoryRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetUserInventory, ct, logger)
            .FromPlayFabToResultTask(ct, MapUserInventoryToInventory)
            .Safely(ct, logger);

    public static Task<BackendReply<GetUserInventoryResult>> GetUserInventory(
        GetUserInventoryRequest request, CancellationToken ct) =>
        ServerApi.GetUserInventory(request).WithCancel(ct);

    /// <summary>Bundles are left out: their contents are listed beside them.</summary>
    public static InventoryItemModel[] MapItemInstancesToInventoryItems(IEnumerable<ItemInstance>? items) =>
    [
        .. from item in items ?? []
           where !IsBundle(item)
           select new InventoryItemModel(item.ItemInstanceId, item.ItemId, GetItemInstanceUsesLeft(item), IsConsumable(item)),
    ];

    /// <summary>
    /// Null balances give an empty array. A currency without a recharge entry is still listed.
    /// </summary>
    public static ResourceModel[] MapVirtualCurrenciesToResources(
        IReadOnlyDictionary<string, int>? balances,
        IReadOnlyDictionary<string, VirtualCurrencyRechargeTime>? rechargeTimes = null) =>
        [.. balances?.Select(entry => ToResource(entry.Key, entry.Value, rechargeTimes?.GetValueOrDefault(entry.Key))) ?? []];

    /// <summary>
    /// An item without a use count counts as one: null gives 1, while 0 stays 0.
    /// </summary>
    public static int GetItemInstanceUsesLeft(ItemInstance item) => item.RemainingUses ?? 1;

    /// <summary>
    /// Needs at least one entry, so null or empty contents mean an ordinary item.
    /// </summary>
    public static bool IsBundle(ItemInstance item) => item.BundleContents is [_, ..];

    /// <summary>
    /// Tests for a count, not its size, so an item with 0 uses left is still consumable.
    /// </summary>
    public static bool IsConsumable(ItemInstance item) => item.RemainingUses is not null;

    internal static InventoryDTO MapUserInventoryToInventory(GetUserInventoryResult result) => new(
        MapItemInstancesToInventoryItems(result.Inventory),
        MapVirtualCurrenciesToResources(result.VirtualCurrency, result.VirtualCurrencyRechargeTimes));

    /// <summary>
    /// Without recharge data the maximum is 0 and the time is the default.
    /// </summary>
    internal static ResourceModel ToResource(string code, int amount, VirtualCurrencyRechargeTime? recharge = null) =>
        new(code, amount, recharge?.RechargeMax ?? 0, recharge?.RechargeTime ?? default);
}
