using Pelda.Platform;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Pelda.Desktop;

/// <summary>
/// Says in which frames the window's events are fetched. Fetching them costs a still frame more than its own work, while a look
/// at whether any wait costs a fraction of that, so a frame in which none wait goes without, for a while.
/// </summary>
/// <param name="mayHaveEvents">Whether the display or the window's own queue may hold an event. It may err only towards yes.</param>
public sealed class EventPump(ITimeSource time, Func<bool> mayHaveEvents)
{
    /// <summary>
    /// The longest that fetching rests, for what the window's library does only while it fetches, such as reporting a change of
    /// focus that it held back for a moment.
    /// </summary>
    public static readonly TimeSpan LongestRest = TimeSpan.FromMilliseconds(100);

    private TimeSpan _fetched = time.Elapsed - LongestRest;

    /// <summary>
    /// Whether the window's library holds an event in its own queue. The mark that its fetching leaves there, to know where a
    /// fetch ends, is none: a sleep until an event leaves it behind, and the frames after a rest would fetch for nothing.
    /// </summary>
    public static bool HasQueued() =>
        SDL_HasEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_POLL_SENTINEL - 1)
        || SDL_HasEvents((uint)SDL_EVENT_POLL_SENTINEL + 1, (uint)SDL_EVENT_LAST);

    /// <param name="typing">While text is typed, an input method may speak to the window by ways that no look covers.</param>
    public bool IsDue(bool typing)
    {
        var now = time.Elapsed;
        if (!typing && now - _fetched < LongestRest && !mayHaveEvents()) return false;

        _fetched = now;
        return true;
    }
}
