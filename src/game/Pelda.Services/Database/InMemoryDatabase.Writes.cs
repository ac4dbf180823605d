/*
 * Changes the tables and tells the subscribers. Single upserts end in Write and single removals in
 * one of the two Remove methods, each run inside Guarded, so their failures are thrown from the
 * call. Batches walk their items through GuardedEach, whose failures fault the returned task
 * instead. A batch is not rolled back: what was written before a failure stays.
 */
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Shared;
using ActionType = Pelda.Shared.IDatabaseAction.Type;

namespace Pelda.Services;

public sealed partial class InMemoryDatabase
{
    public ITransaction BeginTransaction() => new DefaultTransaction(this);

    public Task Upsert<T>(T model, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct, IModel =>
        Guarded(caller, () => Write(model));

    /// <summary>
    /// If the second of three models has an empty id, the first stays stored, the third is never
    /// tried, and the task faults.
    /// </summary>
    public Task Upsert<T>(IEnumerable<T>? models, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        GuardedEach(caller, models ?? [], model => Upsert(model, ct, caller).WithCancel(ct));

    public Task UpsertUnsafe(IModel model, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Guarded(caller, () => Write(model));

    // A commit writes through here, and a cancelled token must not leave half of its models behind.
    public Task UpsertUnsafe(IEnumerable<IModel>? models, CancellationToken ct, [CallerMemberName] string caller = "") =>
        GuardedEach(caller, models ?? [], model => UpsertUnsafe(model, ct));

    public async Task UpsertDTO<T>(T dto, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : IDataTransferObject
    {
        using var transaction = BeginTransaction();
        transaction.BufferDTO(dto, this, caller);
        await transaction.Commit(ct).WithCancel(ct);
    }

    public Task<bool> DeleteUnsafe(DeletedModel deletedModel, CancellationToken ct, [CallerMemberName] string caller = "") =>
        Task.FromResult(Guarded(caller, () => Remove(deletedModel)));

    public Task<bool> DeleteUnsafe(
        IEnumerable<DeletedModel> deletedModels, CancellationToken ct, [CallerMemberName] string caller = "") =>
        DeleteEach(deletedModels, deleted => deleted, ct, caller);

    /// <summary>
    /// Goes through the typed removal, whose subscribers receive an empty model. The overloads for
    /// sequences go through the untyped one, whose subscribers receive the removed model.
    /// </summary>
    public Task<bool> Delete<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        Task.FromResult(Guarded(caller, () => Remove<T>(id)));

    public Task<bool> Delete<T>(T identifiable, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        Delete<T>(identifiable.Id, ct);

    public Task<bool> Delete<T>(IEnumerable<T> models, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        DeleteEach(models, model => model.ToDeletedModel(), ct, caller);

    public Task<bool> Delete<T>(IEnumerable<string> modelIds, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        DeleteEach(modelIds, id => id.ToDeletedModel<T>(), ct, caller);

    /// <summary>
    /// Drops the tables without raising any event. Subscriptions live in their own dictionary and
    /// stay in place for later writes.
    /// </summary>
    public Task<bool> DeleteAll(CancellationToken ct, [CallerMemberName] string caller = "")
    {
        StateDictionary.Clear();
        return Task.FromResult(true);
    }

    void IModelCache.Upsert<T>(T model) => Upsert(model, CancellationToken.None);

    void IModelCache.UpsertUnsafe(IModel model) => UpsertUnsafe(model, CancellationToken.None);

    /// <summary>
    /// This method returns no task, so a failure inside GuardedEach would go unseen. A plain loop
    /// inside Guarded throws it to the caller, and the completed task only gives Guarded a result
    /// to return.
    /// </summary>
    void IModelCache.UpsertUnsafe(IEnumerable<IModel>? models) => Guarded(nameof(UpsertUnsafe), () =>
    {
        foreach (var model in models ?? []) UpsertUnsafe(model, CancellationToken.None);
        return Task.CompletedTask;
    });

    private Task Write(IModel model)
    {
        // The run-time type picks the table, so a model passed as IModel lands in the same table
        // as one passed as T.
        var type = model.GetType();
        if (string.IsNullOrEmpty(model.Id)) throw new ArgumentNullException($"{type.FullName} had null id");

        var table = TableOf(type);
        // Must be decided before the assignment below, after which the id is always present. The
        // first write of "a" is an Insert, the second an Update.
        var action = table.Contains(model.Id) ? ActionType.Update : ActionType.Insert;
        table[model.Id] = model;
        // Raised after the model is stored, so a listener that reads the database sees the new
        // value.
        Raise(type, new DatabaseAction(action, model.Id, model));
        return Task.CompletedTask;
    }

    private bool Remove(DeletedModel deleted)
    {
        var table = TableOf(deleted.Type);
        // An unknown id gives null here and ends the removal without an event. The model is
        // fetched before it is removed because the event carries it.
        if (table[deleted.Id] is not IModel model) return false;

        table.Remove(deleted.Id);
        Raise(deleted.Type, new DatabaseAction(ActionType.Delete, model.Id, model));
        return true;
    }

    /// <summary>Unlike the untyped removal, this tells the subscribers the id only, beside an empty model.</summary>
    private bool Remove<T>(string id) where T : struct, IModel
    {
        if (!TableOf<T>().Remove(id)) return false;

        EventsOf<T>().Invoke(new DatabaseAction<T>(ActionType.Delete, id, default));
        return true;
    }

    private async Task<bool> DeleteEach<TItem>(
        IEnumerable<TItem> items, Func<TItem, DeletedModel> toDeleted, CancellationToken ct, string caller)
    {
        // Passed on by name, since the compiler would otherwise fill in DeleteEach as the failed
        // operation.
        const string Operation = nameof(DeleteUnsafe);
        await GuardedEach(caller, items, item => DeleteUnsafe(toDeleted(item), ct, Operation).WithCancel(ct), Operation);
        // True means that the walk ended without failure, not that anything was removed: two
        // unknown ids also give true.
        return true;
    }
}
