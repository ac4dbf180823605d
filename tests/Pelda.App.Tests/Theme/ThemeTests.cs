/*
 * Checks the look and motion of the game's shared theme: atlases, glyphs, currency pictures in
 * text, pulsing widgets and popup frames. The tests on motion build a small scene in a TestStage,
 * move its loop by hand and read transforms back, so time passes only when a test steps or
 * advances it. The tests on glyphs and text need no stage and ask the theme's static classes
 * directly. In the long pulse test, values recorded after one frame are the expectation for the
 * next, so its steps must keep their order.
 */
using System.Numerics;
using Pelda.Content;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.Parts;
using static Pelda.Scene.Template;

namespace Pelda.App.Tests;

public sealed class ThemeTests
{
    [Theory]
    [InlineData("CrewAtlas+Character12")]
    [InlineData("RaceTypeAtlas+MissionType4")]
    [InlineData("ResourceAtlas+Search")]
    [InlineData("ResourceSpriteAtlas+SC")]
    [InlineData("ProductSpriteAtlas+CoinProduct1")]
    [InlineData("MergeItemSpriteAtlas+TestMergeChain+TestMergeItem1")]
    public void An_atlas_is_loaded_by_address_and_knows_a_sprite_by_its_whole_id(string spriteId)
    {
        using var stage = new TestStage();
        GameAssets.AddTo(stage.Stage.Assets);

        // The part before the first plus is the atlas address, while the whole id remains the key
        // inside it. "MergeItemSpriteAtlas+TestMergeChain+TestMergeItem1" loads
        // "MergeItemSpriteAtlas" and then looks for all three parts.
        var atlas = stage.Loop.Run(stage.Stage.Assets.Load<SpriteAtlas>(spriteId.Split('+')[0]).Completion);

        Assert.NotNull(atlas?.GetSprite(spriteId));
    }

    /// <summary>
    /// Reflection covers a newly added glyph without a change here. Reading with a null target
    /// works only while the properties of Glyphs are static.
    /// </summary>
    [Fact]
    public void Every_glyph_has_its_picture() =>
        Assert.All(typeof(Glyphs).GetProperties(), glyph => Assert.IsType<Sprite>(glyph.GetValue(null)).Preload());

    [Fact]
    public void A_text_shows_each_currency_in_line() => Assert.DoesNotContain(
        "sprite", TextStyle.Body.ToLabel("<sprite=SC><sprite=HC><sprite=EN><sprite=RM><sprite=Cash><sprite=Gems>").ShownText);

    /// <summary>
    /// Assert.Same compares references, so an equal picture read a second time would fail.
    /// </summary>
    [Theory]
    [InlineData("SC", "currencies/SC")]
    [InlineData("RM", "currencies/RM")]
    [InlineData("Cash", "resources/Cash")]
    [InlineData("Gems", "resources/Gems")]
    public void A_picture_in_a_text_is_the_one_shown_on_its_own_and_read_once(string name, string path) =>
        Assert.Same(Art.Get(path), Art.InlineSprites.GetSprite(name));

