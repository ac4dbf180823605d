using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>
/// What the start reads and builds, such as the content, the sprites' documents and the screens it passes, outlives the young
/// collections and dies soon after. A screen at rest allocates next to nothing, so no full collection would come to free it,
/// and the managed heap would keep three times what it holds alive for as long as the screen stays open.
/// </summary>
public static class StartGarbage
{
    /// <summary>By then the first screen has long been shown, and its story or popup too.</summary>
    public static readonly TimeSpan StartTime = TimeSpan.FromSeconds(20);

    /// <summary>
    /// A rest of the loop this long holds the collection, which takes a few tens of milliseconds, so that no frame waits for it.
    /// </summary>
    public static readonly TimeSpan RestTime = TimeSpan.FromMilliseconds(100);

    // Cancelled by the collection, whichever of the start time or the rest makes it.
    private static readonly CancellationTokenSource Collected = new();
    private static Timer? _collector;

    /// <summary>Frees it, and gives the memory back to the system, once the start is over.</summary>
    public static void CollectAfter(TimeSpan startTime)
    {
        if (_collector is not null) return;

        // Started only once it is kept, so that the collection, however soon it comes, finds it to dispose of.
        var timer = new Timer(_ => Collect());
        _collector = timer;
        timer.Change(startTime, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Frees it as soon as the start's work is done, in a rest of the loop between two frames, so that the heap does not stay
    /// swollen while nothing needs it. The screen need not be still: a story that waits for the player while its sign to go on
    /// pulses rests that long between two of the pulse's steps. The collection after the start time stays for a stage that
    /// never rests, and ends the wait for a rest, which would otherwise ask the loop for all that it waits for in every frame.
    /// </summary>
    public static void CollectAtRest(Task work, FrameLoop loop) => WhenAtRest(work, loop, Collect, Collected.Token);

    /// <summary>
    /// Acts once, at the end of the first frame after the work is done that the loop has nothing to do for a while after,
    /// unless the token is cancelled first.
    /// </summary>
    public static void WhenAtRest(Task work, FrameLoop loop, Action act, CancellationToken ct = default)
    {
        IDisposable? hook = null;
        hook = loop.On(FramePhase.Flush, () =>
        {
            if (ct.IsCancellationRequested)
            {
                hook!.Dispose();
            }
            else if (work.IsCompleted && loop.NextDue() - loop.Time.Elapsed >= RestTime)
            {
                hook!.Dispose();
                act();
            }
        }, () => FrameLoop.DueIf(!work.IsCompleted));
    }

    private static void Collect()
    {
        Interlocked.Exchange(ref _collector, null)?.Dispose();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Collected.Cancel();
    }
}
