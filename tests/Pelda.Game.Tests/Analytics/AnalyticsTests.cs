/*
 * Checks how the aggregating analytics service queues, limits, stores and forwards events. Build
 * makes a new service over the fixture's one database, so two services in a test share saved state
 * as two runs of the game would. Synchronize then connects the sinks and names a real player,
 * after which events reach them. The nested Sink turns what it receives into lines of text, which
 * the tests compare in order. Time comes from the virtual loop, which tests step or set by hand.
 */
using System.Runtime.Loader;
using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Game.Tests.Analytics;

public sealed class AnalyticsTests : DatabaseTest
{
    /// <summary>
    /// Connects at once. The test framework creates the class anew for each test, so its lists
    /// start empty.
    /// </summary>
    private readonly Sink _sink = new(() => Task.FromResult(true));

    [Fact]
    public void Events_wait_for_a_real_player_and_then_go_out_in_order()
    {
        var analytics = Build(_sink);
        analytics.PrivacyPolicyAccepted();
        analytics.ReviewPopupShown(popupSource: "");
        // A default model names no player: the call gives false and the events stay queued.
        Assert.False(Loop.Run(analytics.SynchronizeWithServers(default, isNewAccount: true, None)));
        analytics.UpgradeCharacter("Character1", 2);
        Assert.Empty(_sink.Events);

        Assert.True(Synchronize(analytics, isNewAccount: true));

        // The popup event with an empty source is missing, so it was dropped and not queued. The
        // minute count comes last because synchronizing starts it after the queue is sent.
        Assert.Equal(
            ["PrivacyPolicyAccepted", "UpgradeCharacter CharacterId=Character1 UpgradeTo=2", "MinutesPlayed MinutesPlayed=0"],
            _sink.Events);
    }

    [Fact]
    public void A_flood_of_one_event_is_flagged_but_sent_and_only_the_latest_are_kept()
    {
        var analytics = Build(_sink);
        Synchronize(analytics, isNewAccount: true);
        // Removes what synchronizing itself sent, so that the count below is of the flood alone.
        _sink.Events.Clear();

        for (var i = 0; i < 101; i++)
            analytics.PlayerLoggedIn();

        Assert.Equal(101, _sink.Events.Count);
        // Only the service's own memory is bounded; the sink got all 101. The flood is reported in
        // a single error, not once per event.
        Assert.Equal(51, analytics.GetRecentlySentEvents().Count());
        Assert.Contains("suspectedly spamming", Assert.Single(Console.Errors));
    }

    [Fact]
    public void A_sink_that_fails_or_never_connects_does_not_hold_up_the_start()
    {
        // Three ways to fail: a faulted task, an exception thrown before there is a task, and a
        // task that never completes, which ends only because the service stops waiting for it.
        var analytics = Build(
            new Sink(() => Task.FromException<bool>(new IOException())),
            new Sink(() => throw new IOException()),
            new Sink(() => new TaskCompletionSource<bool>().Task),
            _sink);

        Assert.False(Synchronize(analytics, isNewAccount: true));

        Assert.Equal(3, Console.Warnings.Count(line => line.Contains("failed to initialize")));
        const string ownException = "Sink failed to initialize because of an exception System.IO.IOException:";
        // Two and not three, since the sink that never answers has no exception to report. It only
        // adds to the warnings.
        Assert.Equal(2, Console.Errors.Count(line => line.Contains(ownException)));
        Assert.Single(_sink.Events);
    }

    [Fact]
    public void Minutes_played_go_on_from_the_save_and_start_over_when_it_is_unreadable()
    {
        using var firstRun = new CancellationTokenSource();
        Synchronize(Build(_sink), isNewAccount: true, firstRun.Token);
        Loop.Step(40 * 63 + 1);
        // Ends the first service's count, which would otherwise go on beside the second's and
        // write to the same sink.
        firstRun.Cancel();

        using var secondRun = new CancellationTokenSource();
        Synchronize(Build(_sink), isNewAccount: false, secondRun.Token);
        Loop.Step(21 * 63);
        secondRun.Cancel();
        // Two services were started, yet there is only one 0: the second went on from the first's
        // save. Had it started over, a second 0 would stand between them.
        Assert.Equal(["MinutesPlayed MinutesPlayed=0", "MinutesPlayed MinutesPlayed=1"], _sink.Events);

        // The key begins with the name that Build gives to the saving service, so both must change
        // together.
        Loop.Machine.Store.Set("Gullwick-MinutesPlayedModel", "{ broken");
        Assert.True(Synchronize(Build(_sink), isNewAccount: false));
        Assert.Equal("MinutesPlayed MinutesPlayed=0", _sink.Events[^1]);
    }

