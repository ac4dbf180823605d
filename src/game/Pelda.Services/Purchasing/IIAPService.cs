using Pelda.Models;

namespace Pelda.Services.Services;

/// <summary>Sells products for real money.</summary>
public interface IIAPService
{
    Task<Result<PurchaseRewardDTO>> PurchaseProductWithRealMoney(string productId, CancellationToken ct);
}
