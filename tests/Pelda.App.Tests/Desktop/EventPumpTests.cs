using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class EventPumpTests
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(10);

    // A frame to a letter. What may wait: w an event, t text being typed, . nothing. Which frames fetch the events: x.
    [Theory]
    [InlineData("..........................", "x.........x.........x.....")]
    [InlineData("...w..ww....t.t...........", "x..x..xx....x.x.........x.")]
    public void Events_are_fetched_in_frames_where_they_may_wait_or_text_is_typed_and_at_least_ten_times_a_second(
        string waiting, string fetched)
    {
        using var loop = new VirtualLoop();
        var frame = 0;
        var pump = new EventPump(loop, () => waiting[frame] == 'w');

        var seen = "";
        for (; frame < waiting.Length; frame++)
        {
            seen += pump.IsDue(typing: waiting[frame] == 't') ? 'x' : '.';
            loop.Step(FrameTime);
        }

        Assert.Equal(fetched, seen);
    }
}
