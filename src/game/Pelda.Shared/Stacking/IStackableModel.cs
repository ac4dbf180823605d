namespace Pelda.Shared;

/// <summary>Names what a record is an amount of: a currency code or a catalogue item id.</summary>
public interface IHasType
{
    string TypeId { get; }
}

/// <summary>
/// A counted model, which is added to its stored stack instead of replacing it. Use it through
/// <see cref="StackableExtensions"/>; stacking answers a new value and changes neither operand.
/// </summary>
public interface IStackableModel : IModel, IHasType
{
    bool CanStack { get; }

    /// <summary>The magnitude of the count; <see cref="IsNegative"/> is its sign.</summary>
    int StackCount { get; set; }

    bool IsNegative { get; }

    bool CanBeStackedImpl(IStackableModel other) => CanStack && IsSameTypeAsImpl(other);

    IStackableModel StackImpl(IStackableModel added) => CanBeStackedImpl(added)
        ? StackIntImpl(added.GetSignedStackCountImpl())
        : throw new ArgumentException($"Cannot stack resources {added.TypeId} and {TypeId}");

    bool IsSameTypeAsImpl(IStackableModel other) => GetType() == other.GetType() && TypeId == other.TypeId;

    IStackableModel StackIntImpl(int addedCount)
    {
        var sum = CalculateStackSizeImpl(addedCount);
        var stacked = this.CopyOfValue();
        stacked.StackCount = IsNegative ? -sum : sum;
        return stacked;
    }

    int CalculateStackSizeImpl(int addedCount) => addedCount + GetSignedStackCountImpl();

    int GetSignedStackCountImpl() => IsNegative ? -StackCount : StackCount;
}

/// <summary>A counted model whose stacking keeps its own type.</summary>
public interface IStackableModel<TSelf> : IStackableModel where TSelf : struct, IStackableModel<TSelf>
{
    TSelf Self => (TSelf)this;

    bool CanBeStackedImpl(TSelf other) => CanStack && IsSameTypeAsImpl(other);

    bool IsSameTypeAsImpl<TStackable>(TStackable other) where TStackable : struct, IStackableModel => TypeId == other.TypeId;

    TSelf StackImpl(TSelf added) => (TSelf)StackImpl((IStackableModel)added);

    TSelf StackIntImplTyped(int addedCount) => (TSelf)StackIntImpl(addedCount);
}
