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

        clock.Reads = 0;
        for (var frame = 0; frame < 9; frame++)
            Step(TimeSpan.FromMilliseconds(100));
        Assert.InRange(clock.Reads, 1, 9 * 2);
        Assert.Empty(ended);

        Step(TimeSpan.FromMilliseconds(100));
        Assert.Equal(Enumerable.Range(0, 20), ended);

        async Task EndAfterASecond(int delay)
        {
            await FrameLoop.Delay(1000);
            ended.Add(delay);
        }

        void Step(TimeSpan delta)
        {
            clock.Now += delta;
            frames.Step();
        }
    }

    [Fact]
    public void Waiting_allocates_nothing_from_frame_to_frame()
    {
        FrameLoop.Delay(TimeSpan.FromHours(1)).Forget();
        _loop.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _loop.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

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
