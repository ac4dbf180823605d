using Newtonsoft.Json;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>The outer layer of a store receipt. Each layer holds the next one as JSON text.</summary>
public sealed record GooglePurchase(string? Payload, PayloadData PayloadData, string? Store, string? TransactionID)
{
    public static GooglePurchase FromJson(string? json)
    {
        var purchase = ReceiptLayer.Read<GooglePurchase>(json);
        return purchase with { PayloadData = PayloadData.FromJson(purchase.Payload) };
    }
}

/// <summary>The order's text and the store's signature over it.</summary>
public sealed record PayloadData(string? json, JsonData JsonData, string? signature)
{
    public static PayloadData FromJson(string? json)
    {
        var payload = ReceiptLayer.Read<PayloadData>(json);
        return payload with { JsonData = ReceiptLayer.Read<JsonData>(payload.json) };
    }
}

/// <summary>The order itself.</summary>
public sealed record JsonData(
    string? orderId, string? packageName, string? productId, int purchaseState, long purchaseTime, string? purchaseToken);

file static class ReceiptLayer
{
    public static T Read<T>(string? json) where T : class =>
        json?.FromJson<T>() ?? throw new JsonSerializationException($"The receipt holds no {typeof(T).Name}.");
}
