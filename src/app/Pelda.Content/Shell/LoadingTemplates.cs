/*
 * Builds the splash screen, the loading screen and the spinner, each ending in a window component
 * that is given the animations it needs. Each tree has a canvas group on its root, so that one
 * fade takes in everything below it. The loading screen and the spinner share the turning wheel,
 * which comes as a Part: the node for the tree, together with the animator for the window.
 */
using System.Numerics;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>What the player looks at while the game is busy.</summary>
public static class LoadingTemplates
{
    public static SceneObject SplashScreen()
    {
        // The logo has a canvas group of its own, so its entrance leaves the sky behind it as it
        // is. The exit fades the outer group instead, and so takes sky and logo away together.
        var logo = Picture("Logo", Art.Get("brand/logo"), Place.Center(960, 560), new CanvasGroup().As(out var logoGroup));
        var (fadeIn, pop) = (Motion.Enter.Fade(logoGroup, from: 0, to: 1), Motion.Pop.Lasting(0.4f).Scale(logo, from: 0.6f, to: 1));
        return Node("SplashScreen", NightSky(), new CanvasGroup().As(out var group), logo,
            Node("Entrance", fadeIn, pop,
                new AnimationSequence { Animations = [fadeIn, pop], AfterAnimationsDelay = 0.4f }.As(out var entrance)),
            Node("Exit", Motion.Leave.Fade(group, from: 1, to: 0).As(out var exit)),
            new SplashScreenWindow { SplashIconAnimationField = entrance, ScreenFadeAnimationField = exit });
    }

    /// <summary>
    /// The bar's left inset is the wheel's width of 72 plus a gap, so a wheel of another size needs
    /// both numbers changed. The small print reaches up to 64 + 44 = 108 from the bottom, which
    /// leaves 32 below the progress row at 140.
    /// </summary>
    public static SceneObject LoadingScreen() => Node("LoadingScreen", HitArea, new CanvasGroup().As(out var group),
        Picture("Harbour", Art.Get("brand/loading")),
        Picture("Logo", Art.Get("brand/logo"), Place.Top(960, 560).Inset(top: 170)),
        Node("Progress", Place.Bottom(880, 72).Inset(bottom: 140),
            Wheel(Place.Left(72, 72)).As(out var spin),
            LoadingBar(Place.Fill().Inset(left: 72 + Sizes.Gap, top: 6, bottom: 6)).As(out var bar)),
        Node("SmallPrint", Place.Bottom(880, 44).Inset(bottom: 64),
            Text("UserId", TextStyle.Note.Left).As(out var userId),
            Text("Version", TextStyle.Note.Right).As(out var version)),
        Node("Fade", Motion.Enter.Fade(group, from: 0, to: 1).As(out var fade)),
        new LoadingScreenWindow
        {
            FadeAnimationField = fade,
            SpinningAnimation = spin,
            LoadingBarField = bar,
            GameVersionTextField = version,
            UserIdTextField = userId,
        });

    /// <summary>Input waits for its fades, and the merge board brings it every ten moves, so a quick wait passes unnoticed.</summary>
    public static SceneObject Spinner() => Node("LoadingSpinner", new CanvasGroup().As(out var group),
        Node("Veil", new CanvasGroup().As(out var veil), new LateFadeIn { Group = veil },
            new Panel { Fill = Palette.Backdrop.WithAlpha(0.35f) },
            Node("Card", Place.Center(220, 220), Card(Palette.Blue), Wheel(Place.Center(132, 132)).As(out var spin))),
        Node("Fade", Motion.Snap.Lasting(0.03f).Fade(group, from: 0, to: 1).As(out var fade)),
        new LoadingSpinner { SpinningAnimation = spin, FadeAnimation = fade });

    // Quicker than other bars, so that it is full before the screen has faded away.
    private static Part<ProgressBarElement> LoadingBar(Place place)
    {
        var bar = ProgressBar("LoadingBar", Palette.Magenta, place);
        // Taken from Motion.Enter, so the bar follows when that motion is made longer or shorter.
        bar.Element.ProgressAnimationData.Duration = Motion.Enter.Seconds * 0.75f;
        return bar;
    }

    private static Part<TransformAnimator> Wheel(Place place)
    {
        // The pivot has to be the centre, or the wheel would swing around another point instead of
        // turning on the spot.
        SceneObject wheel = Glyph("Wheel", Glyphs.Spinner, Palette.Cyan, place.PivotAt(Alignment.Center));
        // A full turn of 360 degrees ends where it began, and the linear curve keeps one speed, so
        // each round of 0.9 seconds runs into the next without a jump.
        var spin = new TransformAnimator
        {
            Component = wheel.Transform,
            AnimationData = new()
            {
                AnimationType = TransformAnimationType.LocalRotation,
                TargetValue = new Vector3(0, 0, -360),
                Duration = 0.9f,
                AnimationCurve = Curve.Linear,
                Looping = true,
            },
        };
        return new(wheel.With(spin), spin);
    }
}
