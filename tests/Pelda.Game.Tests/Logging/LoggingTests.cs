/*
 * Checks the lines that PeldaLogger writes: their tags, colours, streams, load times and exception
 * text. The logger's output lands in the virtual loop's recording console, which Log exposes, and
 * time moves just when a test advances the loop, so durations are exact.
 */
using System.Globalization;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class LoggingTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly PeldaLogger _logger = new();

    private RecordingConsole Log => _loop.Machine.Console;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Lines_are_tagged_and_routed_by_level_and_empty_ones_are_dropped()
    {
        // Seven calls give four entries: a cancelled result, an empty text and null write nothing.
        // An object is logged as compact JSON, and a failed result goes to the error stream with
        // its caller's name inside the message.
        _logger.LogDebug(new SemanticVersion(1, 2, 3), "Init");
        _logger.LogMessageBlue("x", "Init");
        _logger.LogWarning("careful", "Init");
        _logger.LogResult(Result<Badge>.Failure("why", "key"), "Init");
        _logger.LogResult(Result<Badge>.UserCancelled());
        _logger.LogError("");
        _logger.LogDebugRed(null);

        Assert.Equal(
            [
                (ConsoleStream.Normal, """[Init]: {"Major":1,"Minor":2,"Patch":3}"""),
                (ConsoleStream.Normal, "<color=#30d6ff>[Init]: x</color>"),
                (ConsoleStream.Warning, "[Init]: careful"),
                (ConsoleStream.Error, "[LogResult]: Init failed with message: why"),
            ],
            Log.Entries);
        // 4 lies outside the defined levels and is refused, not routed to some stream.
        Assert.Throws<ArgumentOutOfRangeException>("level", () => _logger.Log((LoggingLevel)4, "x"));
    }

    [Fact]
    public void A_load_is_timed_from_its_start_line()
    {
        var start = _logger.LogStartLoad("Init");
        _loop.Advance(1.5);
        _logger.LogLoadTime(start, "Init");

        // \D accepts a point or a comma, as the number follows the culture of the machine running
        // the test.
        Assert.Matches(@"\[LogLoadTime\]: Init Load Time: 1\D50s - Start time: ", Log.Lines.Last());
    }

    [Theory]
    [InlineData("de-DE")] // a decimal comma, and the day before the month
    [InlineData("en-US")]
    public void The_load_lines_are_written_in_the_devices_culture(string name)
    {
        // The culture in force is saved before the change so that the finally block can restore it
        // even when an assertion fails.
        var (before, culture) = (CultureInfo.CurrentCulture, CultureInfo.GetCultureInfo(name));
        CultureInfo.CurrentCulture = culture;
        try
        {
            var start = _logger.LogStartLoad("Init");
            _loop.Advance(1.5);
            _logger.LogLoadTime(start, "Init");

            // The expected times are formatted with an explicit culture, so they do not depend on
            // the setting under test. For de-DE the duration reads 1,50.
            var (from, to) = (start.ToString("G", culture), start.AddSeconds(1.5).ToString("G", culture));
            Assert.Equal(
                [
                    $"<color=#30d6ff>[Init]: Init Start Load Time: {from}</color>",
                    $"<color=#1ad94a>[LogLoadTime]: Init Load Time: {1.5.ToString("F2", culture)}s - Start time: {from} - End time: {to}</color>",
                ],
                Log.Lines.TakeLast(2));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_prettified_exception_shows_its_first_innermost_cause()
    {
        // The search takes the first inner exception at each level: through the nested aggregate
        // and the "outer" exception to "disk full". The FormatException beside them is not shown.
        var nested = new AggregateException(new InvalidOperationException("outer", new IOException("disk full")));

        _logger.LogPrettifiedException("Saving", new AggregateException(nested, new FormatException()), "Save");

        Assert.Equal(["[Save]: Saving failed with Exception: disk full\n"], Log.Errors);
    }
}
