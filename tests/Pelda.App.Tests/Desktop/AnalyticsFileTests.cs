/*
 * Checks the analytics log by writing records into a temporary folder and reading analytics.jsonl
 * back from disk. Records count from EnableCollection on. The virtual loop is not handed to
 * AnalyticsFile, yet it supplies the time stamped on the records and the console that receives the
 * warnings.
 */
using System.Text.Json.Nodes;
using Pelda.Desktop;
using Pelda.Platform;

namespace Pelda.App.Tests;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly TemporaryFolder _folder = new();

    private string[] Lines => File.ReadAllLines(_folder.PathOf("analytics.jsonl"));

    public void Dispose()
    {
        _folder.Dispose();
        _loop.Dispose();
    }

    [Fact]
    public void Each_record_after_enabling_is_one_line_of_json_whatever_it_holds()
    {
        var file = new AnalyticsFile(_folder.Location);
        file.LogEvent("TooEarly", []);
        file.EnableCollection();

        // Three values that JSON cannot hold as they are: a line break, which would split the
        // record, half a surrogate pair, which has no UTF-8 form, and NaN, which is no JSON
        // number. The broken half is why the text is compared by its start.
        file.LogEvent("Feedback", [new("text", "two\nlines and half of " + "🏁"[0]), new("laps", 3), new("speed", double.NaN)]);
        file.SetUserProperty("Minutes", "5");

        var records = Lines.Select(line => JsonNode.Parse(line)).ToArray();
        Assert.Equal(2, records.Length);
        Assert.StartsWith("two\nlines", (string?)records[0]?["parameters"]?["text"]);
        Assert.Equal((3, "5"), ((int?)records[0]?["parameters"]?["laps"], (string?)records[1]?["value"]));
    }

    [Fact]
    public void A_record_holds_its_text_as_it_is_and_numbers_as_short_as_they_read_back()
    {
        var file = new AnalyticsFile(_folder.Location);
        file.EnableCollection();

        file.LogEvent("Race", [new("car", "Gullwing “GT” <é>"), new("laps", 3), new("time", 61.0), new("share", 0.1), new("far", 1e21)]);

        Assert.Equal(
            """{"time":"2025-03-01T12:00:00Z","event":"Race","parameters":{"car":"Gullwing “GT” <é>","laps":3,"time":61,"share":0.1,"far":1E+21}}""",
            Assert.Single(Lines));
    }

    [Fact]
    public void The_log_stays_within_twice_its_limit_and_keeps_the_latest()
    {
        var file = new AnalyticsFile(_folder.Location, sizeLimit: 500);
        file.EnableCollection();

        // The time stamps alone, 20 characters each, come to 2000 bytes over 100 records, so older
        // records have to go. The sizes of all files in the folder are added up, however the log
        // is split.
        for (var i = 1; i <= 100; i++)
            file.LogEvent($"Lap{i}", []);

        Assert.InRange(new DirectoryInfo(_folder.Location).GetFiles().Sum(log => log.Length), 500, 1000);
        Assert.Contains("Lap100", Lines[^1]);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_warnings_and_no_error()
    {
        var file = new AnalyticsFile(_folder.PathOf("missing"));
        Assert.Equal(CollectorStatus.StorageUnavailable, _loop.Run(file.Prepare()));

        file.EnableCollection();
        file.LogEvent("First", []);
        file.LogEvent("Second", []);

        Assert.Equal(2, _loop.Machine.Console.Warnings.Count());
    }
}
