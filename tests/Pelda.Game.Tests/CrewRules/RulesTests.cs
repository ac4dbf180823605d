/*
 * Plays the crew game on a virtual clock and checks its refusals, run times, announcements and
 * analytics. xUnit makes a new instance for each test, so a test starts from a fresh CrewGame and
 * Dispose ends it. The steps inside a test build on one another: a later assertion relies on the
 * missions played, the cash spent and the seconds passed before it. AssertRefused compares a text
 * snapshot from Everything before and after an action, while Listen collects what an event sends
 * from the moment it is called.
 */
using Pelda.Models.Engine;
using Pelda.Services;
using Pelda.Shared;
using static Pelda.Game.Tests.CrewRules.CrewGame;
using static Pelda.Models.Engine.Character.Ids;
using static Pelda.Models.MissionIds;

namespace Pelda.Game.Tests.CrewRules;

public sealed class RulesTests : IDisposable
{
    private readonly CrewGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_refusal_gives_its_reason_and_changes_nothing()
    {
        // Recruit1 is still locked here as well, so this also fixes the order of the checks: an
        // empty selection is reported before a locked mission.
        AssertRefused("No characters selected.", () => _game.Start(Recruit1));
        AssertRefused("Mission not unlocked.", () => _game.Start(Recruit1, Jack));
        AssertRefused("Mission not unlocked.", () => _game.Claim(Recruit1));
        // Influence1 has not been started, yet a claim on it is answered with the same reason as a
        // running mission.
        AssertRefused("Mission is in progress.", () => _game.Claim(Influence1));
        AssertRefused("Mission not skippable yet.", () => _game.Skip(Influence1));

        // These two plays are what make Resource1 startable; without them the next Start would be
        // refused.
        _game.Play(Influence1, Influence1);
        _game.Start(Resource1, Jack);
        AssertRefused("Mission is in progress.", () => _game.Start(Resource1, Jack));
        AssertRefused("Mission is in progress.", () => _game.Claim(Resource1));
        AssertRefused("Mission not skippable yet.", () => _game.Skip(Resource1));

        _game.Loop.Advance(seconds: 30);
        _game.Claim(Resource1);
        AssertRefused("Mission already completed.", () => _game.Start(Resource1, Jack));
        AssertRefused("Mission already completed.", () => _game.Claim(Resource1));
        AssertRefused("Mission already completed.", () => _game.Skip(Resource1));

        // An upgrade costs 5, so a balance of 4 is one short.
        _game.Edit(Player.ModelId, "CurrentResources[0].CurrentAmount", 4);
        AssertRefused("Can't afford character upgrade.", () => _game.Upgrade(Jack));
        // The balance is still 4, so this refusal also shows that the level limit is checked
        // before the price.
        _game.Edit(Crew.ModelId, "CharacterModels[0].CurrentLevelIndex", 9);
        AssertRefused("Character is max level.", () => _game.Upgrade(Jack));
    }

    [Fact]
    public void An_id_that_names_nothing_throws()
    {
        // No characters are passed, yet this throws instead of answering "No characters
        // selected.", so the mission is looked up before the selection is checked.
        Assert.Throws<InvalidOperationException>(() => _game.Start(Influence4));
        Assert.Throws<InvalidOperationException>(() => _game.Upgrade("Nobody"));
    }

    [Fact]
    public void A_run_takes_the_known_characters_in_crew_order_and_caps_its_progress()
    {
        // "Nobody" and the second Jack are dropped and the rest is put in crew order, which leaves
        // two characters although four ids were passed.
        var run = _game.Start(Influence1, Character3, "Nobody", Jack, Jack).Model;

        Assert.Equal(new(_game.Now.AddSeconds(2), CurrentProgress: 2, PreviousProgress: 0, SelectedCharactersAmount: 2), run);
        Assert.Equal([Jack, Character3], _game.Mission(Influence1).SelectedCharacters);
        Assert.Equal([Jack, Character3], BusyCharacters());

        // The run lasts 2 seconds and its end is inclusive: one tick earlier it cannot be claimed,
        // and exactly at the end it can.
        _game.Loop.Step(TimeSpan.FromSeconds(2) - TimeSpan.FromTicks(1));
        Assert.False(_game.Mission(Influence1).IsClaimable(_game.Now));
        _game.Loop.Step(TimeSpan.FromTicks(1));
        Assert.True(_game.Mission(Influence1).IsClaimable(_game.Now));
        Assert.Empty(BusyCharacters());
    }

