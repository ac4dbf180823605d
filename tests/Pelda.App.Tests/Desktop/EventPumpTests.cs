using Pelda.Desktop;
using SDL;
using static SDL.SDL3;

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

// The window's library is one per process, and a start of the game that finds no display shuts it down.
[Collection(nameof(WindowQueueTests))]
public sealed unsafe class WindowQueueTests
{
    [Fact]
    public void After_a_sleep_until_an_event_the_queue_holds_only_the_events_that_came()
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS));
        try
        {
            SDL_WaitEventTimeout(null, 1);
            Assert.False(EventPump.HasQueued());

            var wake = new SDL_Event { type = SDL_RegisterEvents(1) };
            SDL_PushEvent(&wake);
            Assert.True(EventPump.HasQueued());
        }
        finally
        {
            SDL_Quit();
        }
    }
}

[CollectionDefinition(nameof(WindowQueueTests), DisableParallelization = true)]
public sealed class WindowQueueCollection;
