/*
 * Checks how a sequence times, inverts, stops, loops and cancels the animations it is made of. The
 * tests mostly put fades on a stage, start a sequence and let Record read the alpha at once and
 * after each frame of 0.25 s. A fade takes its first step in the frame it starts in, so one of a
 * second reads 0.25, 0.5, 0.75, 1. Looping sequences never end by themselves and need a limit on
 * Record or a cancellation.
 */
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Animation;

public sealed class AnimationSequenceTests : AnimationTest
{
    /// <summary>
    /// Unawaited, the second fade starts 0.5 s or two frames in, so the third reading is its first
    /// 0.25. Awaited, the first fade ends at the fourth reading and the delay puts that 0.25 at the
    /// sixth. Speed 2 halves delay and fades alike. The leading zeros come from
    /// SetToStartValueAtStart, as the second fade's alpha was 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { 0, 0, 0.25f, 0.5f, 0.75f, 1 })]
    [InlineData(true, 1, new[] { 0, 0, 0, 0, 0, 0.25f, 0.5f, 0.75f, 1 })]
    [InlineData(false, 2, new[] { 0, 0.5f, 1 })]
    public void A_delay_counts_from_the_previous_steps_start_or_awaited_end(bool waits, float speed, float[] expected)
    {
        var (first, second) = (AddFade(), AddFade(alpha: 1));
        var sequence = Add(new AnimationSequence
        {
            AnimationSpeed = speed,
            Animations =
            [
                new(first) { WaitUntilFinished = waits },
                new(second) { StartDelay = 0.5f, SetToStartValueAtStart = true },
            ],
        });

        Assert.Equal(expected, Record(sequence.Animate(Token), () => AlphaOf(second)));
        // Adds up both fades and the delay, 1 + 0.5 + 1, whether or not the first is awaited, and
        // divides by the speed.
        Assert.Equal(2.5f / speed, sequence.ScaledDuration);
        // Cancelling gives false when nothing is running.
        Assert.False(Finish(sequence.CancelAnimation()));
    }

    [Fact]
    public void An_inverted_step_plays_from_its_end_pose_to_its_start_pose()
    {
        var fade = AddFade();
        var hide = Add(new AnimationSequence
        {
            Animations = [new(fade) { InvertAnimation = true, SetToStartValueAtStart = true }],
        });

        Assert.Equal([0.75f, 0.5f, 0.25f, 0], Record(hide.Animate(Token), () => AlphaOf(fade)));

        // Brings alpha to 1 first; it is already 0 after the play, so the check would otherwise
        // prove nothing.
        fade.SetToEndValue();
        hide.SetToEndValue();
        Assert.Equal(0, AlphaOf(fade));
    }

    [Fact]
    public void A_stop_step_ends_an_animation_that_would_go_on_for_ever()
    {
        var pulse = AddFade(FadeIn(looping: true));
        var sequence = Add(new AnimationSequence { Animations = [pulse, new(pulse) { StopAnimation = true, StartDelay = 0.5f }] });

        // The stop comes after 0.5 s, when the fade has just reached 0.75. The repeated 0.75 is
        // the frame after it, in which the fade no longer moves.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.75f], Record(sequence.Animate(Token), () => AlphaOf(pulse)));
    }

    [Fact]
    public void A_loop_rests_between_passes_until_the_caller_cancels_it()
    {
        var fade = AddFade(FadeIn(seconds: 0.5f));
        var loop = Add(new AnimationSequence { LoopSequence = true, AfterAnimationsDelay = 0.5f, Animations = [fade] });
        var run = loop.Animate(Token);

        // A pass takes three frames: the fade shows 0.5 and 1, then the 0.5 s rest holds 1 for one
        // more reading before the next pass.
        Assert.Equal([0.5f, 1, 1, 0.5f, 1, 1, 0.5f], Record(run, () => AlphaOf(fade), limit: 7));

        Caller.Cancel();
        Assert.True(Finish(run));
        Assert.Equal(0.5f, AlphaOf(fade));
        AssertLogged("Button tasks were canceled.");
    }

    [Fact]
    public void A_loop_that_takes_no_time_makes_one_pass_a_frame()
    {
        // Has no Component, so it fails at once and logs one error per pass, which makes the error
        // count a count of passes. Without a wait between passes the loop would never leave its
        // first frame.
        var broken = Add(new CanvasGroupAnimator { AnimationData = FadeIn() });
        var loop = Add(new AnimationSequence { LoopSequence = true, Animations = [broken] });

        Assert.Equal([1, 2, 3], Record(loop.Animate(Token), Console.Errors.Count, limit: 3));
    }

    [Fact]
    public void A_loop_is_quiet_while_hidden_and_ends_with_its_object()
    {
        var fade = AddFade();
        // Sits on the fade's own object, so hiding or destroying that object affects both.
        var run = fade.Owner.Add(new AnimationSequence { LoopSequence = true, Animations = [fade] }).Animate(Token);

        fade.Owner.SetActive(false);
        Step(frames: 10);
        // One line for ten hidden frames: the loop waits instead of trying and logging again every
        // frame.
        Assert.Single(Console.Lines, line => line.Contains("destroyed or deactivated"));

        fade.Owner.SetActive(true);
        Step(frames: 2);
        Assert.Equal(0.5f, AlphaOf(fade));

        fade.Owner.Destroy();
        Assert.True(Finish(run));
        Assert.Empty(Console.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void However_runs_overlap_one_cancellation_ends_them_all(int framesBetween)
    {
        var loop = Add(new AnimationSequence { LoopSequence = true, Animations = [AddFade()] });
        List<Task<bool>> runs = [];
        for (var i = 0; i < 3; i++)
        {
            runs.Add(loop.Animate(Token));
            Step(framesBetween);
        }

        Step(frames: 5);
        // A new run replaces the one before it, so only the last is still going, even when all
        // three start in the same frame.
        Assert.Equal([true, true, false], runs.Select(run => run.IsCompleted));
        Assert.True(Finish(loop.CancelAnimation()));
        Assert.All(runs, run => Assert.True(Finish(run)));
    }

    [Fact]
    public void Each_copy_of_a_template_plays_its_own_animation_on_its_own_objects()
    {
        var template = Node("Card", new CanvasGroup { Alpha = 0 }.As(out var group),
            new CanvasGroupAnimator { Component = group, AnimationData = FadeIn() }.As(out var fade),
            new AnimationSequence { Animations = [fade] });
        var fast = template.Instantiate().Require<AnimationSequence>();
        var slow = template.Instantiate().Require<AnimationSequence>();

        fast.AnimationSpeed = 2;
        fast.Animate(Token);
        slow.Animate(Token);
        Step();

        // After the first step and one frame, the copy at double speed has finished and the other
        // is halfway. The template's own group stays at 0, so the copied animators drive the
        // copied groups and not the one they were wired to.
        Assert.Equal((1, 0.5f, 0), (AlphaOf(fast), AlphaOf(slow), group.Alpha));
    }
}
