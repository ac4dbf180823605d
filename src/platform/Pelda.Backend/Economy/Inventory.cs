namespace Pelda.Backend;

/// <summary>One owned copy of a catalogue item.</summary>
public record ItemInstance(string ItemInstanceId, string ItemId)
{
    /// <summary>Null unless the item is consumable.</summary>
    public int? RemainingUses { get; init; }

    /// <summary>Null unless the instance is the wrapping of a bundle, whose contents were granted beside it.</summary>
    public IReadOnlyList<string>? BundleContents { get; init; }
}

public sealed class GetUserInventoryRequest : PlayerRequest;

public sealed record GetUserInventoryResult(
    IReadOnlyList<ItemInstance>? Inventory,
    IReadOnlyDictionary<string, int>? VirtualCurrency,
    IReadOnlyDictionary<string, VirtualCurrencyRechargeTime>? VirtualCurrencyRechargeTimes);

public sealed class GrantItemsToUserRequest : PlayerRequest
{
    public IReadOnlyList<string> ItemIds { get; init; } = [];
}

public sealed record GrantItemsToUserResult(IReadOnlyList<GrantedItemInstance>? ItemGrantResults);

/// <summary>An instance and whether granting it succeeded.</summary>
public sealed record GrantedItemInstance(string ItemInstanceId, string ItemId, bool Result) : ItemInstance(ItemInstanceId, ItemId);

public sealed class ConsumeItemRequest : PlayerRequest
{
    public string ItemInstanceId { get; init; } = "";
    public int ConsumeCount { get; init; }
}

public sealed record ConsumeItemResult(string ItemInstanceId, int RemainingUses);

public sealed class RevokeInventoryItemsRequest : BackendRequest
{
    public IReadOnlyList<RevokeInventoryItem> Items { get; init; } = [];
}

public sealed record RevokeInventoryItem(string ItemInstanceId, string PlayFabId);

/// <summary>Lists the instances that were not revoked; the others are gone.</summary>
public sealed record RevokeInventoryItemsResult(IReadOnlyList<RevokeItemError>? Errors);

public sealed record RevokeItemError(RevokeInventoryItem Item, BackendErrorCode? Error);
