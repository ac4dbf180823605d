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

    private static Timer? _collector;

    /// <summary>Frees it, and gives the memory back to the system, once the start is over.</summary>
    public static void CollectAfter(TimeSpan startTime) =>
        _collector ??= new Timer(_ => Collect(), null, startTime, Timeout.InfiniteTimeSpan);

    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
