/*
 * Applies the catalogue's rules to a player that the caller has already loaded; Revoke alone loads
 * players itself, through the store. Changes are made in place and a refusal is thrown, sometimes
 * after part of the work is done, so the caller must discard the player and roll back when a
 * method throws. Purchase and Grant both hand out items through Give. Balances are reached through
 * BalanceOf, which first adds the units that have come due, so even a read can change the player.
 */
using System.Security.Cryptography;
using Pelda.Platform;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Backend.Embedded;

/// <summary>Moves currencies and items by the rules of the title's catalogue.</summary>
internal sealed class EconomyOperations(TitleContent content, PlayerStore players)
{
    public void GiveStartingBalances(Player player)
    {
        foreach (var currency in content.Currencies)
        {
            player.Balances[currency.Code] = new() { Amount = currency.StartingBalance };
            // Starts the wait at once for a balance below its cap: with no earlier start, nothing
            // is due and RechargingSince becomes now. At or above the cap it stays null.
            player.Balances[currency.Code].Recharge(currency, Clock.UtcNow);
        }
    }

    public GetUserInventoryResult GetInventory(Player player) => new(
        player.Items,
        content.Currencies.ToDictionary(currency => currency.Code, currency => BalanceOf(player, currency).Amount),
        content.Currencies.Where(currency => currency.Recharges)
            .ToDictionary(currency => currency.Code, currency => NextRecharge(player, currency)));

    public ModifyUserVirtualCurrencyResult AddCurrency(Player player, AddUserVirtualCurrencyRequest request)
    {
        CallRefusedException.Unless(request.Amount >= 0, InvalidParameters, "Amount is negative.");
        var balance = BalanceOf(player, FindCurrency(request.VirtualCurrency));
        // The reply carries the change actually made. With 5 left before int.MaxValue, a request
        // for 10 adds 5 and reports 5.
        var change = balance.Credit(request.Amount);
        return new(request.VirtualCurrency, change, balance.Amount);
    }

    public PurchaseItemResult Purchase(Player player, PurchaseItemRequest request)
    {
        var item = FindItem(request.ItemId);
        var currency = FindCurrency(request.VirtualCurrency);
        // Currency and amount must both match an authored price, so a client that shows an
        // outdated price is refused instead of being charged a different one.
        var isPrice = item.VirtualCurrencyPrices?.Contains(new(currency.Code, request.Price)) ?? false;
        CallRefusedException.Unless(isPrice, WrongPrice, $"{item.ItemId} does not cost {request.Price} {currency.Code}.");

        var balance = BalanceOf(player, currency);
        CallRefusedException.Unless(
            balance.Amount >= request.Price, InsufficientFunds, $"Not enough {currency.Code} for {item.ItemId}.");
        balance.Amount -= request.Price;
        // A full balance has no wait running, so paying from it must start one: at 5 of 5, a price
        // of 2 leaves 3 and the wait begins now. If a wait was already running, its start is kept
        // and the time already waited still counts.
        balance.Recharge(currency, Clock.UtcNow);
        // The price is already taken here, so if Give refuses, it is the caller's rollback that
        // returns the money.
        return new(Give(player, [item.ItemId]));
    }

    public GrantItemsToUserResult Grant(Player player, GrantItemsToUserRequest request)
    {
        CallRefusedException.Unless(request.ItemIds.Count > 0, InvalidParameters, "ItemIds is empty.");
        return new([.. Give(player, request.ItemIds).Select(AsGranted)]);
    }

    public static ConsumeItemResult Consume(Player player, ConsumeItemRequest request)
    {
        var index = player.Items.FindIndex(item => item.ItemInstanceId == request.ItemInstanceId);
        CallRefusedException.Unless(index >= 0, UnknownItem, "The player has no such item.");
        var item = player.Items[index];
        // The count lives on the instance, not in the catalogue, and null marks an item that
        // cannot be used up.
        var uses = item.RemainingUses ?? throw new CallRefusedException(NotConsumable, $"{item.ItemId} is not consumable.");
        CallRefusedException.Unless(
            request.ConsumeCount > 0 && request.ConsumeCount <= uses, InvalidParameters, $"ConsumeCount must be from 1 to {uses}.");

        var usesLeft = uses - request.ConsumeCount;
        // A used-up instance leaves the inventory instead of staying with zero uses. With 3 uses,
        // consuming 2 keeps it with 1, and consuming 3 removes it.
        if (usesLeft == 0)
            player.Items.RemoveAt(index);
        else
            player.Items[index] = item with { RemainingUses = usesLeft };

        return new(item.ItemInstanceId, usesLeft);
    }

