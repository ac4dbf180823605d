namespace Pelda.Backend.Embedded;

/// <summary>What a player holds of one currency.</summary>
internal sealed class Balance : StoredState
{
    public int Amount { get; set; }

    /// <summary>When the wait for the next unit began; null while nothing is recharging.</summary>
    public DateTime? RechargingSince { get; set; }

    /// <returns>The amount added, which falls short where the balance would overflow.</returns>
    public int Credit(int amount)
    {
        var change = Math.Min(amount, int.MaxValue - Amount);
        Amount += change;
        return change;
    }

    /// <summary>Adds the units that have come due, and starts or stops the wait for the next one.</summary>
    public void Recharge(Currency currency, DateTime now)
    {
        if (currency.Recharges && Amount < currency.RechargeMax)
        {
            var since = RechargingSince < now ? RechargingSince.Value : now;
            var due = (now - since).Ticks / currency.RechargeInterval.Ticks;
            Amount = (int)Math.Min(currency.RechargeMax, Amount + due);
            RechargingSince = since.AddTicks(due * currency.RechargeInterval.Ticks);
        }

        if (Amount >= currency.RechargeMax)
            RechargingSince = null;
    }
}
