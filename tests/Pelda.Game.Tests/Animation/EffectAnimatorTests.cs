/*
 * Plays clip, particle and sequence animators in a stepped scene and checks both the value each
 * task gives and the state it leaves behind. A test adds its components, starts an animation, then
 * lets the inherited Record, Step or Finish drive the frames while it samples alpha or duration.
 * The clip tests share AddClip, whose alpha rises from 0 at time 0 to 1 at time 4.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Game.Tests.Animation;

public sealed class EffectAnimatorTests : AnimationTest
{
    [Fact]
    public void A_clip_holds_the_pose_that_it_is_set_to()
    {
        var clip = AddClip();

        clip.SetToEndValue();
        Step();
        Assert.Equal(1, AlphaOf(clip));

        clip.SetToStartValue();
        Step();
        Assert.Equal(0, AlphaOf(clip));
    }

    [Fact]
    public void A_clip_is_awaited_for_its_length_at_its_speed()
    {
        var clip = AddClip();
        clip.AnimationSpeed = 2;

        // The clip is 4 long, so speed 2 halves the play to 2. Alpha gains 0.125 a sample and
        // reaches 1 at the fifth, yet the task runs on to the ninth: the wait follows the length,
        // not the pose.
        Assert.Equal([0.5f, 0.625f, 0.75f, 0.875f, 1, 1, 1, 1, 1], Record(clip.Animate(Token), () => AlphaOf(clip)));
        Assert.False(Finish(clip.CancelAnimation()));
    }

    [Fact]
    public void A_restarted_clip_can_still_be_cancelled_after_the_first_play_has_ended()
    {
        var clip = AddClip();
        // The second call restarts the clip while the first task is pending. The first task's end
        // must not clear the running state, or the cancellation below would give false.
        var (first, second) = (clip.Animate(Token), clip.Animate(Token));
        Step(frames: 4);
        Assert.True(first.IsCompleted);

        Assert.True(Finish(clip.CancelAnimation()));
        Assert.True(Finish(second));
        Assert.Equal(0.5f, AlphaOf(clip));
    }

    [Fact]
    public void Particles_play_at_the_speed_that_the_animator_woke_with()
    {
        var emitter = new ParticleEmitter { Duration = 2 };
        var sparks = Add(new ParticleAnimator { ParticleSystem = emitter, AnimationSpeed = 2 }, emitter);
        // Set after Add, so it comes too late: the duration stays 2 / 2 = 1.
        sparks.AnimationSpeed = 1;

        Assert.Equal([1, 1, 1, 1, 1], Record(sparks.Animate(Token), () => emitter.Duration));
        Assert.Equal(1, sparks.ScaledDuration);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelled_particles_vanish_unless_they_are_only_stopped(bool onlyStop)
    {
        var emitter = new ParticleEmitter();
        var sparks = Add(new ParticleAnimator { ParticleSystem = emitter, StopInsteadOfClearOnCancel = onlyStop }, emitter);
        var play = sparks.Animate(Token);
        Step();

        Assert.True(Finish(sparks.CancelAnimation()));
        Assert.True(Finish(play));
        Assert.Equal(onlyStop, emitter.ParticleCount > 0);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_gives_true()
    {
        Assert.True(Finish(AddClip(played: "Spin").Animate(Token)));
        Assert.Contains("has no clip \"Spin\"", Assert.Single(Console.Errors));
    }

    [Fact]
    public void Nothing_but_a_single_value_plays_backwards_and_only_a_sequence_calls_that_a_success()
    {
        var emitter = new ParticleEmitter();
        EngineAnimator[] animators =
            [AddClip(), Add(new ParticleAnimator { ParticleSystem = emitter }, emitter), Add(new AnimationSequence())];

        Assert.Equal([false, false, true], animators.Select(animator => Finish(animator.AnimateInverse(Token))));
        Assert.Equal(3, Console.Errors.Count(line => line.Contains("Inverse")));
    }

    private ClipAnimator AddClip(string played = "Appear")
    {
        var player = Add(new ClipPlayer(), new CanvasGroup());
        // The track targets player.Owner, so the player must have been added to an object before
        // its clips are set.
        player.Clips = [new("Appear", new ClipTrack(player.Owner, ClipProperty.Alpha, new(new(0, 0, 0.25f), new(4, 1, 0.25f))))];
        return player.Owner.Add(new ClipAnimator { Animator = player, AnimationName = played });
    }
}
