/*
 * Collects writes and deletions in one list and sends them to a database only when Commit is
 * called. Each buffered Change overrides one of the two getters, for a model or for a deleted
 * model, and leaves the other at its default. Commit asks every change for both and so sorts the
 * list into two batches, then empties it once both have succeeded.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Buffers changes for any database and commits them as one batch of writes and one of deletions.</summary>
public sealed class DefaultTransaction(IAsynchronousDatabase database) : ITransaction
{
    private readonly List<Change> _changes = [];

    public void Upsert<T>(T identifiable, [CallerMemberName] string caller = "") where T : struct, IModel =>
        _changes.Add(new UpsertChange<T>(identifiable, caller));

    public void Upsert<T>(IEnumerable<T> identifiables, [CallerMemberName] string caller = "") where T : struct, IModel
    {
        foreach (var identifiable in identifiables) Upsert(identifiable, caller);
    }

    public void UpsertUnsafe(IEnumerable<IModel> models, [CallerMemberName] string caller = "")
    {
        foreach (var model in models) UpsertUnsafe(model, caller);
    }

    /// <summary>
    /// CopyOfValue runs when the change is buffered, not at commit, because an IModel can refer to
    /// a box that other code holds too.
    /// </summary>
    public void UpsertUnsafe(IModel model, [CallerMemberName] string caller = "") =>
        _changes.Add(new UpsertUnsafeChange(model.CopyOfValue(), caller));

    public void DeleteUnsafe(IEnumerable<DeletedModel> modelIds, [CallerMemberName] string caller = "")
    {
        foreach (var modelId in modelIds) DeleteUnsafe(modelId);
    }

    public void DeleteUnsafe(DeletedModel modelId, [CallerMemberName] string caller = "") =>
        _changes.Add(new DeleteUnsafeChange(modelId, caller));

    public async Task Commit(CancellationToken ct, [CallerMemberName] string caller = "")
    {
        // A deletion gives null here, which OfType drops. The query is deferred and reads the list
        // while the database walks it, so nothing may be buffered until the commit has ended.
        var writes = _changes.Select(change => change.GetModelOrDefault()).OfType<IModel>();
        var deletions = _changes.SelectWhereNotDefault(change => change.GetDeletedModelOrDefault());
        // The arguments are evaluated in order, so the writes start first. With InMemoryDatabase
        // they have ended before the deletions start: an id that was both upserted and deleted
        // ends up deleted, whichever was buffered first.
        await TaskExtension.WhenAll(ct, database.UpsertUnsafe(writes, ct, caller), database.DeleteUnsafe(deletions, ct, caller));
        // Reached only if the await did not throw, so after a failed or cancelled commit the
        // changes are still here and another Commit sends them again.
        DeleteChanges();
    }

    public void DeleteChanges() => _changes.Clear();

    // Changes hold nothing to release. The buffer stays, since a slow store may still be reading a cancelled commit's batches.
    public void Dispose()
    {
    }

    /// <summary>One buffered write or deletion, with the member that made it.</summary>
    public abstract record Change(string ChangeMaker)
    {
        /// <summary>Applies this change alone, in its maker's name.</summary>
        public abstract Task CommitTo(IAsynchronousDatabase database, CancellationToken ct);

        public virtual IModel? GetModelOrDefault() => null;

        public virtual DeletedModel GetDeletedModelOrDefault() => default;
    }

    private sealed record UpsertChange<T>(T Model, string ChangeMaker) : Change(ChangeMaker) where T : struct, IModel
    {
        public override Task CommitTo(IAsynchronousDatabase database, CancellationToken ct) =>
            database.Upsert(Model, ct, ChangeMaker);

        public override IModel GetModelOrDefault() => Model;
    }

    private sealed record UpsertUnsafeChange(IModel Model, string ChangeMaker) : Change(ChangeMaker)
    {
        public override Task CommitTo(IAsynchronousDatabase database, CancellationToken ct) =>
            database.UpsertUnsafe(Model, ct, ChangeMaker);

        public override IModel GetModelOrDefault() => Model;
    }

    private sealed record DeleteUnsafeChange(DeletedModel DeletedModel, string ChangeMaker) : Change(ChangeMaker)
    {
        public override Task CommitTo(IAsynchronousDatabase database, CancellationToken ct) =>
            database.DeleteUnsafe(DeletedModel, ct, ChangeMaker);

        public override DeletedModel GetDeletedModelOrDefault() => DeletedModel;
    }
}
