using Pelda.Desktop;
using Pelda.Platform;

namespace Pelda.App.Tests;

public sealed class FramePacerTests : IDisposable
{
    private const int Rate = 100;
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);

    private readonly VirtualLoop _loop = new();
    private readonly Bed _bed;
    private readonly FramePacer _pacer;

    public FramePacerTests()
    {
        _bed = new(_loop);
        _pacer = new(_loop.Frames, _bed);
    }

    public void Dispose() => _loop.Dispose();

    // What the loop waits for, in milliseconds from the frame's start, and when an event comes (-1 for never); the sleeps
    // that follow the frame: s a sleep come what may, e a sleep that an event may end, and how long each lasted. A rest that
    // outlasts the frame takes the frame's own time into its one sleep, and one that an event ends before the frame's end
    // still waits for it.
    [Theory]
    [InlineData(350, -1, "e100 e100 e100 e50")]
    [InlineData(350, 130, "e100 e30")]
    [InlineData(350, 4, "e4 s6")]
    [InlineData(5, -1, "s10")]
    [InlineData(int.MaxValue, 215, "e100 e100 e15")]
    public void Past_its_frame_a_still_loop_sleeps_until_it_has_work_or_an_event_comes(int workAfter, int eventAfter, string sleeps)
    {
        _loop.Step(TimeSpan.Zero);
        var start = _loop.Elapsed;
        if (workAfter < int.MaxValue) FrameLoop.Delay(workAfter).Forget();
        _loop.Step(TimeSpan.Zero);
        _bed.EventAt = eventAfter < 0 ? null : start + TimeSpan.FromMilliseconds(eventAfter);

        _pacer.WaitForNextFrame(Rate, isEnding: () => false);

        Assert.Equal(sleeps, string.Join(' ', _bed.Sleeps));
    }

    // Each look at the rest asks every hook when it is due, which may cost a hit test under a still pointer.
    [Theory]
    [InlineData(35, "e35", 1)]
    [InlineData(350, "e100 e100 e100 e50", 4)]
    public void It_asks_the_loop_for_its_rest_once_before_each_sleep_and_not_again_once_the_rest_is_over(
        int workAfter, string sleeps, int looks)
    {
        var asked = 0;
        using var counted = _loop.Frames.On(FramePhase.Layout, static () => { }, () =>
        {
            asked++;
            return TimeSpan.MaxValue;
        });
        _loop.Step(TimeSpan.Zero);
        FrameLoop.Delay(workAfter).Forget();
        _loop.Step(TimeSpan.Zero);

        _pacer.WaitForNextFrame(Rate, isEnding: () => false);

        Assert.Equal(sleeps, string.Join(' ', _bed.Sleeps));
        Assert.Equal(looks, asked);
    }

    // The frame after a rest moves things on by the frame before it, its own time, while the rest after it is only rested.
    [Fact]
    public void The_frame_after_a_rest_is_paced_from_its_own_start_and_a_busy_loop_is_paced_as_before()
    {
        _loop.Step(TimeSpan.Zero);
        FrameLoop.Delay(55).Forget();
        _pacer.WaitForNextFrame(Rate, isEnding: () => false);
        _loop.Step(TimeSpan.Zero);
        var (delta, rested) = (_loop.Frames.Delta, _loop.Frames.Rested);
        using (_loop.Frames.On(FramePhase.Layout, () => { }))
        {
            _pacer.WaitForNextFrame(Rate, isEnding: () => false);
            _loop.Step(TimeSpan.FromMilliseconds(4));
            _pacer.WaitForNextFrame(Rate, isEnding: () => false);
        }

        Assert.Equal("e55 s10 s6", string.Join(' ', _bed.Sleeps));
        Assert.Equal((Frame, TimeSpan.FromMilliseconds(45)), (delta, rested));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void It_sleeps_no_further_than_its_frame_while_text_is_typed_or_the_game_ends(bool typing, bool ending)
    {
        _bed.MayRest = !typing;
        _loop.Step(TimeSpan.Zero);

        _pacer.WaitForNextFrame(Rate, isEnding: () => ending);

        Assert.Equal("s10", string.Join(' ', _bed.Sleeps));
    }

    [Fact]
    public void An_action_posted_from_another_thread_ends_the_sleep_at_once()
    {
        _loop.Step(TimeSpan.Zero);
        var ran = false;
        _bed.Asleep = () =>
        {
            var poster = new Thread(() => _loop.Frames.Post(() => ran = true));
            poster.Start();
            poster.Join();
        };

        _pacer.WaitForNextFrame(Rate, isEnding: () => false);
        _loop.Step(TimeSpan.Zero);

        Assert.Equal("e0 s10", string.Join(' ', _bed.Sleeps));
        Assert.True(ran);
    }

    /// <summary>A window's sleep on virtual time, which ends early at an event or at a wake.</summary>
    private sealed class Bed(VirtualLoop loop) : IFrameSleep
    {
        private int _wakes;

        public List<string> Sleeps { get; } = [];

        public TimeSpan? EventAt { get; set; }

        /// <summary>Runs as the sleep that an event may end begins.</summary>
        public Action? Asleep { get; set; }

        public bool MayRest { get; set; } = true;

        public void Sleep(TimeSpan span)
        {
            Sleeps.Add($"s{span.TotalMilliseconds:0}");
            loop.Pass(span);
        }

        public bool SleepUntilEvent(TimeSpan longest)
        {
            Asleep?.Invoke();
            var span = Interlocked.Exchange(ref _wakes, 0) > 0 ? TimeSpan.Zero
                : EventAt is { } at && at - loop.Elapsed < longest ? at - loop.Elapsed : longest;
            Sleeps.Add($"e{span.TotalMilliseconds:0}");
            loop.Pass(span);
            return span < longest;
        }

        public void Wake() => Interlocked.Increment(ref _wakes);
    }
}
