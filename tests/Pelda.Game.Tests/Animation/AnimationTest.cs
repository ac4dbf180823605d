using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Scene.Template;

namespace Pelda.Game.Tests.Animation;

/// <summary>A stage whose frames last a quarter of a second, so that values can be read off exactly.</summary>
public abstract class AnimationTest : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(0.25);

    // A play's first step counts the length of the frame that it starts in.
    protected AnimationTest() => Step();

    protected TestStage Scene { get; } = new();

    protected RecordingConsole Console => Scene.Loop.Machine.Console;

    protected CancellationTokenSource Caller { get; } = new();

    protected CancellationToken Token => Caller.Token;

    public void Dispose()
    {
        TimeScale.Global = 1;
        Scene.Dispose();
        Caller.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CanvasAlphaAnimationData FadeIn(float seconds = 1, bool pingPong = false, bool looping = false) =>
        new() { TargetValue = 1, Duration = seconds, AnimationCurve = Curve.Linear, PingPong = pingPong, Looping = looping };

    protected static float AlphaOf(Component animator) => animator.Owner.Require<CanvasGroup>().Alpha;

    protected CanvasGroupAnimator AddFade(CanvasAlphaAnimationData? data = null, float alpha = 0)
    {
        var group = new CanvasGroup { Alpha = alpha };
        return Add(new CanvasGroupAnimator { Component = group, AnimationData = data ?? FadeIn() }, group);
    }

    protected T Add<T>(T component, params ReadOnlySpan<IScenePart?> otherParts) where T : Component
    {
        Scene.Stage.Add(Node("Card", otherParts).With(component));
        return component;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Scene.Loop.Step(FrameTime);
    }

    protected bool Finish(Task<bool> play) => Scene.Loop.Run(play);

    /// <summary>The value now and after each frame, until the play ends or the limit is reached.</summary>
    protected List<T> Record<T>(Task play, Func<T> read, int limit = 12)
    {
        List<T> values = [read()];
        while (!play.IsCompleted && values.Count < limit)
        {
            Step();
            values.Add(read());
        }

        return values;
    }

    protected void AssertLogged(string text) => Assert.Contains(Console.Lines, line => line.Contains(text));
}
