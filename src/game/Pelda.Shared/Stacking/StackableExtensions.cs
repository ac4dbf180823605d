/*
 * Sums counted models as signed numbers and combines them with the stacks held in the database.
 * The first two blocks forward to the Impl members of the interfaces, and the second keeps the
 * caller's struct type. StackOrAdd looks up the stored stack by type id and answers the value to
 * write, while StackAndUpsert and UpsertStackables also write it. Sequences are lazy, so stored
 * stacks are read during enumeration. The filters split models by CanStack, without which Stack
 * throws.
 */
namespace Pelda.Shared;

/// <summary>Adds counted models to each other and to their stored stacks, and tells them from the other models.</summary>
public static class StackableExtensions
{
    extension(IStackableModel stackable)
    {
        public bool IsSameTypeAs(IStackableModel other) => stackable.IsSameTypeAsImpl(other);

        // Asks CanStack of the receiver only; the other operand just has to match in runtime type
        // and TypeId.
        public bool CanBeStacked(IStackableModel other) => stackable.CanBeStackedImpl(other);

        public int GetSignedStackCount() => stackable.GetSignedStackCountImpl();

        public int CalculateStackSize(int amount) => stackable.CalculateStackSizeImpl(amount);

        public IStackableModel Stack(IStackableModel added) => stackable.StackImpl(added);

        // Checks neither CanStack nor type. The sign stays with the receiver: a negative stack of
        // 5 plus 2 sums to -3 and is kept as a count of 3.
        public IStackableModel StackInt(int added) => stackable.StackIntImpl(added);
    }

    extension<TStackable>(TStackable stackable) where TStackable : struct, IStackableModel<TStackable>
    {
        // Compares only TypeId, since the signature already gives both operands the same struct
        // type.
        public bool IsSameTypeAs(TStackable other) => stackable.IsSameTypeAsImpl(other);

        public bool CanBeStacked(TStackable other) => stackable.CanBeStackedImpl(other);

        // Ends in the untyped StackImpl, so a mismatch throws the same ArgumentException.
        public TStackable Stack(TStackable added) => stackable.StackImpl(added);

        public TStackable StackInt(int added) => stackable.StackIntImplTyped(added);
    }

    extension(ISynchronousDatabase database)
    {
        /// <summary>The stack stored under the item's type id with the item added, or else the item. Writes nothing.</summary>
        public IStackableModel StackOrAdd(IStackableModel addedItem) =>
            database.GetUnsafeOrDefault(addedItem.GetType(), addedItem.TypeId) is { } stored
                ? ((IStackableModel)stored).Stack(addedItem)
                : addedItem;

        public TStackable StackOrAdd<TStackable>(TStackable addedItem) where TStackable : struct, IStackableModel<TStackable> =>
            database.GetOrDefault<TStackable>(addedItem.TypeId).ToOption().TryGetValue(out var stored)
                ? stored.Stack(addedItem)
                : addedItem;

        /// <summary>Each item meets the stack that is stored at the moment the sequence reaches it.</summary>
        public IEnumerable<IStackableModel> StackOrAdd(IEnumerable<IStackableModel> stackables) =>
            stackables.Select(stackable => database.StackOrAdd(stackable));

        public IEnumerable<TStackable> StackOrAdd<TStackable>(IEnumerable<TStackable> stackables)
            where TStackable : struct, IStackableModel<TStackable> =>
            stackables.Select(stackable => database.StackOrAdd(stackable));

        /// <summary>For a batch that is written later: an item meets its stack as the items before it will leave it.</summary>
        public IEnumerable<IStackableModel> StackOrAddBatch(IEnumerable<IStackableModel> stackables)
        {
            // Holds the running totals of this enumeration. With 10 stored, adding 3 and then 4
            // yields 13 and 17, where StackOrAdd would yield 13 and 14 if nothing is written in
            // between.
            var unwritten = new Dictionary<(Type, string), IStackableModel>();
            foreach (var added in stackables)
            {
                var type = added.GetType();
                var stack = unwritten.GetValueOrDefault((type, added.TypeId))?.Stack(added) ?? database.StackOrAdd(added);
                // Filed under Id but looked up by TypeId, so the two must be equal for a later
                // item to find the total.
                unwritten[(type, stack.Id)] = stack;
                yield return stack;
            }
        }

        public async Task UpsertStackables(IEnumerable<IStackableModel> stackables, CancellationToken ct) =>
            await database.UpsertUnsafe(database.StackOrAdd(stackables), ct);

        public async Task StackAndUpsert(IStackableModel addedStackable, CancellationToken ct) =>
            await database.UpsertUnsafe(database.StackOrAdd(addedStackable), ct);

        // The sequence is handed over unevaluated. A type id that occurs twice adds up only if its
        // first result is stored before the second item is read.
        public async Task StackAndUpsert(IEnumerable<IStackableModel> addedStackables, CancellationToken ct) =>
            await database.UpsertUnsafe(database.StackOrAdd(addedStackables), ct);
    }

    extension(IEnumerable<IModel> models)
    {
        public IEnumerable<IStackableModel> FilterStackables() => models.OfType<IStackableModel>().Where(model => model.CanStack);

        // The complement of FilterStackables: a counted model whose CanStack is false lands here
        // too.
        public IEnumerable<IModel> FilterNonStackables() =>
            models.Where(model => model is not IStackableModel { CanStack: true });
    }

    extension<TStackable>(IEnumerable<TStackable>? stackables) where TStackable : struct, IStackableModel<TStackable>
    {
        // AsModels changes the element type, so the call reaches the IModel filter instead of this
        // method again.
        public IEnumerable<IStackableModel> FilterStackables() => stackables.AsModels().FilterStackables();

        public IEnumerable<IStackableModel> FilterStackables<TOther>(IEnumerable<TOther>? otherStackables)
            where TOther : struct, IStackableModel<TOther> =>
            stackables.FilterStackables().Concat(otherStackables.FilterStackables());

        // The cast holds because the elements start out as TStackable; those left have CanStack
        // false.
        public IEnumerable<IStackableModel> FilterNonStackables() =>
            stackables.AsModels().FilterNonStackables().Cast<IStackableModel>();

        public IEnumerable<IStackableModel> FilterNonStackables<TOther>(IEnumerable<TOther>? otherStackables)
            where TOther : struct, IStackableModel<TOther> =>
            stackables.FilterNonStackables().Concat(otherStackables.FilterNonStackables());
    }
}
