using System.Runtime.Serialization;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>An amount of one currency: a balance, a gain, or with <see cref="Negative"/> set, a debit such as a price.</summary>
public record struct ResourceModel : IStackableModel<ResourceModel>
{
    public const string Coins = "SC";
    public const string Gems = "HC";
    public const string Energy = "EN";
    public const string RealMoney = "RM";

    private readonly DateTime _nextRechargeTime;

    /// <summary>A negative <paramref name="amount"/> makes a debit.</summary>
    public ResourceModel(string id, int amount, int rechargeMax, DateTime nextRechargeTime)
    {
        ID = id;
        Amount = amount;
        RechargeMax = rechargeMax;
        _nextRechargeTime = nextRechargeTime;
        MoveSignToFlag();
    }

    public ResourceModel(string id, int amount, bool isNegative) : this(id, isNegative ? -amount : amount, 0, default)
    {
        if (amount < 0) throw new ArgumentException("Cannot be negative while calling explicit negative ctor");
    }

    /// <summary>The currency code. It is both the id and the type id, so each currency has one stack.</summary>
    public string ID { get; set; }

    public int Amount { get; set; }
    public int RechargeMax { get; set; }
    public bool Negative { get; set; }

    public readonly bool Rechargeable => RechargeMax > 0;
    public string Id { readonly get => ID; set => ID = value; }
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    public readonly bool CanStack => true;
    public int StackCount { readonly get => Amount; set => Amount = value; }
    public bool IsNegative { readonly get => Negative; set => Negative = value; }
    public readonly string TypeId => ID;

    // A debit that stacking more than pays off becomes a credit: a negative debit would be read back with the wrong sign.
    int IStackableModel.StackCount
    {
        readonly get => Amount;
        set => (Amount, Negative) = Negative && value < 0 ? (-value, false) : (value, Negative);
    }

    public readonly bool TryGetNextRechargeTime(out DateTime nextRechargeTime)
    {
        nextRechargeTime = Rechargeable ? _nextRechargeTime : default;
        return Rechargeable;
    }

    public readonly string GetSpriteId() => "ResourceSpriteAtlas+" + ID;

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => MoveSignToFlag();

    private void MoveSignToFlag()
    {
        if (Amount < 0) (Amount, Negative) = (checked(-Amount), true);
    }
}
