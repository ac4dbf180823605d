using System.Diagnostics;
using System.Runtime.CompilerServices;
using Pelda.Desktop;
using Pelda.Scene;

namespace Pelda.App.Tests;

// The first test looks for a full collection of the whole process, which another test's collections beside it could make.
[Collection(nameof(StartGarbageTests))]
public sealed class StartGarbageTests
{
    [Fact]
    public void What_the_start_left_where_only_a_full_collection_looks_is_freed_once_the_start_is_over()
    {
        var content = Leave();
        var before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        StartGarbage.CollectAfter(TimeSpan.Zero);

        var waited = Stopwatch.StartNew();
        while (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == before && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(10);
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(collection.Index > before && collection.Compacted);
        Assert.False(content.IsAlive);
    }

    [Fact]
    public void It_is_freed_once_the_start_work_is_done_and_the_stage_rests_and_only_then()
    {
        using var game = new TestStage();
        var (work, collections) = (new TaskCompletionSource(), 0);
        StartGarbage.WhenAtRest(work.Task, game.Stage, game.Loop.Frames, () => collections++);

        game.Loop.Advance(1);
        Assert.Equal(0, collections);

        work.SetResult();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Stage.Add(new SceneObject("Spark"));
            game.Loop.Step();
        }
        Assert.Equal(0, collections);

        game.Loop.Advance(StartGarbage.RestTime + VirtualLoop.FrameTime);
        Assert.Equal(1, collections);
        game.Loop.Advance(1);
        Assert.Equal(1, collections);
    }

    // A large block, as the content's texts are, lies with the old generation, which the young collections pass over.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Leave() => new(new byte[1 << 20]);
}

[CollectionDefinition(nameof(StartGarbageTests), DisableParallelization = true)]
public sealed class StartGarbageCollection;