    [Fact]
    public void A_skip_frees_the_crew_at_once_but_is_announced_at_the_planned_end()
    {
        _game.Play(Influence1);
        _game.Restart();
        // Listening begins after the Influence1 run that unlocks Recruit1, so that the list holds
        // the Recruit1 run alone.
        var announced = Listen(_game.Rules.CharactersCompletedMissionEvent);
        _game.Start(Recruit1, Jack);

        // A skip is refused after 9.4 seconds and accepted after 9.5.
        _game.Loop.Advance(seconds: 9.4);
        Assert.True(_game.Skip(Recruit1).IsError);
        _game.Loop.Advance(seconds: 0.1);
        Assert.False(_game.Skip(Recruit1).IsError);
        Assert.Empty(BusyCharacters());
        Assert.True(_game.Mission(Recruit1).IsClaimable(_game.Now));

        // The clock now stands at 9.5 + 20.5 = 30 seconds with nothing announced; by 31.5 the
        // announcement has come, once, in spite of the early skip.
        _game.Loop.Advance(seconds: 20.5);
        Assert.Empty(announced);
        _game.Loop.Advance(seconds: 1.5);
        Assert.Equal([Jack], Assert.Single(announced));
    }

    [Fact]
    public void Rewards_and_upgrades_are_announced()
    {
        var missions = Listen(_game.Map.MissionUnlockedEvent);
        var characters = Listen(_game.Crew.CharacterUnlockedEvent);
        var cash = Listen(_game.Wallet.ResourceChangedEvent);

        // The upgrade comes first so that the balances can be told apart: 5 - 5 = 0, then 0 + 25 =
        // 25 from Resource1. The event carries the new balance, not the difference.
        _game.Upgrade(Jack);
        _game.Play(Influence1, Influence1, Recruit1, Resource1);

        Assert.Equal([Recruit1, Resource1], missions);
        Assert.Equal([Character2], characters);
        Assert.Equal([0, 25], cash);
    }

    [Fact]
    public void Actions_are_reported_to_analytics()
    {
        _game.Play(Influence1);
        // A start and its skip add one AdvanceMission line between them, which is why four events
        // cover the whole test.
        _game.Start(Influence1, Jack);
        _game.Skip(Influence1);
        _game.Upgrade(Jack);

        Assert.Equal(
            [
                "AdvanceMission Influence1 1 0.0 1.0 0",
                "ClaimMissionReward Influence1 0",
                "AdvanceMission Influence1 1 0.0 0.5 1",
                "UpgradeCharacter Character1 2",
            ],
            from sent in _game.Services.Analytics.GetRecentlySentEvents()
            select $"{sent.Name} {string.Join(' ', sent.Parameters.Values.Select(value => value as string ?? value.ToJson()))}");
    }

    /// <summary>
    /// Being busy is worked out from the virtual time, so a character drops out of this list when
    /// the clock passes the end of the run, without any further action.
    /// </summary>
    private IEnumerable<string> BusyCharacters() =>
        _game.Crew.GetAllCharactersReadOnly().Where(character => character.IsOnMission(_game.Now)).Select(character => character.Id);

    private void AssertRefused<T>(string reason, Func<Result<T>> action) where T : struct, IIdentifiable
    {
        var before = Everything();
        Assert.Equal(Result<T>.Failure(reason, "", ResultType.GenericError), action());
        Assert.Equal(before, Everything());
    }

    /// <summary>
    /// The state is turned into one string because live objects would change along with the game
    /// and then compare equal to themselves. State that a refusal must leave alone has to be added
    /// here to be covered.
    /// </summary>
    private string Everything() => new object[]
    {
        _game.Machine.Store.Entries,
        _game.Machine.Notifications.Scheduled,
        _game.Services.Analytics.GetRecentlySentEvents().Count(),
        ((WorldMap.Aggregator)_game.Map).GetModel(),
        ((Crew.Aggregator)_game.Crew).GetModel(),
        _game.Cash,
    }.ToJson();

    private static List<T> Listen<T>(IListenerCollection<T> source)
    {
        // The list is returned while still empty and fills as events arrive. The handler answers
        // with a finished task, so it never holds up the sender.
        List<T> heard = [];
        source.Add((value, _) =>
        {
            heard.Add(value);
            return Task.FromResult(true);
        });
        return heard;
    }
}
