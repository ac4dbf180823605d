/*
 * Checks the reads, writes, deletions, subscriptions and cloning of InMemoryDatabase. The base
 * class supplies an empty database per test, Store to fill it and Watch to record changes as text
 * in Changes. Watch hears nothing that happened before it was called, so its place among the steps
 * decides what a test expects. Many cases compare a typed call with its untyped counterpart, since
 * the two differ in cancellation and in how they treat a missing model.
 */
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Database;

public sealed class InMemoryDatabaseTests : DatabaseTest
{
    /// <summary>
    /// The ids come in table order, which the test on freed places relies on.
    /// </summary>
    private IEnumerable<string> StoredIds => Database.GetAll<TestPlayerDataModel>().Select(model => model.Id);

    [Fact]
    public void Typed_and_untyped_writes_reach_one_table_and_a_new_model_takes_a_freed_place()
    {
        Watch<TestPlayerDataModel>();

        // Deleting "b" empties the middle place, "d" fills it and "a" is updated where it stands,
        // which gives a, d, c and not a, c, d.
        Store(Record("a"), Record("b"), Record("c"));
        Assert.True(Done(Database.Delete<TestPlayerDataModel>("b", None)));
        // A second deletion finds nothing: it returns false and adds no entry to Changes.
        Assert.False(Done(Database.Delete<TestPlayerDataModel>("b", None)));
        Done(Database.Upsert([Record("d"), Record("a")], None));

        Assert.Equal(["a", "d", "c"], StoredIds);
        Assert.Equal(["Insert a", "Insert b", "Insert c", "Delete b", "Insert d", "Update a"], Changes);
    }

    [Fact]
    public void No_box_that_a_caller_holds_can_change_the_store()
    {
        // ResourceModel is a struct, so a variable of the interface type holds a box that can be
        // altered in place. The test alters one at each point where a box is handed in or out,
        // with a different count each time, so a leak would show which route it took.
        IStackableModel written = Coins(100);
        // The filter writes 1 into the box it is given; the assignment yields 1, so the comparison
        // is true and the change is let through.
        Database.Subscribe<ResourceModel>(
            (_, _) => { }, change => (((IStackableModel)change.UnsafeModel).StackCount = 1) > 0, None);
        Store(written);

        written.StackCount = 2;
        Assert.IsAssignableFrom<IStackableModel>(Database.GetUnsafeOrDefault(typeof(ResourceModel), "SC")).StackCount = 3;
        Database.GetInterfaceInstanceUnsafe<IStackableModel>("SC").StackCount = 4;
        // Returns a sum without storing it, so the balance stays at 100.
        Database.StackOrAdd(written);

        Assert.Equal(100, StoredCoins);
    }

    [Fact]
    public void A_missing_model_fails_a_plain_read_and_is_logged_by_a_tolerant_one()
    {
        // "Clock" is passed as the caller's name, which the message repeats. A singleton is looked
        // up under its type name, hence the id TimeModel.
        var failure = Assert.Throws<DatabaseException>(() => Database.GetSingleton<TimeModel>("Clock"));
        Assert.StartsWith("Get called by Clock failed with an exception: ", failure.Message);
        Assert.Contains("Unable to find Pelda.Models.TimeModel with id TimeModel", failure.Message);
        // The untyped read answers null without logging, so the console stays empty until the
        // tolerant typed read below.
        Assert.Null(Database.GetUnsafeSingleton(typeof(TimeModel)));
        Assert.Empty(Console.Lines);

        Assert.Equal(default, Database.GetSingletonOrDefault<TimeModel>());
        Assert.Contains(
            "[LogDefault]: GetOrDefault called by GetSingletonOrDefault returned default", Assert.Single(Console.Lines));
    }

    [Fact]
    public void A_model_without_an_id_is_refused_and_ends_its_batch()
    {
        // The batch is written in order and not rolled back: "a" is stored before the model with
        // the empty id throws, and "c" is never reached.
        var failure = Assert.Throws<DatabaseException>(
            () => Done(Database.UpsertUnsafe([Record("a"), Record(""), Record("c")], None, "Sync")));

        Assert.StartsWith("UpsertUnsafe called by Sync failed", failure.Message);
        Assert.Contains("Pelda.Models.TestPlayerDataModel had null id", failure.Message);
        Assert.Equal(["a"], StoredIds);
    }

