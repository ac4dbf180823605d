namespace Pelda.Backend.Embedded;

/// <summary>An in-game currency. One that recharges gains a unit every <c>RechargeSeconds</c>, up to <c>RechargeMax</c>.</summary>
public sealed record Currency(string Code, int StartingBalance = 0, int RechargeMax = 0, int RechargeSeconds = 0)
{
    internal bool Recharges => RechargeMax > 0 && RechargeSeconds > 0;
    internal TimeSpan RechargeInterval => TimeSpan.FromSeconds(RechargeSeconds);
}
