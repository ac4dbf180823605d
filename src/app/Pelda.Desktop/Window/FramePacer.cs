using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>
/// Sleeps away what is left of each frame, and past it for as long as the loop has nothing to do, so that a still screen
/// costs no frames at all. Whatever comes meanwhile, an event of the window or an action posted from another thread, ends
/// the rest at once, though no frame starts before the end of the frame before it.
/// </summary>
public sealed class FramePacer(FrameLoop loop, IFrameSleep sleep)
{
    private const int DefaultRate = 60;

    // The longest that a rest goes without the window's events being fetched, for what its library does only while it fetches,
    // such as reporting a change of focus that it held back for a moment.
    private static readonly TimeSpan LongestRest = TimeSpan.FromMilliseconds(100);

    private readonly ITimeSource _time = loop.Time;
    private readonly Action _wake = sleep.Wake;
    private TimeSpan _due = loop.Time.Elapsed;

    /// <summary>The time that each frame takes at a rate, where 0 leaves the rate to the pacer.</summary>
    public static TimeSpan FrameTime(int targetRate) => TimeSpan.FromSeconds(1) / (targetRate > 0 ? targetRate : DefaultRate);

    /// <param name="isEnding">Looked at at least every tenth of a second, for what tells no window.</param>
    public void WaitForNextFrame(int targetRate, Func<bool> isEnding)
    {
        _due += FrameTime(targetRate);
        if (_due < _time.Elapsed) _due = _time.Elapsed; // A slow frame is not made up for with a burst of fast ones.

        // Where the loop may rest past the frame's end, one sleep covers both, which spares a wake-up in every frame.
        while (sleep.MayRest && !isEnding())
        {
            var now = _time.Elapsed;
            var end = loop.Rest(_wake, _due);
            if (end <= _due || end <= now) break;

            // The window's library does some of its work only while it fetches, which its sleep does.
            var rest = end - now;
            var isWhole = rest <= LongestRest;

            // A rest slept to its end has come to what the loop waited for, so the loop need not be asked again.
            if (sleep.SleepUntilEvent(isWhole ? rest : LongestRest) || isWhole) break;
        }

        // Whatever ended the rest, the frame does not start before its beat.
        var left = _due - _time.Elapsed;
        if (left > TimeSpan.Zero) sleep.Sleep(left);
        else _due = _time.Elapsed; // Past a rest, the next frame starts now, not on the beat of the frames before it.
    }
}