    [Fact]
    public void A_pulse_rests_while_its_button_cannot_be_pressed_and_beats_as_soon_as_it_can()
    {
        using var stage = new TestStage(
            Node("Offer", new Button { Interactable = false }, Node("Tag", new Pulse { RestsWithItsButton = true })));
        var tag = stage.Find("Tag").Transform;
        stage.Advance(0.25);
        Assert.Equal(Vector3.One, tag.LocalScale);

        // Only the button changes here; the tag must notice by itself, within the next quarter
        // second.
        stage.Find("Offer").Require<Button>().Interactable = true;
        stage.Advance(0.25);
        Assert.True(tag.LocalScale.X > 1.05f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(270, 480)]
    public void Pulses_of_any_size_keep_one_beat_in_steps_too_small_to_see_and_say_when_each_falls(int width, int height)
    {
        // A badge, a wide button and a dot that swells by far less than a pixel.
        using var stage = new TestStage(
            Node("Badge", Place.Center(60, 60), new Pulse { Swell = 0.1f }),
            Node("Plate", Place.Center(600, 200).Move(0, 400), new Pulse { Swell = 0.09f }),
            Node("Dot", Place.Center(4, 4).Move(0, -400), new Pulse()));
        // The picture itself is thrown away. It is taken because drawing at this size tells the
        // stage how many pixels a unit covers, on which the size of a pulse's steps depends.
        stage.Screenshot(width, height).Dispose();
        var pixelsPerUnit = width / Stage.ScreenSize.X;
        var pulses = stage.Stage.Root.GetAllInTree<Pulse>().ToArray();
        var frame = TimeSpan.FromSeconds(1.0 / 120);
        // One frame gives each pulse a scale and a forecast to compare the first round of the loop
        // with.
        stage.Loop.Step(frame);
        var (scales, nextSteps) = (pulses.Select(Scale).ToArray(), pulses.Select(pulse => pulse.NextStep).ToArray());
        var shown = pulses.Select(_ => new SortedSet<float>()).ToArray();

        // 240 frames of 1/120 second make two seconds, or two whole beats, so both ends of the
        // swell are passed.
        for (var i = 0; i < 240; i++)
        {
            stage.Loop.Step(frame);
            var now = Clock.Elapsed;
            // The expected curve runs from 0 at each whole second to 1 at the half; at 0.25
            // seconds it gives 0.5.
            var beat = (1 - Math.Cos(2 * Math.PI * now.TotalSeconds)) / 2;
            for (var p = 0; p < pulses.Length; p++)
            {
                var (pulse, scale) = (pulses[p], Scale(pulses[p]));
                var edgePixels = pulse.Transform.Rect.Size.X / 2 * pixelsPerUnit;
                var steps = Pulse.StepsFor(edgePixels, pulse.Swell);
                // Comparing the two conditions catches both a change before the announced time and
                // one that fails to come when it is due.
                Assert.True((scale != scales[p]) == (now >= nextSteps[p]), $"{pulse.Owner.Name} changed unforetold at {now}.");
                // A scale rounded to the nearest step may lie half a step off the curve: with 10
                // steps, 0.05 of the swell. The extra 1e-4 absorbs float error.
                Assert.InRange((scale - 1) / pulse.Swell - beat, -0.5 / steps - 1e-4, 0.5 / steps + 1e-4);
                shown[p].Add(scale);
                (scales[p], nextSteps[p]) = (scale, pulse.NextStep);
            }

            // The pulses ask for no frame between their steps, so the loop sleeps until the first of them; nor does the
            // pointer, since nothing under it moved.
            Assert.Equal(nextSteps.Min(), stage.Loop.Frames.Rest(() => { }));
        }

        for (var p = 0; p < pulses.Length; p++)
        {
            // A step that comes sooner than the next frame is left out, as a glide would leave out what lies between frames.
            var (pulse, levels) = (pulses[p], shown[p].ToArray());
            var edgePixels = pulse.Transform.Rect.Size.X / 2 * pixelsPerUnit;
            var steps = Pulse.StepsFor(edgePixels, pulse.Swell);
            // One step may move the edge by a quarter of a pixel at most. A 60 unit badge at one
            // pixel per unit swells by 0.1 * 30 = 3 pixels, so it needs at least 12 steps.
            Assert.InRange(pulse.Swell * edgePixels / steps, 0, 0.25f);
            // The set is sorted, so its ends are the smallest and largest scale shown, which must
            // be exactly rest and full swell.
            Assert.Equal([1, 1 + pulse.Swell], [levels[0], levels[^1]]);
            Assert.All(levels, level => Assert.Equal(Math.Round((level - 1) / pulse.Swell * steps), (level - 1) / pulse.Swell * steps, 3));
        }

        static float Scale(Pulse pulse) => pulse.Transform.LocalScale.X;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_eases_in_quickly_blocks_the_screen_and_fades_away(bool isSheet)
    {
        using var stage = new TestStage(MainButton("Beneath", "Go", Place.Top(400, 132)));
        IScenePart[] contents = [PopupTitle("Title"), PopupCloseButton(), ButtonRow(MainButton("Yes", "Yes"))];
        Node("Popup", isSheet ? SheetFrame(contents) : PopupFrame(contents)).Instantiate();
        // Taken before the animation starts, since this is the place to which the button must come
        // back.
        var settled = stage.CenterOf("CloseButton");

        _ = stage.Find("Show").Require<AnimationSequence>().Animate(default);
        // No time has passed yet, so the animation must have put the frame in its starting pose
        // within the call itself.
        Assert.True(Vector2.Distance(settled, stage.CenterOf("CloseButton")) > 10);
        stage.Advance(0.25);
        Assert.Equal(settled, stage.CenterOf("CloseButton"));

        Assert.Equal("Backdrop", stage.Stage.TopHitAt(stage.CenterOf("Beneath"))?.Name);
        stage.Tap("Yes").Tap("CloseButton");

        stage.Loop.Run(stage.Find("Hide").Require<AnimationSequence>().Animate(default));
        Assert.False(stage.Shows("Popup"));
    }
}