    [Fact]
    public void Long_feedback_is_cut_into_five_parts_that_the_back_end_accepts()
    {
        var analytics = Build(_sink);
        Synchronize(analytics, isNewAccount: true);

        analytics.ReviewFeedbackSubmitted(new string('x', 600), "Map");

        var (_, parameters) = analytics.GetRecentlySentEvents().Last();
        // Of 600 characters, five parts of 100 carry the first 500 and the rest is lost; the last
        // part is not lengthened to hold it.
        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => $"FeedbackPart{i}"), "PopupSource"], parameters.Keys);
        Assert.Equal(new string('x', 100), parameters["FeedbackPart4"]);
    }

    [Fact]
    public void Unknown_acquisition_facts_are_sent_as_undefined()
    {
        // Covers both kinds of unknown: AdId is empty and other facts are not set at all. Both
        // become d_undefined, while the known campaign keeps its place as the third property.
        var player = new AnalyticsModel("player", new() { CampaignId = "spring", AdId = "" }, []);

        Loop.Run(Build(_sink).SynchronizeWithServers(player, isNewAccount: false, None));

        Assert.Equal(["player", "d_undefined", "spring", "d_undefined", "d_undefined", "d_undefined"], _sink.Properties.Values);
    }

    [Fact]
    public void The_load_time_leaves_out_the_wait_for_the_player()
    {
        var analytics = Build(_sink);
        Synchronize(analytics, isNewAccount: true);
        // The start of the load is state of the process, so it is reset here to be free of other
        // tests.
        AnalyticsEvents.ResetGameStartingLoadTime();
        var policyShown = Loop.UtcNow += TimeSpan.FromSeconds(2);
        Loop.UtcNow += TimeSpan.FromSeconds(10);
        // Takes off the time since the policy was shown, 10 of the 15 seconds. That leaves 2
        // before and 3 after it, which is 5000 ms.
        AnalyticsEvents.ReduceLoadingTime(policyShown);
        Loop.UtcNow += TimeSpan.FromSeconds(3);

        analytics.GameLoadedBeforePrivacyPolicy();

        Assert.Equal("GameLoadedBeforePrivacyPolicy LoadTime=5000", _sink.Events[^1]);
    }

    [Fact]
    public void The_load_starts_when_the_catalogue_is_first_used_and_not_when_its_start_is_read()
    {
        // The catalogue's state is the process's, so a fresh copy of its assembly stands in for a new process.
        var process = new AssemblyLoadContext("Fresh catalogue", isCollectible: true);
        try
        {
            // A type from another load context is not the one this test was compiled against, so
            // its members can only be reached by reflection.
            var catalogue = process.LoadFromAssemblyPath(typeof(AnalyticsEvents).Assembly.Location)
                .GetType(typeof(AnalyticsEvents).FullName!, throwOnError: true)!;
            var firstUse = Loop.UtcNow;
            // Any member would do as the first use. The clock then moves on 3 seconds, so a start
            // time set only on reading would come out later than firstUse.
            catalogue.GetMethod(nameof(AnalyticsEvents.CreateMergeItemDiscoveredParameters))!.Invoke(null, ["Bolt"]);
            Loop.UtcNow += TimeSpan.FromSeconds(3);

            Assert.Equal(firstUse, catalogue.GetProperty(nameof(AnalyticsEvents.GameLoadStartingTime))!.GetValue(null));
        }
        finally
        {
            process.Unload();
        }
    }

    [Fact]
    public void An_event_record_is_sent_under_its_name_with_its_fields_in_order()
    {
        var analytics = Build(_sink);
        Synchronize(analytics, isNewAccount: true);

        analytics.SendEvent(new AdShowEnded("Rewarded", "P", "Store", true, 2, AdShowEnded.DefaultValue.FailureReason));

        Assert.Equal(
            "AdShowEnded AdType=Rewarded PlacementId=P AdPosition=Store WasSuccessful=True Revenue=2 FailureReason=None",
            _sink.Events[^1]);
    }

    private AnalyticsAggregationService Build(params IAnalyticsService[] sinks) =>
        new(
            sinks, DeviceModel.Developer, Logger, Database, new SavingService(Database, Logger, "Gullwick"),
            forceAlwaysCollectAnalytics: false);

    /// <summary>
    /// Uses the developer's model as the real player that releases queued events. A token that is
    /// left out is never cancelled, so the minute count then runs until the test ends.
    /// </summary>
    private bool Synchronize(AnalyticsAggregationService analytics, bool isNewAccount, CancellationToken ct = default) =>
        Loop.Run(analytics.SynchronizeWithServers(AnalyticsModel.Developer, isNewAccount, ct));

    private sealed class Sink(Func<Task<bool>> connect) : IAnalyticsService
    {
        public List<string> Events { get; } = [];
        public Dictionary<string, object?> Properties { get; } = [];

        /// <summary>
        /// Runs the delegate at the time of the call, so an exception in it comes straight out of
        /// Connect instead of through a task.
        /// </summary>
        public Task<bool> Connect() => connect();

        public bool SendEvent(string name, Dictionary<string, object?> parameters)
        {
            Events.Add(string.Join(' ', [name, .. parameters.Select(parameter => $"{parameter.Key}={parameter.Value}")]));
            return true;
        }

        /// <summary>
        /// Keeps the first value of a key and answers false to a second one.
        /// </summary>
        public bool SetUserProperty<T>(string key, T value) => Properties.TryAdd(key, value);
    }
}
