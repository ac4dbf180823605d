/*
 * Tests the frame loop: the order of posted work and phase hooks, delays, conditional waits, and
 * how long the loop may rest between frames. Most tests step a VirtualLoop by hand, so time moves
 * only when they say so. The static waits of FrameLoop attach to the loop under test, which must
 * therefore exist before a wait begins. A wait completes only inside a later Step, and Rest or
 * NextDue, asked between steps, tell when that step is needed.
 */
namespace Pelda.Platform.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private readonly VirtualLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Continuations_run_in_order_between_the_phases_and_never_in_the_frame_that_posted_them()
    {
        List<string> order = [];
        _loop.Frames.On(FramePhase.Layout, () => order.Add("layout"));
        // The hook lives for one frame only. What it posts there runs in the next frame, ahead of
        // that frame's layout.
        using (_loop.Frames.On(FramePhase.Pointer, () => _loop.Frames.Post(() => order.Add("pressed"))))
        {
            _loop.Frames.Post(() => order.Add("first"));
            _loop.Frames.Post(() => order.Add("second"));
            _loop.Step();
        }

        _loop.Step(2);

        Assert.Equal(["first", "second", "layout", "pressed", "layout", "layout"], order);
    }

    [Fact]
    public void A_delay_follows_the_monotonic_clock_and_never_ends_early()
    {
        var delay = FrameLoop.Delay(1000);
        // A jump of the wall clock by a day must not bring the delay to its end.
        _loop.UtcNow += TimeSpan.FromDays(1);

        _loop.Advance(TimeSpan.FromMilliseconds(999));
        Assert.False(delay.IsCompleted);
        _loop.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failure_that_nobody_awaits_is_logged_but_a_cancellation_is_not()
    {
        using var source = new CancellationTokenSource();
        var delay = FrameLoop.Delay(1000, source.Token);
        delay.Forget();
        FailLater().Forget();

        source.Cancel();
        // The frames let the cancelled delay and the failing task both finish. Single then proves
        // that the cancellation added no second error.
        _loop.Step(2);

        Assert.True(delay.IsCanceled);
        Assert.Contains("Flat tyre", Assert.Single(_loop.Machine.Console.Errors));

        static async Task FailLater()
        {
            await FrameLoop.NextFrame();
            throw new InvalidOperationException("Flat tyre");
        }
    }

    [Fact]
    public void Waiting_delays_leave_the_clock_to_the_loop_until_they_end()
    {
        var clock = new CountedClock();
        using var frames = new FrameLoop(clock);
        List<int> ended = [];
        for (var i = 0; i < 20; i++)
            EndAfterASecond(i).Forget();

        // Starting the delays may read the clock too, so counting begins after that.
        clock.Reads = 0;
        for (var frame = 0; frame < 9; frame++)
            Step(TimeSpan.FromMilliseconds(100));
        // At most two reads a frame, however many of the 20 delays are waiting.
        Assert.InRange(clock.Reads, 1, 9 * 2);
        Assert.Empty(ended);

        // The tenth step of 100 ms reaches the full second, and all the delays end in the order
        // they were started.
        Step(TimeSpan.FromMilliseconds(100));
        Assert.Equal(Enumerable.Range(0, 20), ended);

        async Task EndAfterASecond(int delay)
        {
            await FrameLoop.Delay(1000);
            ended.Add(delay);
        }

        void Step(TimeSpan delta)
        {
            // The clock moves first, so the frame already sees the new time.
            clock.Now += delta;
            frames.Step();
        }
    }

    [Fact]
    public void A_conditional_frame_wait_resumes_in_its_place_in_the_first_frame_from_the_next_in_which_its_condition_holds()
    {
        List<string> order = [];
        var isOpen = false;
        Resume("gated", () => isOpen).Forget();
        _loop.Frames.Post(() => order.Add("posted"));
        Resume("open", () => true).Forget();
        // Even a condition that is true from the start doesn't let its waiter run on at once.
        Assert.Empty(order);

        _loop.Step(3);
        // The gated wait is older than "later" and keeps its place in the queue, so it resumes
        // first in the same frame.
        isOpen = true;
        _loop.Frames.Post(() => order.Add("later"));
        _loop.Step(2);

        Assert.Equal(["posted", "open", "gated", "later"], order);

        async Task Resume(string name, Func<bool> condition)
        {
            await FrameLoop.NextFrameWhen(condition);
            order.Add(name);
        }
    }

    [Fact]
    public void Between_frames_the_loop_says_when_it_next_has_anything_to_do()
    {
        using var cancellation = new CancellationTokenSource();
        var (isOpen, due) = (false, TimeSpan.MaxValue);
        // The third argument tells the loop when this hook next needs a frame, and the test moves
        // that time through due.
        var hook = _loop.Frames.On(FramePhase.Flush, () => { }, () => due);
        _loop.Step();
        Assert.Equal(TimeSpan.MaxValue, Rest());

        var start = _loop.Elapsed;
        FrameLoop.Delay(2000).Forget();
        FrameLoop.Delay(500, cancellation.Token).Forget();
        Gated().Forget();
        _loop.Step(3);
        // Due times are absolute, and of the two delays the one of 500 ms comes first. The closed
        // gate asks for nothing.
        Assert.Equal(start + TimeSpan.FromMilliseconds(500), Rest());

        due = start + TimeSpan.FromMilliseconds(300);
        Assert.Equal(due, Rest());
        // The post runs behind the gate's look in the same frame, so the loop needs one more frame
        // for the gate to see the change.
        _loop.Frames.Post(() => isOpen = true);
        _loop.Step();
        Assert.Equal(TimeSpan.Zero, Rest());
        _loop.Step();
        cancellation.Cancel();
        // A cancelled delay asks for a frame at once, because its waiter resumes only within one.
        Assert.Equal(TimeSpan.Zero, Rest());
        _loop.Step();
        Assert.Equal(due, Rest());

        hook.Dispose();
        // With the hook gone and the short delay cancelled, only the delay of 2000 ms remains.
        Assert.Equal(start + TimeSpan.FromMilliseconds(2000), Rest());
        _loop.Frames.Post(() => { });
        Assert.Equal(TimeSpan.Zero, Rest());
        using (_loop.Frames.On(FramePhase.Layout, () => { }))
        {
            _loop.Step();
            // A hook that gives no due time of its own wants every frame.
            Assert.Equal(TimeSpan.Zero, Rest());
        }

        // What the last phase of a frame sees ahead is what the rest after it says.
        TimeSpan Rest()
        {
            var due = _loop.Frames.NextDue();
            Assert.Equal(due, _loop.Frames.Rest(() => { }));
            return due;
        }

        async Task Gated() => await FrameLoop.NextFrameWhen(() => isOpen);
    }

    /// <summary>What the wait looks at may change after its look only through what the rest of the frame does.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(FramePhase.Pointer, false)]
    [InlineData(FramePhase.Destruction, true)]
    [InlineData(FramePhase.Layout, true)]
    [InlineData(FramePhase.Draw, true)]
    [InlineData(FramePhase.Flush, true)]
    public void A_conditional_frame_wait_looks_once_a_frame_never_between_and_asks_for_a_frame_after_a_change_past_its_look(
        FramePhase? workIn, bool asksForTheNextFrame)
    {
        var (looks, work) = (0, false);
        // The hook clears the flag in its phase and asks for a frame while it is set. Without a
        // phase there is no hook, and setting the flag has no effect.
        if (workIn is { } phase) _loop.Frames.On(phase, () => work = false, () => FrameLoop.DueIf(work));
        Gated().Forget();

        Assert.Equal(TimeSpan.Zero, Rest());
        for (var frame = 1; frame <= 3; frame++)
        {
            _loop.Step();
            // Each frame adds one look, and the rests between them add none, hence the 3 below.
            Assert.Equal(TimeSpan.MaxValue, Rest());
        }

        Assert.Equal(3, looks);
        work = true;
        _loop.Step();
        // Work in a phase that comes after the look may have changed the condition, so it must be
        // looked at again. Pointer work comes before the look and was already seen.
        Assert.Equal(asksForTheNextFrame ? TimeSpan.Zero : TimeSpan.MaxValue, Rest());
        _loop.Frames.Post(() => { });
        _loop.Step();
        // A posted action queued behind the wait also runs after its look, and so costs one more
        // frame.
        Assert.Equal(TimeSpan.Zero, Rest());
        _loop.Step();
        Assert.Equal(TimeSpan.MaxValue, Rest());
        // Three looks from the loop above and one for each of the three steps since.
        Assert.Equal(6, looks);

        // Between frames the loop may be asked any number of times while it rests.
        TimeSpan Rest()
        {
            _loop.Frames.Rest(() => { });
            return _loop.Frames.Rest(() => { });
        }

        // Never true while it counts, so the wait stays pending and looks holds the number of
        // checks.
        async Task Gated() => await FrameLoop.NextFrameWhen(() => ++looks < 0);
    }

    [Fact]
    public void A_wait_on_a_value_that_a_flush_hook_sets_resumes_in_the_next_frame()
    {
        var (unsaved, isFull, told) = (false, false, false);
        // A change takes one flush to travel from unsaved to isFull, and the next flush clears
        // isFull again.
        _loop.Frames.On(FramePhase.Flush, () => (isFull, unsaved) = (unsaved, false), () => FrameLoop.DueIf(unsaved));
        TellOfFullDisk().Forget();
        _loop.StepWhileDue();

        unsaved = true;
        // The first frame looks too early and then flushes. The second sees isFull and resumes the
        // wait before its own flush resets the value.
        Assert.Equal(2, _loop.StepWhileDue());
        Assert.True(told);

        async Task TellOfFullDisk()
        {
            await FrameLoop.NextFrameWhen(() => isFull);
            told = true;
        }
    }

    [Fact]
    public void A_failing_condition_raises_where_its_waiter_resumes()
    {
        var wait = Gated();
        _loop.Step();

        // The task wraps what the condition threw in an AggregateException. Nobody called Forget
        // on it, so the console stays empty.
        Assert.Equal("Stalled", Assert.IsType<InvalidOperationException>(wait.Exception?.InnerException).Message);
        Assert.Empty(_loop.Machine.Console.Errors);

        static async Task Gated() => await FrameLoop.NextFrameWhen(() => throw new InvalidOperationException("Stalled"));
    }

    [Fact]
    public void A_post_from_another_thread_wakes_a_resting_loop_once_and_a_post_within_a_frame_wakes_nothing()
    {
        var (wakes, ran) = (0, false);
        // The inner post happens while a frame runs. It asks for another frame but must not call
        // the wake action.
        _loop.Frames.Post(() => _loop.Frames.Post(() => { }));
        Assert.Equal(TimeSpan.Zero, Rest());
        _loop.Step();
        Assert.Equal(TimeSpan.Zero, Rest());
        _loop.Step();
        Assert.Equal(0, wakes);

        // This rest without a due time is the one that the other thread interrupts. The second
        // post finds the loop already woken.
        Assert.Equal(TimeSpan.MaxValue, Rest());
        var poster = new Thread(() =>
        {
            _loop.Frames.Post(() => ran = true);
            _loop.Frames.Post(() => { });
        });
        poster.Start();
        // Both posts are in before the wakes are counted.
        poster.Join();
        Assert.Equal(1, wakes);

        _loop.Step();
        Assert.True(ran);

        // The wake action may run on the posting thread, hence the interlocked count.
        TimeSpan Rest() => _loop.Frames.Rest(() => Interlocked.Increment(ref wakes));
    }

    [Theory]
    [InlineData(nameof(FrameLoop.Rest), 8)]
    [InlineData(nameof(FrameLoop.NextDue), 8 + 5 * 60 * 1000)]
    [InlineData("", 8 + 5 * 60 * 1000)]
    public void The_frame_after_a_rest_is_one_frame_long_and_tells_the_rest_and_a_long_frame_without_one_counts_in_full(
        string lookedAhead, int deltaMs)
    {
        _loop.Step();
        // Pass moves the clock without a frame, so these 8 ms belong to the frame whether or not
        // the loop then rests.
        _loop.Pass(TimeSpan.FromMilliseconds(8));
        var rested = lookedAhead == nameof(FrameLoop.Rest);
        if (rested) Assert.Equal(TimeSpan.MaxValue, _loop.Frames.Rest(() => { }));
        if (lookedAhead == nameof(FrameLoop.NextDue)) Assert.Equal(TimeSpan.MaxValue, _loop.Frames.NextDue());
        _loop.Pass(TimeSpan.FromMinutes(5));

        _loop.Step(TimeSpan.Zero);

        // After Rest the five minutes go to Rested and Delta stays at 8 ms. After NextDue, or no
        // look ahead, they count in Delta: 8 + 300,000 ms.
        Assert.Equal(TimeSpan.FromMilliseconds(deltaMs), _loop.Frames.Delta);
        Assert.Equal(TimeSpan.FromMinutes(rested ? 5 : 0), _loop.Frames.Rested);
    }

    [Fact]
    public void Waiting_allocates_nothing_from_frame_to_frame()
    {
        FrameLoop.Delay(TimeSpan.FromHours(1)).Forget();
        WaitForEver().Forget();
        // The first frames may still allocate for the new waits, so measuring starts after them.
        _loop.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _loop.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static async Task WaitForEver() => await FrameLoop.NextFrameWhen(static () => false);
    }

    /// <summary>
    /// Counts reads of Elapsed alone. The test sets Now directly, which leaves the count as it is.
    /// </summary>
    private sealed class CountedClock : ITimeSource
    {
        public int Reads { get; set; }

        public TimeSpan Now { get; set; }

        public DateTime UtcNow => VirtualLoop.Start + Now;

        public TimeSpan Elapsed
        {
            get
            {
                Reads++;
                return Now;
            }
        }
    }
}
