using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>Drives a value from 0 to 1 over time, for effects that code starts without any component.</summary>
public sealed class Tween : IDisposable
{
    public Tween(float seconds, Action<float> apply) => Play(seconds, apply).Forget();

    public bool IsPlaying { get; private set; } = true;

    public bool IsDisposed { get; private set; }

    public bool DisposesWhenFinished { get; set; } = true;

    /// <summary>Stops the value where it stands.</summary>
    public void Dispose() => (IsPlaying, IsDisposed) = (false, true);

    private async Task Play(float seconds, Action<float> apply)
    {
        try
        {
            var elapsed = 0f;
            do
            {
                await FrameLoop.NextFrame();
                if (IsDisposed) return;
                elapsed += Clock.DeltaSeconds * TimeScale.Global;
                apply(elapsed < seconds ? elapsed / seconds : 1);
            }
            while (elapsed < seconds);
        }
        finally
        {
            IsPlaying = false;
            IsDisposed |= DisposesWhenFinished;
        }
    }
}
