using Pelda.Platform;
using static SDL.SDL3;

namespace Pelda.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer(ITimeSource time)
{
    private const int DefaultRate = 60;

    private TimeSpan _due = time.Elapsed;

    public void WaitForNextFrame(int targetRate)
    {
        _due += TimeSpan.FromSeconds(1) / (targetRate > 0 ? targetRate : DefaultRate);
        var left = _due - time.Elapsed;
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        else
            _due = time.Elapsed; // A slow frame is not made up for with a burst of fast ones.
    }
}
