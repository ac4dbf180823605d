/*
 * Operates the screen from WidgetScene with simulated pointer, keys and typed text, and checks
 * what it then shows. The driver's methods return the driver, so a chain of calls is a sequence of
 * player actions in that order. Every test gets a fresh screen from the constructor, and Dispose
 * fails any test that left an error on the console. Several tests also ask the loop when it next
 * needs a frame, to show that an unchanging screen costs nothing.
 */
using System.Numerics;
using Pelda.Scene;

namespace Pelda.Platform.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestStage _scene = new();

    public WidgetTests() => WidgetScene.Open(_scene.Stage);

    public void Dispose()
    {
        _scene.Dispose();
        // Read after the stage is disposed, so an error raised while closing fails the test as
        // well.
        Assert.Empty(_scene.Loop.Machine.Console.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_is_drawn_in_four_different_looks(bool isSprite)
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 3 1"><path d="M0 0H3V1H0" fill="teal"/></svg>""";
        _scene.Find("Race").Require<Panel>().Sprite = isSprite ? Sprite.FromSvg("Face", Svg) : null;
        // One fixed pixel is read in all four states, so only the button's look can change it.
        var spot = new Viewport(540, 960).ToPixel(_scene.CenterOf("Race") + new Vector2(120, 0));
        var resting = Look();
        _scene.Hover("Race");
        var hovered = Look();
        _scene.Press("Race");
        var pressed = Look();
        _scene.Find("Race").Require<Button>().Interactable = false;

        // The last Look runs here, after the button was disabled with the pointer still down, and
        // gives the fourth look.
        Assert.Distinct([resting, hovered, pressed, Look()]);

        uint Look()
        {
            using var picture = _scene.Screenshot();
            return (uint)picture.GetPixel((int)spot.X, (int)spot.Y);
        }
    }

    [Fact]
    public void A_button_is_only_clicked_when_it_responds_and_the_release_is_on_it()
    {
        // The drag presses on one button and releases on another, which must click neither.
        _scene.Tap("Locked").Drag("Race", onto: "Party");
        // The group sits on the buttons' parent, so Race stops responding though its own
        // Interactable is still true.
        var group = _scene.Find("Buttons").Add(new CanvasGroup { Interactable = false });
        _scene.Tap("Race");
        Assert.Equal("Ready", _scene.TextOf("Status"));

        group.Interactable = true;
        // The tap hits the caption, a child of the button, and still counts as a click on it.
        Assert.Equal("Race", _scene.Tap("Race/Caption").TextOf("Status"));
    }

    [Fact]
    public void The_other_mouse_buttons_neither_click_nor_scroll()
    {
        var row = _scene.CenterOf("Row1");

        _scene.Press(row, PointerButton.Secondary).Release(PointerButton.Secondary);
        // A slide of 200 would scroll the list if the middle button could drag it.
        _scene.Press(row, PointerButton.Middle).Slide(row + new Vector2(0, 200)).Release(PointerButton.Middle);

        Assert.Equal(("Ready", row), (_scene.TextOf("Status"), _scene.CenterOf("Row1")));
    }

    [Fact]
    public void The_arrows_move_past_what_does_not_respond_and_Enter_works_what_they_reach()
    {
        // Right from Race skips Locked and reaches Party, which then wears the hovered tint though
        // no pointer is over it.
        _scene.Tap("Race").Type(Key.Right);
        Assert.Equal(ControlLooks.Default.Hovered, _scene.Find("Party").Require<Panel>().StateTint);
        Assert.Equal("Party", _scene.Type(Key.Enter).TextOf("Status"));

        // Down reaches the dropdown, Enter opens it, Down goes from English to Svenska and Enter
        // takes that.
        _scene.Type(Key.Down).Type(Key.Enter).Type(Key.Down).Type(Key.Enter);
        Assert.Equal("Svenska", _scene.TextOf("Language"));
        Assert.Equal(ControlLooks.Default.Resting, _scene.Find("Party").Require<Panel>().StateTint);

        // Enter starts editing and Down leaves the field again, so "late" must end up in neither
        // of the two.
        _scene.Type(Key.Down).Type(Key.Enter).Type("Ivy").Type(Key.Down).Type(Key.Enter).Type(Key.Down).Type("late");
        Assert.Equal(("Ivy", "Feedback\n"), (_scene.TextOf("Name"), _scene.TextOf("Feedback")));
    }

    [Fact]
    public void The_keys_mark_the_button_that_Enter_presses_until_a_pointer_presses()
    {
        Assert.False(_scene.Tap("Race").Shows("Race/Focus"));

        _scene.Type(Key.Right);
        Assert.Equal((false, true), (_scene.Shows("Race/Focus"), _scene.Shows("Party/Focus")));
        // Two taps open and close the dropdown, and the press alone is enough to take the mark
        // away.
        Assert.False(_scene.Tap("Language").Tap("Language").Shows("Party/Focus"));

        // Enter marks the button it presses even when no arrow key came before.
        Assert.True(_scene.Tap("Race").Type(Key.Enter).Shows("Race/Focus"));
        Assert.False(_scene.Tap(_scene.CenterOf("Status")).Shows("Race/Focus"));
        // Nothing above Race can be selected, as the status is a mere label, so the mark appears
        // on Race itself.
        Assert.True(_scene.Tap("Race").Type(Key.Up).Shows("Race/Focus"));

        _scene.Find("Race").Require<Button>().Interactable = false;
        Assert.False(_scene.Shows("Race/Focus"));
    }

    [Fact]
    public void Enter_clicks_once_however_long_it_is_held_and_never_through_a_cover()
    {
        var clicks = 0;
        _scene.Find("Race").Require<Button>().Clicked += () => clicks++;

        // The tap is the first click and Enter the second. The repeated key adds none.
        _scene.Tap("Race").Type(Key.Enter).Send(new InputReport.Typed(new(Key.Enter, IsRepeat: true)));
        // The popup's image covers the screen. Race stays selected beneath it, but neither Enter
        // nor a move to Party may get through.
        _scene.Stage.Add(Template.Node("Popup", new Image()));
        _scene.Type(Key.Enter).Type(Key.Right).Type(Key.Enter);

        Assert.Equal((2, "Race"), (clicks, _scene.TextOf("Status")));
    }

    [Fact]
    public void A_dropdown_opens_over_its_neighbours_and_tells_of_a_new_choice()
    {
        List<int> chosen = [];
        var dropdown = _scene.Find("Language").Require<Dropdown>();
        dropdown.ValueChanged += chosen.Add;

        // The first choice reports 1, choosing Svenska again reports nothing, and Down from there
        // to Suomi reports 2.
        _scene.Tap("Language").Tap("Svenska").Tap("Language").Tap("Svenska").Tap("Language").Type(Key.Down).Type(Key.Enter);
        // A value outside the options is not reported and leaves Suomi in place.
        dropdown.Value = -1;

        Assert.Equal([1, 2], chosen);
        Assert.Equal("Suomi", _scene.TextOf("Language"));
    }

    [Fact]
    public void A_click_beside_an_open_dropdown_only_closes_it()
    {
        _scene.Tap("Language").Tap(_scene.CenterOf("Pin"));

        Assert.False(_scene.Shows("Choices"));
        Assert.Equal("Ready", _scene.TextOf("Status"));
    }

    [Fact]
    public void A_field_edits_whole_characters_at_its_caret_until_the_player_presses_elsewhere()
    {
        // Text typed before the tap is lost. Backspace removes the whole flag, two UTF-16 units,
        // leaving "ac", and Left puts the caret before c, which gives "abc".
        _scene.Type("early").Tap("Name").Type("ac🏁").Type(Key.Backspace).Type(Key.Left).Type("b");
        // Delete at the start leaves "bc", then the tag goes in front and d at the end.
        _scene.Type(Key.Home).Type(Key.Delete).Type("<color=red>").Type(Key.End).Type("d");
        Assert.True(_scene.Stage.Input.WantsText);

        _scene.Tap("Race").Type("late");

        // ShownText has to contain the tag literally: a player's text is not read as markup.
        Assert.Equal("<color=red>bcd", _scene.Find("Name/Text").Require<Label>().ShownText);
        Assert.False(_scene.Shows("Name/Hint") || _scene.Shows("Caret") || _scene.Stage.Input.WantsText);
    }

    [Fact]
    public void A_still_screen_lets_the_loop_rest_until_input_or_what_it_set_going_asks_for_frames()
    {
        _scene.Advance(1);
        // MaxValue means that no frame is due, and Zero that one is wanted at once.
        Assert.Equal(TimeSpan.MaxValue, Rest());

        // Reported without a step, so the waiting input alone must ask for a frame.
        _scene.Stage.Input.Report(new InputReport.MouseMoved(_scene.CenterOf("Race")));
        Assert.Equal(TimeSpan.Zero, Rest());
        _scene.Loop.Step(3);
        Assert.Equal(TimeSpan.MaxValue, Rest());

        _scene.Press("Row3").Slide(_scene.CenterOf("Row3") + new Vector2(0, 300));
        Assert.Equal(TimeSpan.Zero, Rest());
        // The list coasts after the release and keeps asking for frames until it comes to a stop.
        _scene.Release();
        _scene.Loop.Step(2);
        Assert.Equal(TimeSpan.Zero, Rest());
        _scene.Advance(3);
        Assert.Equal(TimeSpan.MaxValue, Rest());

        // A caret blinks twice a second, and the field rests from one blink to the next.
        _scene.Tap("Name").Advance(0.2);
        Assert.InRange(Rest(), _scene.Loop.Elapsed + TimeSpan.FromMilliseconds(1), _scene.Loop.Elapsed + TimeSpan.FromSeconds(0.53));
        var shown = ShowsCaret();
        // Rest returns a point in loop time, so the elapsed time is subtracted. Pass moves the
        // clock without a frame, and the step of zero then draws the one in which the caret flips.
        _scene.Loop.Pass(Rest() - _scene.Loop.Elapsed);
        _scene.Loop.Step(TimeSpan.Zero);
        Assert.NotEqual(shown, ShowsCaret());

        _scene.Tap("Race").Advance(1);
        Assert.Equal(TimeSpan.MaxValue, Rest());

        TimeSpan Rest() => _scene.Loop.Frames.Rest(() => { });

        bool ShowsCaret() => _scene.Shows("Caret");
    }

    [Fact]
    public void A_full_field_takes_no_half_of_a_character()
    {
        var field = _scene.Find("Name").Require<InputField>();
        field.MaxLength = 3;

        // The flag needs two UTF-16 units and only one is left after "ab", so all of it is
        // refused.
        _scene.Tap("Name").Type("ab🏁");

        Assert.Equal("ab", field.Text);
    }

    [Theory]
    [InlineData("Name")]
    [InlineData("Feedback")]
    public void A_long_text_scrolls_to_keep_its_caret_in_sight(string field)
    {
        // 780 characters overflow the single line as well as the taller field. Home must then
        // scroll all the way back.
        _scene.Tap(field).Type(string.Concat(Enumerable.Repeat("Flat out along the docks. ", 30)));
        Assert.True(_scene.Shows("Caret"));

        Assert.True(_scene.Type(Key.Home).Shows("Caret"));
    }

    [Fact]
    public void A_clip_and_a_burst_play_on_the_copy_and_then_leave_the_screen_still()
    {
        var party = _scene.Find("Party");

        // Just short of the peak at 0.25, so the rotation is close to 12. The burst of 40 plus 30
        // a second for 0.24 s makes about 47 particles.
        _scene.Tap("Party").Advance(0.24);
        Assert.Equal(12, party.Transform.LocalEulerAngles.Z, tolerance: 0.5);
        Assert.InRange(party.Require<ParticleEmitter>().ParticleCount, 46, 48);

        // An unchanged revision over another second shows that nothing touches the stage once both
        // effects are over.
        var revision = _scene.Advance(2).Stage.Revision;
        Assert.Equal(0, party.Require<ParticleEmitter>().ParticleCount);
        Assert.Equal(revision, _scene.Advance(1).Stage.Revision);
    }

    /// <summary>
    /// At 0.5 the curve lies at the average 3 plus (4 - 0) / 8 from the two slopes, so 3.5. At 2 it
    /// is midway from 4 to 0. Times outside the keys give the nearest end, and NaN gives the last
    /// value.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5, 3.5)]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    [InlineData(float.NaN, 0)]
    public void A_curve_follows_its_keys_and_slopes_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, new Curve(new(0, 2, Slope: 4), new(1, 4), new(3, 0)).Evaluate(time), tolerance: 1e-4);
}
