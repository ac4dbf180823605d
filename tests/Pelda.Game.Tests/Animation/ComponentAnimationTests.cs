/*
 * Checks single animations: their timing, how they end, what they log, and how values reach the
 * scene's objects. Tests either play an animator placed on a stage or hand animation data a
 * wrapper around the object to move. Animate takes the first step within the call and later ones
 * come with the stage's frames of 0.25 s, so the expected lists begin one step in. The result of a
 * play tells little about completion: it is true for a stopped, disabled or failed play, and false
 * where a play could not begin.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Animation;

public sealed class ComponentAnimationTests : AnimationTest
{
    /// <summary>
    /// A duration of 0 lands on the target within the call. Ping-pong fits the way out and the way
    /// back into one duration, hence steps of 0.5 for a second. The looping cases would go on for
    /// ever and are cut off at seven readings.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, new[] { 0.25f, 0.5f, 0.75f, 1 })]
    [InlineData(0, false, false, new[] { 1f })]
    [InlineData(1, true, false, new[] { 0.5f, 1, 0.5f, 0 })]
    [InlineData(0.5f, false, true, new[] { 0.5f, 1, 0.5f, 1, 0.5f, 1, 0.5f })]
    [InlineData(1, true, true, new[] { 0.5f, 1, 0.5f, 0, 0.5f, 1, 0.5f })]
    public void A_play_takes_one_step_a_frame(float seconds, bool pingPong, bool looping, float[] expected)
    {
        var fade = AddFade(FadeIn(seconds, pingPong, looping));

        Assert.Equal(expected, Record(fade.Animate(Token), () => AlphaOf(fade), limit: 7));
    }

    [Fact]
    public void Speed_and_time_scale_reach_a_running_play()
    {
        var fade = AddFade(FadeIn(seconds: 4));
        var play = fade.Animate(Token);

        (fade.AnimationSpeed, TimeScale.Global) = (2, 2);

        // The first step is 0.25 s of 4, or 0.0625. Speed and scale then shorten the whole play to
        // 4 / (2 * 2) = 1 s, and the time already spent counts against that length, so the next
        // reading is 0.5 / 1 and not 0.0625 + 0.25.
        Assert.Equal([0.0625f, 0.5f, 0.75f, 1], Record(play, () => AlphaOf(fade)));
    }

    [Fact]
    public void A_curve_may_overshoot_but_the_play_ends_on_its_target()
    {
        var fade = AddFade(new() { TargetValue = 1, Duration = 1, AnimationCurve = new(new(0, 0), new(0.5f, 1.2f), new(1, 0.9f)) });

        var values = Record(fade.Animate(Token), () => AlphaOf(fade));

        // The second reading falls on the curve's middle key and is not clamped to 1. The last one
        // is the target itself, although the curve ends at 0.9.
        Assert.Equal((1.2f, 1), (values[1], values[^1]));
    }

    [Fact]
    public void A_play_from_the_current_value_can_be_played_back_to_it()
    {
        var fade = AddFade(
            new() { UseCurrentValueAsStartValue = true, TargetValue = 1, Duration = 0.5f, AnimationCurve = Curve.Linear },
            alpha: 0.5f);

        Assert.Equal([0.75f, 1], Record(fade.Animate(Token), () => AlphaOf(fade)));
        // The start value of 0.5 is remembered from the first play. Were the current value read
        // again, the way back would begin and end at 1.
        Assert.Equal([0.75f, 0.5f], Record(fade.AnimateInverse(Token), () => AlphaOf(fade)));
    }

    [Fact]
    public void A_new_play_replaces_the_running_one()
    {
        var fade = AddFade();
        var first = fade.Animate(Token);
        Step();

        // The replaced play had reached 0.5, but the new one begins from the start value. The old
        // one's task still ends, with true, so whoever awaits it is not left hanging.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1], Record(fade.Animate(Token), () => AlphaOf(fade)));
        Assert.True(Finish(first));
        AssertLogged("ICanvasGroup Animation task was canceled.");
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("cancel all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_play_gives_true_and_leaves_the_value_where_it_stood(string how)
    {
        var fade = AddFade(FadeIn(looping: true));
        // Fetched now because the object may be destroyed before its alpha is read.
        var group = fade.Owner.Require<CanvasGroup>();
        var play = fade.Animate(Token);

        // Comes before the step, unlike the other three ways, and 0.5 is still expected: the play
        // of a destroyed object takes the step of that frame.
        if (how == "destroy") fade.Owner.Destroy();
        Step();
        if (how == "cancel") fade.CancelAnimation();
        if (how == "cancel all") fade.AnimationData.CancelAllAnimations();
        if (how == "deactivate") fade.Owner.SetActive(false);

        Assert.True(Finish(play));
        Assert.Equal(0.5f, group.Alpha);
        Assert.Empty(Console.Errors);
    }

    [Fact]
    public void The_callers_own_cancellation_reaches_the_caller()
    {
        var fade = AddFade();
        var play = fade.Animate(Token);

        Caller.Cancel();

        // Cancelling through the caller's token throws, whereas the four ways of stopping in the
        // test above end the play with true.
        Assert.ThrowsAny<OperationCanceledException>(() => Finish(play));
        Assert.Equal(0.25f, AlphaOf(fade));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ended_play_keeps_nothing_of_its_caller(bool callerCancels)
    {
        var fade = AddFade();

        // Only a weak reference comes back. The source can be collected only if the animator and
        // the ended play have let go of its token.
        var caller = PlayToTheEnd(fade, callerCancels);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that the first one kept alive for their
        // finalizers.
        GC.Collect();

        Assert.False(caller.IsAlive);
        Assert.Equal(callerCancels ? 0.5f : 1, AlphaOf(fade));
    }

    [Fact]
    public void An_animation_that_cannot_play_says_why_and_touches_nothing()
    {
        var disabled = AddFade(new() { Disabled = true, AnimationCurve = Curve.Linear }, alpha: 0.5f);
        var curveless = AddFade(new() { AnimationCurve = null }, alpha: 0.5f);
        var unwired = Add(new CanvasGroupAnimator { AnimationData = FadeIn() });

        // The three are played in this order, which is also the order of the two errors checked
        // below. Disabling is a choice, so it gives true and a warning; a missing curve or
        // component gives false and an error.
        Assert.Equal([true, false, false], new[] { disabled, curveless, unwired }.Select(fade => Finish(fade.Animate(Token))));
        Assert.Equal((0.5f, 0.5f), (AlphaOf(disabled), AlphaOf(curveless)));
        Assert.Equal(["ICanvasGroup Card animation disabled."], Console.Warnings);
        Assert.Equal(
            ["Invalid animation curve.", "Card missing CanvasGroup reference. CanvasAlphaAnimationData will not Animate."],
            Console.Errors);
    }

    [Fact]
    public void A_failing_play_is_logged_and_gives_true()
    {
        // The value 7 is not a defined type, so the exception arises inside the running play. It
        // is logged there and does not reach the caller.
        var data = new LayoutElementAnimationData { AnimationType = (LayoutElementAnimationType)7, AnimationCurve = Curve.Linear };

        Assert.True(Finish(data.Animate(new EngineLayoutElementWrapper(Add(new LayoutElement())), Token)));
        Assert.Contains("Invalid animation type 7", Assert.Single(Console.Errors));
    }

    [Fact]
    public void One_animation_plays_on_several_objects_with_the_duration_given_last()
    {
        var data = FadeIn();
        var (first, second) = (Add(new CanvasGroup()), Add(new CanvasGroup()));

        var play = data.Animate(new EngineCanvasGroupWrapper(first), Token);
        data.WithParameters(new EngineCanvasGroupWrapper(second))
            .SetStartValue(1).SetTargetValue(0.5f).SetDuration(0.5f).Animate(Token);

        // The duration is shared: set to 0.5 for the second object, it also hurries the first,
        // which jumps from 0.25 to 1. Start and target belong to the one play, so the second goes
        // from 1 to 0.5 while the data's own target stays 1.
        Assert.Equal([(0.25f, 0.75f), (1, 0.5f)], Record(play, () => (first.Alpha, second.Alpha)));
        Assert.Equal((0.5f, 1), (data.GetUnscaledDuration, data.GetTargetValue));
        // Without a target object there is nothing to play, which gives false.
        Assert.False(Finish(data.WithParameters().Animate(Token)));
    }

    [Fact]
    public void An_ignored_axis_is_left_to_others()
    {
        // The 7 differs from both the start value and the target, so any write to X would show.
        var rect = Add(new CanvasGroup(), Place.Center(10, 10).Move(7, 0)).Transform;
        var slide = new RectTransformAnimationData
        {
            IgnoreX = true,
            TargetValue = new(100, 100),
            Duration = 0.5f,
            AnimationCurve = Curve.Linear,
        };

        var play = slide.Animate(new EngineRectTransformWrapper(rect), Token);

        Assert.Equal([new(7, 50), new(7, 100)], Record(play, () => rect.AnchoredPosition));
    }

    [Fact]
    public void A_scroll_position_glides_along_the_axis_that_is_not_ignored()
    {
        var city = Node("City", Place.Center(3000, 3000));
        var map = Add(new ScrollRectElement { Content = city.Transform, Horizontal = true }, Place.Center(1000, 1000), city);
        var glide = new ScrollPositionAnimationData
        {
            IgnoreY = true,
            TargetValue = Vector2.One,
            Duration = 0.5f,
            AnimationCurve = Curve.Linear,
        };

        var play = glide.Animate(new EngineScrollRectWrapper(map), Token);

        // The content is 2000 wider than its view and centred, so scroll positions 0, 0.5 and 1
        // put it at x = 1000, 0 and -1000. The first step reaches 0.5 and the second 1.
        Assert.Equal([new(0, 0), new(-1000, 0)], Record(play, () => city.Transform.AnchoredPosition));
    }

    [Fact]
    public void Rotation_and_global_position_are_measured_in_the_world()
    {
        Scene.Stage.Add(Node("Arm", Place.Center(10, 10).Move(100, 0), Rotated(90), Node("Hand").As(out var hand)));

        Jump(TransformAnimationType.LocalRotation, new(0, 0, 120));
        Jump(TransformAnimationType.GlobalPosition, new(100, 40, 0));

        // The arm is already turned by 90, so a target of 120 leaves 30 for the hand itself:
        // despite its name, LocalRotation sets a world angle.
        Assert.Equal(30, hand.Transform.LocalEulerAngles.Z, tolerance: 0.01);
        // The target lies 40 above the arm at (100, 0). Seen from an arm turned by 90 degrees,
        // that is 40 along its own X axis.
        Assert.Equal(new Vector3(40, 0, 0), hand.Transform.LocalPosition);

        void Jump(TransformAnimationType type, Vector3 target) =>
            new TransformAnimationData { AnimationType = type, TargetValue = target, AnimationCurve = Curve.Linear }
                .SetToTargetValue(new EngineTransformWrapper(hand.Transform));
    }

    [Fact]
    public void A_colour_moves_all_its_channels_together()
    {
        var image = Add(new Image());
        var blend = new ImageColorAnimationData
        {
            StartValue = new(1, 0, 0),
            TargetValue = new(0, 0, 1, 0),
            Duration = 1,
            AnimationCurve = Curve.Linear,
        };

        blend.Animate(new EngineImageWrapper(image), Token);

        // Read without a frame in between, so this is the step taken inside Animate: a quarter of
        // the way for red, blue and alpha. The start colour names no alpha and begins at 1.
        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.75f), image.Color);
    }

    // Made here, so that no local of the test roots the caller's source.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayToTheEnd(CanvasGroupAnimator fade, bool callerCancels)
    {
        var caller = new CancellationTokenSource();
        var play = fade.Animate(caller.Token);
        Step();
        if (callerCancels) caller.Cancel();
        // An uncancelled play stands at 0.5 here and needs two frames to reach 1, so three are
        // enough for it to end. A cancelled one stays at 0.5.
        Step(3);
        Assert.True(play.IsCompleted);
        return new(caller);
    }
}
