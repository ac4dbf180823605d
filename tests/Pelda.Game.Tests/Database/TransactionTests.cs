/*
 * Checks that a transaction holds its writes and deletions back until Commit, which applies the
 * writes first and the deletions after them. A successful commit empties the buffer, while a
 * failed one keeps it for another try.
 */
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Game.Tests.Database;

public sealed class TransactionTests : DatabaseTest
{
    [Fact]
    public void Nothing_happens_before_the_commit_and_then_writes_precede_deletions_once()
    {
        Watch<TestPlayerDataModel>();
        using var transaction = Database.BeginTransaction();
        // Buffered first but applied last. The second write of "a" is an update because the first
        // has inserted it by then, and the repeated commit adds nothing.
        transaction.DeleteUnsafe(Record("a").ToDeletedModel());
        transaction.Upsert(Record("a"));
        transaction.UpsertUnsafe(Record("a"));
        Assert.Empty(Changes);

        Done(transaction.Commit(None));
        Done(transaction.Commit(None));

        Assert.Equal(["Insert a", "Update a", "Delete a"], Changes);
    }

    [Fact]
    public void A_failed_commit_still_deletes_and_keeps_its_buffer()
    {
        Store(Record("old"));
        Watch<TestPlayerDataModel>();
        using var transaction = Database.BeginTransaction();
        // "a" is written, the empty id ends the batch before "c", and "old" is deleted all the
        // same. The second commit runs the kept buffer again: "a" is now an update, and "old" is
        // already gone and leaves no entry.
        transaction.Upsert([Record("a"), Record(""), Record("c")]);
        transaction.DeleteUnsafe(Record("old").ToDeletedModel());

        Assert.Throws<AggregateException>(() => Done(transaction.Commit(None)));
        Assert.Throws<AggregateException>(() => Done(transaction.Commit(None)));

        Assert.Equal(["Insert a", "Delete old", "Update a"], Changes);
    }

    [Fact]
    public void A_deletion_sent_as_json_is_applied_after_its_data_version()
    {
        Store(Record("a"));
        Watch<TestPlayerDataModel>();
        Watch<DataVersionModel>();
        var sent = new DeletedModelsDTO(
            new(4, "IPlayerDataModel"), new[] { "missing", "a" }.ToDeletedModels<TestPlayerDataModel>());

        // The version model is written before the deletion, and the id "missing" leaves no entry.
        Done(Database.UpsertDTO(sent.ToJsonWithType().FromJsonWithType<DeletedModelsDTO>(), None));

        Assert.Equal(["Insert IPlayerDataModel", "Delete a"], Changes);
    }

    [Fact]
    public void A_buffered_model_is_committed_as_it_was_when_buffered()
    {
        IStackableModel coins = Coins(5);
        using var transaction = Database.BeginTransaction();
        transaction.UpsertUnsafe(coins);

        // This changes the caller's box after buffering; the commit must still write 5.
        coins.StackCount = 9;
        Done(transaction.Commit(None));

        Assert.Equal(5, StoredCoins);
    }
}
