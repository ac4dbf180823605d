using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>
/// Sleeps away what is left of each frame, and past it for as long as the loop has nothing to do, so that a still screen
/// costs no frames at all. Whatever comes meanwhile, an event of the window or an action posted from another thread, ends
/// the sleep at once.
/// </summary>
public sealed class FramePacer(FrameLoop loop, IFrameSleep sleep)
{
    private const int DefaultRate = 60;

    private readonly ITimeSource _time = loop.Time;
    private readonly Action _wake = sleep.Wake;
    private TimeSpan _due = loop.Time.Elapsed;

    /// <summary>The time that each frame takes at a rate, where 0 leaves the rate to the pacer.</summary>
    public static TimeSpan FrameTime(int targetRate) => TimeSpan.FromSeconds(1) / (targetRate > 0 ? targetRate : DefaultRate);

    /// <param name="isEnding">Looked at at least every <see cref="EventPump.LongestRest"/>, for what tells no window.</param>
    public void WaitForNextFrame(int targetRate, Func<bool> isEnding)
    {
        _due += FrameTime(targetRate);
        var left = _due - _time.Elapsed;
        if (left > TimeSpan.Zero)
            sleep.Sleep(left);
        else
            _due = _time.Elapsed; // A slow frame is not made up for with a burst of fast ones.

        while (sleep.MayRest && !isEnding())
        {
            var rest = loop.Rest(_wake) - _time.Elapsed;
            if (rest <= TimeSpan.Zero) return;

            // The window's library does some of its work only while it fetches, which its sleep does.
            var isWhole = rest <= EventPump.LongestRest;
            var cameEarly = sleep.SleepUntilEvent(isWhole ? rest : EventPump.LongestRest);
            _due = _time.Elapsed; // The next frame starts now, not on the beat of the frames before the rest.

            // A rest slept to its end has come to what the loop waited for, so the loop need not be asked again.
            if (cameEarly || isWhole) return;
        }
    }
}