    [Fact]
    public void A_cancelled_token_stops_a_typed_batch_but_not_an_untyped_one()
    {
        // The typed batch notices the cancelled token after its first model, so "a" stays and "b"
        // is missing. The untyped batch writes both of its models with the same token.
        Assert.Throws<DatabaseException>(() => Done(Database.Upsert([Record("a"), Record("b")], Cancelled)));
        Done(Database.UpsertUnsafe([Record("c"), Record("d")], Cancelled));

        Assert.Equal(["a", "c", "d"], StoredIds);
    }

    [Fact]
    public void Only_an_untyped_deletion_hands_over_the_removed_model()
    {
        List<string?> heard = [];
        Database.SubscribeAllOfTypeDeletions<TestPlayerDataModel>((model, _) => heard.Add(model.Id), None);
        Store(Record("a"), Record("b"));

        Done(Database.Delete(Record("a"), None));
        // "missing" is passed over without a call to the listener, and the result is true because
        // "b" was removed.
        Assert.True(Done(Database.Delete<TestPlayerDataModel>(["missing", "b"], None)));

        // Deleting by model gives the listener a model whose Id is null, while deleting by a list
        // of ids gives it the removed one. A listener must not count on the Id.
        Assert.Equal([null, "b"], heard);
    }

    [Fact]
    public void Models_are_found_by_interface_even_while_reads_add_tables()
    {
        Store(Record("a"), Coins(1), AcquisitionSourceModel.Organic);

        // The filter runs between the items of a lazy search and asks for a type that has not been
        // stored, so the search must go on when that read adds a table. The filter lets every
        // model through; Coins is missing because it is not an IPlayerDataModel.
        var found = Database.GetAllUnsafe(typeof(IPlayerDataModel)).Where(_ => !Database.ContainsSingleton<TimeModel>());

        Assert.Equal(["a", "AcquisitionSourceModel"], found.Select(model => model.Id));
    }

    [Fact]
    public void Emptying_the_store_is_silent_and_keeps_the_subscriptions()
    {
        Store(Record("a"));
        Watch<TestPlayerDataModel>();
        // This is a live view and not a copy: it is empty after the deletion and has one item
        // again after the next write.
        var readEarlier = Database.GetAll<TestPlayerDataModel>();

        Done(Database.DeleteAll(None));
        Assert.Empty(readEarlier);
        Store(Record("a"));

        // DeleteAll left no Delete entry, and the subscription made before it still heard the
        // later insert.
        Assert.Equal(["Insert a"], Changes);
        Assert.Single(readEarlier);
    }

    [Fact]
    public void A_clone_has_the_same_state_and_shares_nothing()
    {
        Store(new AccountModel { PlayerId = "p" }, Coins(-5), new StoreModel { StoreSections = [new("Deals", ["x"])] });
        Watch<ResourceModel>();
        var state = Database.GetStateJson();

        var clone = Database.Clone();
        Assert.Equal(state, clone.GetStateJson());
        Done(clone.Upsert(Coins(7), None));
        // StoreSections is a list inside the model, so a clone that copied only the outer values
        // would empty the first database's list too.
        clone.GetSingleton<StoreModel>().StoreSections.Clear();

        Assert.Equal(state, Database.GetStateJson());
        // The write to the clone was not heard here, so a clone does not carry the subscriptions
        // over.
        Assert.Empty(Changes);
        Assert.DoesNotContain('\n', state);
        // The state is keyed by full type name and then by model id.
        Assert.Contains(
            "\"Pelda.Models.AccountModel, Pelda.Models, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null\":{", state);
        Assert.Contains("\"AccountModel\":{\"$type\":\"Pelda.Models.AccountModel, Pelda.Models\",\"PlayerId\":\"p\"", state);
    }

    [Fact]
    public void A_feature_flag_is_toggled_by_either_form()
    {
        // There must be a stored model to toggle. Subscribing after the Store keeps that insert
        // out of the heard values.
        Assert.Throws<InvalidOperationException>(() => Done(Database.ToggleFeatureFlag(typeof(StoreModel), true, None)));
        Store(new StoreModel());
        List<bool> heard = [];
        Database.Subscribe<StoreModel>((store, _) => heard.Add(store.FeatureFlag), None);

        Done(Database.ToggleFeatureFlag(typeof(StoreModel), true, None));
        Done(Database.ToggleFeatureFlag<StoreModel>(false, None));

        Assert.Equal([true, false], heard);
    }
}
