namespace Pelda.Backend;

/// <summary>Up to which balance a currency refills by itself, and when its next unit comes.</summary>
public sealed record VirtualCurrencyRechargeTime(int RechargeMax, DateTime RechargeTime);

public sealed class AddUserVirtualCurrencyRequest : PlayerRequest
{
    public string VirtualCurrency { get; init; } = "";
    public int Amount { get; init; }
}

public sealed record ModifyUserVirtualCurrencyResult(string VirtualCurrency, int BalanceChange, int Balance);
