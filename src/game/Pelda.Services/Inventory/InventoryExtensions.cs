using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>What the store screens need to know of a product.</summary>
public static class InventoryExtensions
{
    /// <summary>Whether the product grants exactly one thing, and how much of it.</summary>
    public static bool HasSingleReward(this ProductModel product, ISynchronousDatabase database, out int stackCount)
    {
        int? count = product switch
        {
            _ when product.IsBundle() => null,
            { BundledProducts: [var productId] } => database.Get<ProductModel>(productId).UsageCount,
            { BundledResources: [var resource] } => resource.Amount,
            _ => null,
        };

        stackCount = count ?? 0;
        return count.HasValue;
    }
}
