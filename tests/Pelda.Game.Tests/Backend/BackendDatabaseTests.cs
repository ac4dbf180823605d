/*
 * Checks the database that writes player data to the backend and mirrors it on the device. Remote
 * is the database under test, Local shows what the device holds, and StoredKeys lists what the
 * backend holds, ordinary data before the bar and read-only data after it. The tests hold or fail
 * single transport calls to see which side changes first, and empty Local to see where a later
 * read gets its answer.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Game.Tests.Backend;

public sealed class BackendDatabaseTests : ConnectedTest
{
    private static readonly TestPlayerDataModel Data = new("data");
    private static readonly TestPlayerReadOnlyDataModel ReadOnly = new("readOnly");
    private static readonly TestGameDataModel GameData = new("game");

    [Fact]
    public void Player_data_reaches_the_device_only_after_the_backend_has_it()
    {
        var release = Transport.HoldNext("UpdateUserData");
        var write = Remote.UpsertUnsafe([Data, ReadOnly, GameData, Coins(5)], None);
        Loop.Advance(seconds: 1);
        // Read-only data travels in a call of its own and is already done. The held call keeps
        // back the player data and also the game data and coins from the same write.
        Assert.Equal([ReadOnly], Local.GetAll());

        release();
        Loop.Run(write);

        Assert.True(Local.ContainsAll([Data, ReadOnly, GameData, Coins(5)]));
        Assert.Equal("data | readOnly", StoredKeys());
    }

    [Fact]
    public void Game_data_unknown_kinds_and_synchronised_data_stay_on_the_device()
    {
        var synchronised = new DataSynchronizationDTO { AllPlayerDataDto = new() { PlayerData = new(default, [Data], "") } };

        Loop.Run(Remote.Upsert(GameData, None));
        Loop.Run(Remote.Upsert([Coins(5)], None));
        Loop.Run(Remote.UpsertDTO(new RewardDTO("reward", [], [Coins(2)]), None));
        Loop.Run(Remote.UpsertDTO(synchronised, None));

        // The reward's 2 coins are added to the 5 on the device, while the other models are stored
        // as they are.
        Assert.Equal([GameData, Coins(7), Data], Local.GetAll());
        Assert.Empty(Transport.Calls);
    }

    [Fact]
    public void A_deletion_touches_the_device_only_when_the_backend_agreed()
    {
        IModel[] models = [Data, ReadOnly, Coins(5)];
        Loop.Run(Remote.UpsertUnsafe(models, None));
        // Set after the upsert, which uses the same call and would otherwise take the failure. It
        // counts for one call, so the second deletion goes through.
        Transport.FailNext("UpdateUserData", BackendErrorCode.NotAllowed);

        Assert.False(Loop.Run(Remote.DeleteUnsafe(models.ToDeletedModels(), None)));
        // Coins are not stored in the backend, and deleting them on their own is refused. The
        // batch deletion below does remove them.
        Assert.False(Loop.Run(Remote.Delete(Coins(5), None)));
        Assert.True(Local.ContainsAll(models));

        Assert.True(Loop.Run(Remote.DeleteUnsafe(models.ToDeletedModels(), None)));
        Assert.Empty(Local.GetAll());
        Assert.Equal("|", StoredKeys());
    }

    [Fact]
    public void Reads_mirror_what_they_find_of_the_type_asked_for()
    {
        Loop.Run(Remote.UpsertUnsafe([Data, ReadOnly, AcquisitionSourceModel.Organic], None));
        // Empties the device alone: the reads below still find the models in the backend.
        Loop.Run(Remote.DeleteAll(None));

        Assert.Equal(default, Loop.Run(Remote.GetOrDefault<TestPlayerDataModel>("missing", None)));
        // This key is stored, but under a model of another type, so the answer is the default and
        // nothing is mirrored.
        Assert.Equal(default, Loop.Run(Remote.GetOrDefault<TestPlayerDataModel>(nameof(AcquisitionSourceModel), None)));
        Transport.FailNext(code: BackendErrorCode.NotAllowed);
        Assert.Empty(Loop.Run(Remote.GetAll<TestPlayerDataModel>(None)));
        Assert.Empty(Local.GetAll());

        Assert.Equal([Data], Loop.Run(Remote.GetAll<TestPlayerDataModel>(None)));
        Assert.Equal(ReadOnly, Loop.Run(Remote.GetOrDefault<TestPlayerReadOnlyDataModel>(ReadOnly.Id, None)));
        // Only models of the types asked for were mirrored. The acquisition source stays in the
        // backend alone.
        Assert.Equal([Data, ReadOnly], Local.GetAll());
    }

    [Fact]
    public void A_read_that_finds_nothing_says_so_in_the_name_of_its_kind()
    {
        Loop.Run(Remote.GetAll<TestPlayerReadOnlyDataModel>(None));

        Assert.Contains(
            "[GetAllPlayerReadOnlyDataUnsafe]: Unable to find any player read only data with type TestPlayerReadOnlyDataModel",
            Assert.Single(Console.Warnings));
    }

    [Fact]
    public void A_configuration_is_found_by_its_key_and_its_children_then_come_from_the_cache()
    {
        TitleData["Garage"] = new Garage("Garage", [new("Garage+A"), new("Garage+B")]).ToJsonWithType();

        Assert.Equal("Garage", Loop.Run(Remote.GetOrDefault<Garage>("Garage", None)).Id);
        // Emptying the device shows that the child comes from a cache apart from Local, since the
        // transport still counts one call.
        Loop.Run(Local.DeleteAll(None));
        Assert.Equal("Garage+B", Loop.Run(Remote.GetOrDefault<TestGameDataModel>("Garage+B", None)).Id);
        Assert.Single(Transport.Calls);

        Assert.Null(Loop.Run(Remote.GetUnsafeOrDefault(typeof(Garage), "Harbour", None)));
        Loop.Run(Local.DeleteAll(None));
        // Reading by type finds the two bays inside their garage, although the title data has no
        // entry of their own for them.
        Assert.Equal(2, Loop.Run(Remote.GetAll<TestGameDataModel>(None)).Count());
    }

    /// <summary>A configuration that lists its children before itself.</summary>
    public readonly record struct Garage(string Id, TestGameDataModel[] Bays) : IGameDataModel
    {
        public SemanticVersion SemanticVersion => SemanticVersion.Zero;

        /// <summary>
        /// With the garage last, a lookup that took the first flattened model would return Garage+A
        /// when asked for Garage.
        /// </summary>
        public IEnumerable<IGameDataModel> Flatten() => [.. Bays, this];
    }
}
