using Pelda.Platform;
using Pelda.Scene;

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

    /// <summary>A stage whose picture has not changed for this long plays no animation that the pause would stutter.</summary>
    public static readonly TimeSpan RestTime = TimeSpan.FromMilliseconds(250);

    private static Timer? _collector;

    /// <summary>Frees it, and gives the memory back to the system, once the start is over.</summary>
    public static void CollectAfter(TimeSpan startTime) =>
        _collector ??= new Timer(_ => Collect(), null, startTime, Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Frees it as soon as the start's work is done and the stage has come to rest, between two frames of the loop, so that the
    /// heap does not stay swollen while nothing needs it. The collection after the start time stays for a stage that never rests.
    /// </summary>
    public static void CollectAtRest(Task work, Stage stage, FrameLoop loop) => WhenAtRest(work, stage, loop, () =>
    {
        Interlocked.Exchange(ref _collector, null)?.Dispose();
        Collect();
    });

    /// <summary>Acts once, in the first frame after the work is done in which the stage's picture has not changed for a while.</summary>
    public static void WhenAtRest(Task work, Stage stage, FrameLoop loop, Action act)
    {
        var (revision, since) = (-1L, TimeSpan.Zero);
        IDisposable? hook = null;
        hook = loop.On(FramePhase.Flush, () =>
        {
            var now = loop.Time.Elapsed;
            if (!work.IsCompleted || stage.Revision != revision)
            {
                (revision, since) = (stage.Revision, now);
            }
            else if (now - since >= RestTime)
            {
                hook!.Dispose();
                act();
            }
        }, () => work.IsCompleted && stage.Revision == revision ? since + RestTime : TimeSpan.Zero);
    }

    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
