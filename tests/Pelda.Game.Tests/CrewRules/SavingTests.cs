/*
 * Checks how the crew game's three roots, Player, WorldMap and Crew, are written to the machine's
 * store and read back. A root is one JSON text under its id followed by the application version,
 * such as "Player1.0.0". Restart begins the game again over the same store, so most tests act,
 * restart and then look at what was loaded. The others subscribe to the database to see which root
 * is saved when, or to interrupt an action in the middle of its saves.
 */
using Pelda.Models.Engine;
using Pelda.Services;
using Pelda.Shared;
using static Pelda.Game.Tests.CrewRules.CrewGame;
using static Pelda.Models.MissionIds;

namespace Pelda.Game.Tests.CrewRules;

public sealed class SavingTests : IDisposable
{
    private readonly CrewGame _game = new();

    /// <summary>
    /// The store's own dictionary, not a copy: a test that assigns to it changes what the next
    /// Restart will read.
    /// </summary>
    private Dictionary<string, string> Saved => _game.Machine.Store.Entries;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_run_is_saved_as_plain_json_and_survives_a_restart()
    {
        _game.Start(Influence1, Jack);
        _game.Restart();

        Assert.Equal(["Player1.0.0", "WorldMap1.0.0", "Crew1.0.0"], Saved.Keys);
        Assert.StartsWith("""{"CurrentResources":[{"Id":"Cash","CurrentAmount":5,""", Saved["Player1.0.0"]);
        Assert.Contains("\"CurrentProgress\":2,\"TimerModel\":{\"TimerCompleted\":\"2025-03-04T12:00:02Z\"", Saved["WorldMap1.0.0"]);
        // The time must come back from the text as UTC. As the clock has not moved, the full 2
        // seconds remain.
        Assert.Equal(DateTimeKind.Utc, _game.Mission(Influence1).CompletedTime.Kind);
        Assert.Equal(TimeSpan.FromSeconds(2), _game.Mission(Influence1).TimeRemaining(_game.Now));
        Assert.True(_game.Crew.GetCharacterReadOnly(Jack).IsOnMission(_game.Now));
        // Writing the loaded model out again gives the stored text, so the round trip loses
        // nothing.
        Assert.Equal(Saved["Crew1.0.0"], _game.Services.Database.Get<Crew.Model>(Crew.ModelId).ToJson());

        // The clock still stands at the start of the run, so a claimable mission after the restart
        // can only come from the saved skip.
        _game.Skip(Influence1);
        _game.Restart();

        Assert.True(_game.Mission(Influence1).IsClaimable(_game.Now));
        Assert.False(_game.Crew.GetCharacterReadOnly(Jack).IsOnMission(_game.Now));
    }

    [Fact]
    public void A_new_version_starts_a_new_game_and_leaves_the_old_save_alone()
    {
        _game.Upgrade(Jack);
        // The upgrade has spent the starting 5, so a balance of 5 after the version change proves
        // a new game and not a loaded one.
        var oldSave = Saved["Player1.0.0"];

        _game.Machine.Application.Version = "1.0.1";
        _game.Restart();

        Assert.Equal(5, _game.Cash);
        Assert.Equal(oldSave, Saved["Player1.0.0"]);
    }