    public RevokeInventoryItemsResult Revoke(RevokeInventoryItemsRequest request)
    {
        CallRefusedException.UnlessAllPresent(request.Items, nameof(request.Items));
        // Must follow the check above, since it reads a member of each entry and a null entry
        // would fail here.
        CallRefusedException.UnlessAllPresent(request.Items.Select(item => item.PlayFabId), nameof(request.Items));
        List<RevokeItemError> errors = [];
        // Entries that compare equal are handled once; on a second pass the item would be gone and
        // be reported as an error.
        foreach (var entry in request.Items.Distinct())
        {
            // A missing item becomes an entry in the errors and the loop goes on, but an unknown
            // player throws and ends the whole call.
            if (!players.Update(entry.PlayFabId, player => player.RemoveItem(entry.ItemInstanceId)))
                errors.Add(new(entry, UnknownItem));
        }

        return new(errors);
    }

    /// <returns>Every new instance, each bundle before its contents.</returns>
    private List<ItemInstance> Give(Player player, IEnumerable<string> itemIds)
    {
        // Nested calls append to the same list, so the outermost slice from this index covers the
        // contents too. A bundle A of B and C yields A, B, C.
        var firstNew = player.Items.Count;
        foreach (var item in itemIds.Select(FindItem))
        {
            // Ids are looked up as the loop reaches them, and this check sees items added earlier
            // in the same call. Asking twice for a once-only item, directly or through a bundle,
            // is refused.
            CallRefusedException.Unless(
                !item.OncePerPlayer || !player.Items.Exists(held => held.ItemId == item.ItemId),
                NotAllowed,
                $"{item.ItemId} is given once to a player, and this player has it.");
            player.Items.Add(NewInstance(item));
            foreach (var (code, amount) in item.BundledCurrencies)
                BalanceOf(player, FindCurrency(code)).Credit(amount);

            // The recursion ends because checked content has no bundle that contains itself.
            Give(player, item.BundledItems);
        }

        return player.Items[firstNew..];
    }

    private static ItemInstance NewInstance(CatalogItem item)
    {
        string[] contents = [.. item.BundledItems, .. item.BundledCurrencies.Keys];
        return new(RandomNumberGenerator.GetHexString(16), item.ItemId)
        {
            RemainingUses = item.Consumable?.UsageCount,
            BundleContents = contents is [] ? null : contents,
        };
    }

    private static GrantedItemInstance AsGranted(ItemInstance item) => new(item.ItemInstanceId, item.ItemId, Result: true)
    {
        RemainingUses = item.RemainingUses,
        BundleContents = item.BundleContents,
    };

    private static Balance BalanceOf(Player player, Currency currency)
    {
        // A player stored before a currency was authored has no entry for it. They begin at zero,
        // not at StartingBalance.
        if (!player.Balances.TryGetValue(currency.Code, out var balance))
            player.Balances[currency.Code] = balance = new();

        balance.Recharge(currency, Clock.UtcNow);
        return balance;
    }

    /// <summary>
    /// A full balance has no wait running, so the time given is one interval from now.
    /// </summary>
    private static VirtualCurrencyRechargeTime NextRecharge(Player player, Currency currency) =>
        new(currency.RechargeMax, (BalanceOf(player, currency).RechargingSince ?? Clock.UtcNow) + currency.RechargeInterval);

    private CatalogItem FindItem(string id) =>
        content.FindItem(id) ?? throw new CallRefusedException(UnknownItem, $"The catalogue has no item \"{id}\".");

    private Currency FindCurrency(string code) =>
        content.FindCurrency(code) ?? throw new CallRefusedException(UnknownCurrency, $"The title has no currency \"{code}\".");
}
