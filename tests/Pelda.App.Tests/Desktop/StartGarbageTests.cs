using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Pelda.Desktop;
using Pelda.Platform;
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

    [Theory]
    [InlineData(0, false)] // an animation, which asks for every frame
    [InlineData(50, false)] // steps too close together for a collection between two of them
    [InlineData(150, true)] // the slow turn of a pulse, such as a story's sign makes while the story waits for the player
    public void It_is_freed_once_the_start_work_is_done_in_the_first_rest_of_the_loop_that_holds_it_and_only_then(
        int stepMs, bool isFreed)
    {
        using var game = new TestStage(new SceneObject("Sign", new Beat { Step = TimeSpan.FromMilliseconds(stepMs) }));
        var (work, collections) = (new TaskCompletionSource(), 0);
        StartGarbage.WhenAtRest(work.Task, game.Loop.Frames, () => collections++);

        game.Loop.Advance(1);
        Assert.Equal(0, collections);

        work.SetResult();
        game.Loop.Advance(1);
        Assert.Equal(isFreed ? 1 : 0, collections);
    }

    [Fact]
    public void A_stage_that_never_rests_no_longer_looks_for_a_rest_once_the_start_time_has_freed_it()
    {
        using var game = new TestStage(new SceneObject("Sign", new Beat()));
        var asked = 0;
        using var counted = game.Loop.Frames.On(FramePhase.Components, static () => { }, () =>
        {
            asked++;
            return TimeSpan.Zero;
        });
        StartGarbage.CollectAtRest(Task.CompletedTask, game.Loop.Frames);
        StartGarbage.CollectAfter(TimeSpan.Zero);

        // The frames themselves ask no hook when it is due; only a look for a rest does.
        var waited = Stopwatch.StartNew();
        do
        {
            asked = 0;
            game.Loop.Step(2);
        }
        while (asked > 0 && waited.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Equal(0, asked);
    }

    // A large block, as the content's texts are, lies with the old generation, which the young collections pass over.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Leave() => new(new byte[1 << 20]);

    /// <summary>Swells and sinks in a step each time, and rests between steps, or never rests without one.</summary>
    private sealed class Beat : Component
    {
        public TimeSpan Step { get; init; }

        protected override void OnFrame()
        {
            Transform.LocalScale = new Vector3(Transform.LocalScale.X == 1 ? 1.1f : 1);
            if (Step > TimeSpan.Zero) RestUntil(Clock.Elapsed + Step);
        }
    }
}

[CollectionDefinition(nameof(StartGarbageTests), DisableParallelization = true)]
public sealed class StartGarbageCollection;