    /// <summary>
    /// Roots are loaded in the order Player, WorldMap, Crew, and the last column names those loaded
    /// before the damaged one: a broken WorldMap leaves Player alone, a broken Player leaves none.
    /// The damage is cut-off JSON, an object that names an unrelated type, and an array in place of
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("WorldMap", "{\"MissionModels\":[", "Player")]
    [InlineData("Player", """{"$type":"System.IO.FileInfo, System.IO.FileSystem","FullName":"/"}""", "")]
    [InlineData("Crew", "[]", "Player WorldMap")]
    public void An_unreadable_save_stops_the_start_with_its_name_and_is_not_replaced(string root, string damage, string loaded)
    {
        Saved[root + "1.0.0"] = damage;

        var failure = Assert.IsType<AggregateException>(Record.Exception(_game.Restart));
        var error = Assert.IsType<UnusableSaveException>(Assert.Single(failure.InnerExceptions));
        Assert.StartsWith($"The crew game's saved {root} cannot be read: ", error.Message);
        Assert.Equal(damage, Saved[root + "1.0.0"]);

        // The rules can still be reached after the failed start; a root that was not loaded is
        // null and OfType drops it from the joined text.
        var rules = _game.Rules;
        IAggregationModel?[] roots = [rules.PlayerAggregatorReadOnly, rules.WorldMapAggregatorReadOnly, rules.CrewAggregatorReadOnly];
        Assert.Equal(loaded, string.Join(' ', roots.Select(aggregator => aggregator?.Id).OfType<string>()));
    }

    [Fact]
    public void Each_action_saves_the_roots_that_it_changes_in_its_own_order()
    {
        List<string> saved = [];
        IModelCache database = _game.Services.Database;
        using var player = database.Subscribe<Player.Model>(Player.ModelId, _ => saved.Add(Player.ModelId));
        using var map = database.Subscribe<WorldMap.Model>(WorldMap.ModelId, _ => saved.Add(WorldMap.ModelId));
        using var crew = database.Subscribe<Crew.Model>(Crew.ModelId, _ => saved.Add(Crew.ModelId));

        string[] SavedBy(Action action)
        {
            // Clearing first keeps the saves of the previous action out of this one's list.
            saved.Clear();
            action();
            return [.. saved];
        }

        // The order of the four actions matters: the skip needs the run, and the claim needs the
        // mission that the skip made claimable.
        Assert.Equal(["WorldMap", "Crew"], SavedBy(() => _game.Start(Influence1, Jack)));
        Assert.Equal(["Crew", "WorldMap"], SavedBy(() => _game.Skip(Influence1)));
        Assert.Equal(["WorldMap", "Crew", "Player"], SavedBy(() => _game.Claim(Influence1)));
        Assert.Equal(["Crew", "Player"], SavedBy(() => _game.Upgrade(Jack)));
    }

    [Fact]
    public void A_cancellation_cannot_part_a_claim_from_its_reward_or_an_upgrade_from_its_price()
    {
        _game.Play(Influence1, Influence1);
        // Leaves Resource1 ready to claim but unclaimed, so that the claim itself can be
        // interrupted.
        _game.RunToTarget(Resource1);

        CancelAtFirstSaveOf<WorldMap.Model>(WorldMap.ModelId, ct => _game.Rules.ClaimMissionReward(Resource1, ct));
        Assert.True(_game.Mission(Resource1).IsCompleted);
        // The reward arrived although the token was cancelled at the first save: 5 + 25 = 30. The
        // upgrade below then takes its price of 5 and leaves 25.
        Assert.Equal(30, _game.Cash);

        CancelAtFirstSaveOf<Crew.Model>(Crew.ModelId, ct => _game.Rules.UpgradeCharacter(Jack, ct));
        Assert.Equal(2, _game.Crew.GetCharacterReadOnly(Jack).CurrentLevel);
        Assert.Equal(25, _game.Cash);
    }

    /// <summary>
    /// Cancels from inside the first save of the given root, when the action's other roots are
    /// still to be saved. The action must report the cancellation, and the restart then makes the
    /// assertions read what was stored and not what was in memory.
    /// </summary>
    private void CancelAtFirstSaveOf<TModel>(string id, Func<CancellationToken, Task> action) where TModel : struct, IModel
    {
        using var source = new CancellationTokenSource();
        IModelCache database = _game.Services.Database;
        using (database.Subscribe<TModel>(id, _ => source.Cancel()))
            Assert.ThrowsAny<OperationCanceledException>(() => _game.Loop.Run(action(source.Token)));
        _game.Restart();
    }
}
