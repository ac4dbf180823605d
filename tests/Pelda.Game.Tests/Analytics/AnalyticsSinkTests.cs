/*
 * Checks what the analytics sink hands to the platform's collector, which is a recording one on
 * the virtual machine of the loop. Most tests first run Connect on the loop, then send events or
 * user properties and compare the collector's records and the console's errors. The last test
 * leaves the sink aside and queries the aggregating service about events it has already sent.
 */
using Pelda.Game.Tests.Framework;
using Pelda.Platform;
using Pelda.Services.Engine;

namespace Pelda.Game.Tests.Analytics;

public sealed class AnalyticsSinkTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly FirebaseAnalyticsService _sink = new(new PeldaLogger());

    private RecordingAnalytics Collector => _loop.Machine.Analytics;
    private RecordingConsole Console => _loop.Machine.Console;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Parameters_arrive_as_texts_floats_and_integers()
    {
        Assert.True(_loop.Run(_sink.Connect()));

        // The collector knows no booleans or 32-bit numbers: true arrives as 1L and 7 as 7L, while
        // the float .5f is widened to a double, exactly, because a half has no rounding error.
        Assert.True(_sink.SendEvent("Race", new() { ["won"] = true, ["laps"] = 7, ["ticks"] = 8L, ["fuel"] = .5f, ["km"] = 2.0 }));

        Assert.Equal(
            [new("won", 1L), new("laps", 7L), new("ticks", 8L), new("fuel", .5), new AnalyticsParameter("km", 2.0)],
            Collector.Events.Single().Parameters);
    }

    /// <summary>
    /// The limits are 40 characters for event and parameter names, 100 for a parameter's text, 24
    /// for a property's name and 36 for its text. With an excess of 1 all five texts are too long,
    /// hence five errors; at exactly the limit there are none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    public void Only_what_is_over_its_limit_is_cut_and_reported(int excess, int errors)
    {
        _loop.Run(_sink.Connect());

        _sink.SendEvent(new('n', 40 + excess), new() { [new('k', 40 + excess)] = new string('v', 100 + excess) });
        _sink.SetUserProperty(new('p', 24 + excess), new string('t', 36 + excess));

        var (name, parameters) = Collector.Events.Single();
        Assert.Equal((new string('n', 40), new(new('k', 40), new string('v', 100))), (name, parameters.Single()));
        Assert.Equal(new(new('p', 24), new('t', 36)), Collector.UserProperties.Single());
        Assert.Equal(errors, Console.Errors.Count(line => line.Contains("is over character limit")));
    }

    [Fact]
    public void What_cannot_be_sent_is_refused_whole()
    {
        _loop.Run(_sink.Connect());

        // One null value refuses the whole event, although laps alone could have been sent.
        Assert.False(_sink.SendEvent("Race", new() { ["laps"] = 7, ["driver"] = null }));
        Assert.False(_sink.SendEvent("Race", new() { ["price"] = 1m }));
        Assert.False(_sink.SetUserProperty("", "text"));
        Assert.False(_sink.SetUserProperty<string?>("Campaign", null));
        // Zero counts as a value, unlike null, and arrives as text.
        Assert.True(_sink.SetUserProperty("Minutes", 0));

        Assert.Empty(Collector.Events);
        Assert.Equal(new("Minutes", "0"), Collector.UserProperties.Single());
    }

    [Fact]
    public void An_unavailable_collector_is_not_enabled()
    {
        // Must be set before Connect, which reports the status as its error and returns false.
        Collector.Status = CollectorStatus.StorageUnavailable;

        Assert.False(_loop.Run(_sink.Connect()));

        Assert.False(Collector.IsCollecting);
        Assert.EndsWith("dependencies: StorageUnavailable", Console.Errors.Single());
    }

    [Fact]
    public void An_authoring_run_sends_nothing()
    {
        _loop.Machine.Application.IsEditor = true;
        Assert.True(_loop.Run(_sink.Connect()));
        Assert.False(Collector.IsCollecting);

        // Collection is switched on by hand, so the zero counts below cannot be put down to a
        // collector that is off. The sink still answers true.
        Collector.EnableCollection();
        Assert.True(_sink.SendEvent("Race", []) && _sink.SetUserProperty("Minutes", 1));

        Assert.Equal((0, 0), (Collector.Events.Count, Collector.UserProperties.Count));
    }

    [Fact]
    public void Recent_events_are_found_by_name_count_and_parameters()
    {
        var analytics = new TestServices().Analytics;
        analytics.SendEvent("Race", new() { ["laps"] = 3 });
        analytics.SendEvent("Pit", new() { ["tyres"] = 2 });
        analytics.SendEvent("Pit", new() { ["tyres"] = 4 });
        // Taken from the sent event itself, so the copies below differ from it only in the entry
        // they change or add.
        var race = analytics.GetRecentlySentEvents().First().Parameters;

        Assert.Equal((true, false), (analytics.HasSentAnEvent("Pit"), analytics.HasSentAnEvent("Crash")));
        Assert.Equal((true, false), (analytics.HasSentAnEventExactlyOnce("Race"), analytics.HasSentAnEventExactlyOnce("Pit")));
        Assert.True(analytics.HasSentAnEventExactlyOnce("Race", new(race)));
        // Parameters must match in value, and one that was never sent, as in the next check, also
        // rules the event out.
        Assert.False(analytics.HasSentAnEvent("Race", new(race) { ["laps"] = 4 }));
        Assert.False(analytics.HasSentAnEvent("Race", new(race) { ["more"] = 1 }));
    }
}
