/*
 * Plays story scenes in the popup, both those the game ships and small ones made up by a test.
 * Open starts a scene and returns its unfinished answer, Next taps on to the following line, and
 * running the loop on the answer tells how the scene ended: true when it was confirmed, false when
 * it was skipped. Play builds a script from plain lines and tags, puts it into the shared
 * configuration and opens it. The checks look at the text shown, the actors' places, directions
 * and light, and the errors logged.
 */
using Newtonsoft.Json;
using Pelda.App.Tests.Map;
using Pelda.Content;
using Pelda.Gullwick.Environments;
using Pelda.Gullwick.Services;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Narrative;
using Pelda.Scene;

namespace Pelda.App.Tests.Stories;

public sealed class StorySceneTests : MapTest
{
    private const string Popup = nameof(IStoryPopup);

    private readonly StoryPopupController _popup;
    /// <summary>
    /// Has to be the instance that the popup reads, because Play replaces the script inside it.
    /// </summary>
    private readonly StoryConfig _config;

    public StorySceneTests()
    {
        Complete(MissionIds.Influence1);
        _popup = new((OrvViewControllerDependencies)Game.View.ViewControllerDependencies);
        _config = Assert.IsType<StoryConfig>(Game.Loop.Run(Game.Stage.Assets.Load<StoryConfig>(nameof(StoryConfig)).Completion));
    }

    /// <summary>
    /// Empty when no dialogue is showing, which is how the tests recognise a line that was held
    /// back.
    /// </summary>
    private string ShownLine => Game.Shows($"{Popup}/DialogueText")
        ? $"{Game.TextOf($"{Popup}/ActorName")}: {Game.TextOf($"{Popup}/DialogueText")}"
        : "";

    [Fact]
    public void Every_scene_plays_to_its_end_and_each_line_fits_its_box()
    {
        // A second reader of the same script, which runs in step with the popup and supplies the
        // text expected at each tap.
        var script = new Story(_config.InkJsonAsset.Text);
        string[] introduction = ["intro1", "intro2", "intro3"];
        // The introduction is opened by its path, the other scenes by mission and phase. Building
        // the dictionary throws if two entries share a path.
        var scenes = introduction.Select(path => (path, new StoryPopupContent("", 0, path)))
            .Concat(_config.StorySnippets.Select(scene => (scene.InkPath, new StoryPopupContent(scene.MissionId, scene.Phase, ""))))
            .ToDictionary();
        // Compares in both directions: a scene that nothing opens fails, and so does an entry
        // whose path isn't in the script.
        Assert.Equal(script.Paths.Where(IsScene).Order(), scenes.Keys.Order());

        foreach (var (path, content) in scenes)
        {
            var answer = Open(content);
            // Opening has already shown the first line, so the tap comes after each check. The tap
            // after the last line closes the scene and completes the answer.
            for (script.ChoosePath(path); script.CanContinue; Next())
            {
                Assert.Equal(script.Continue(), ShownLine);
                Assert.False(Game.Find($"{Popup}/DialogueText").Require<Label>().Overflows, ShownLine);
            }

            Assert.True(Game.Loop.Run(answer));
        }

        // A knot with stitches only groups them.
        bool IsScene(string path) => !script.Paths.Any(other => other.StartsWith($"{path}.", StringComparison.Ordinal));
    }

    [Fact]
    public void Tags_place_and_turn_the_actors_and_the_arrow_and_the_light_follow_the_speaker()
    {
        // A SET tag gives the actor, the place and the direction. MOOD is no staging tag and must
        // be passed over. The line is split at its first colon only and trimmed, so the later
        // colons stay in the text.
        Play("#SET:Jack:LEFT:RIGHT", "#MOOD:grim", " Jack :  Time: 9:30. ", "#SET:Ivy:RIGHT:LEFT", "Ivy:");
        Assert.Equal("Jack: Time: 9:30.", ShownLine);
        // Facing right is a turn of 180 degrees, and facing left is 0.
        AssertSpeaks("Jack", at: "LEFT", facing: 180);

        Next();

        Assert.Equal("", Game.TextOf($"{Popup}/DialogueText"));
        AssertSpeaks("Ivy", at: "RIGHT", facing: 0);
        // The actor who isn't speaking is drawn smaller, while the speaker stands at full size.
        Assert.True(ScaleOf("Jack") < 1);
    }

    [Fact]
    public void A_speaker_who_has_left_is_forgotten_and_is_lit_again_on_their_return()
    {
        Play("#SET:Jack:LEFT:RIGHT", "Jack: One.",
            "#REMOVE:Jack", "#SET:Jack:RIGHT:LEFT", "Jack: Two.",
            "#REMOVE:Jack", "#SET:Ivy:CENTER:LEFT", "Ivy: Three.");

        Next();
        // Jack spoke last before he was removed. His new figure must be lit and full size again,
        // not treated as the speaker who is already set.
        AssertSpeaks("Jack", at: "RIGHT", facing: 0);

        Next();
        Assert.Equal(["Ivy"], Game.Find(Popup).GetAllInTree<ActorFrame>().Select(actor => actor.Id));
    }

    [Fact]
    public void A_line_that_waits_for_the_player_lets_the_loop_sleep_from_one_step_of_its_sign_to_the_next_in_the_speakers_light()
    {
        Play("#SET:Jack:LEFT:RIGHT", "Jack: One.", "#SET:Ivy:RIGHT:LEFT", "Ivy: Two.");
        Next();
        var sign = Game.Find($"{Popup}/Next").Require<Pulse>();

        for (var step = 0; step < 10; step++)
        {
            // Moves the clock exactly to the sign's next step and handles one frame there. The
            // loop must then ask to rest until the step after that, so nothing else on the screen
            // may still want frames.
            Game.Loop.Pass(sign.NextStep - Game.Loop.Elapsed);
            Game.Loop.Step(TimeSpan.Zero);
            Assert.Equal(sign.NextStep, Game.Loop.Frames.Rest(() => { }));
        }

        Assert.Equal(Color.White, FigureOf("Ivy").Color);
        // A blue part below 1 means that the listener is tinted darker than the speaker's plain
        // white.
        Assert.True(FigureOf("Jack").Color.B < 1);
    }

    /// <summary>
    /// In the first four cases the tag fails, and the line after it is lost although Jack is on
    /// stage. In the last the tag is harmless, and the line fails because Ivy was never set.
    /// </summary>
    [Theory]
    [InlineData("#SET:Ivy:LEFT", "Jack: Lost.", "Tag SET:Ivy:LEFT has too few fields.")]
    [InlineData("#REMOVE", "Jack: Lost.", "Tag REMOVE has too few fields.")]
    [InlineData("#REMOVE:Ivy", "Jack: Lost.", "Could not find Actor Ivy on stage to remove.")]
    [InlineData("#SET:Nobody:LEFT:LEFT", "Jack: Lost.", "No prefab for Nobody found.")]
    [InlineData("#MOOD", "Ivy: Lost.", "No actor Ivy set on stage.")]
    public void A_line_that_cannot_be_staged_is_logged_and_the_scene_goes_on(string tag, string line, string error)
    {
        Play("#SET:Jack:CENTER:LEFT", "Jack: Before.", tag, line, "Jack: After.");

        // The failed line still takes a tap of its own: the first shows nothing, and the second
        // brings the line after it.
        Next();
        Assert.Equal("", ShownLine);
        AssertLogged(error);

        Next();
        Assert.Equal("Jack: After.", ShownLine);
    }

    [Fact]
    public void A_line_without_a_speaker_ends_the_scene()
    {
        var answer = Play("#SET:Jack:CENTER:LEFT", "Jack: Before.", "No colon here", "Jack: After.");

        Next();

        // The scene ends as confirmed, so the remaining line is never reached.
        Assert.True(Game.Loop.Run(answer));
        AssertLogged("Failed to parse actor name from story text: No colon here");
    }

    [Fact]
    public void A_missing_scene_closes_as_confirmed_once_it_has_come_fully_into_view()
    {
        var start = Game.Loop.Elapsed;

        Assert.True(Game.Loop.Run(_popup.ShowAndWaitForConfirmation(new(MissionIds.Resource1, 3, ""), CancellationToken.None)));

        // Time must cover the whole entrance and at least half of the exit, so a popup that closed
        // while still coming in would be too quick.
        Assert.InRange((Game.Loop.Elapsed - start).TotalSeconds, Motion.Enter.Seconds + Motion.Leave.Seconds / 2, 1);
        Assert.False(Game.Advance(seconds: 0.1).Shows(Popup));
        AssertLogged("Could not start story for Resource1 phase 3.");
        Game.Tap("IOrvCrewWindowTab");
    }

    [Fact]
    public void A_scene_can_be_skipped_in_the_middle_of_a_line_and_the_next_starts_on_an_empty_stage()
    {
        var answer = Open(new("", 0, "intro2"));

        // No time passes between the two taps, so the skip arrives before the next line has
        // settled.
        Game.Tap($"{Popup}/ContinueButton").Tap($"{Popup}/SkipButton");
        Assert.False(Game.Loop.Run(answer));

        Open(new("", 0, "intro2"));
        // Opens the same scene again. An actor left over from the skipped run would appear as a
        // second frame.
        Assert.Equal(["Darius"], Game.Find(Popup).GetAllInTree<ActorFrame>().Select(actor => actor.Id));
        AssertSpeaks("Darius", at: "RIGHT", facing: 0);
    }

    /// <summary>Opens a scene of these lines and tags, in the form that the compiler gives them.</summary>
    private Task<bool> Play(params string[] script)
    {
        // A tag becomes three entries, so "#REMOVE:Jack" turns into "#", "^REMOVE:Jack" and "/#".
        // A spoken line becomes its text after a caret, followed by a line break.
        var scene = script.SelectMany<string, string?>(
            line => line is ['#', .. var tag] ? ["#", $"^{tag}", "/#"] : [$"^{line}", "\n"]);
        // The property takes its name from the variable, and the same name is passed as the path
        // below, so renaming the variable keeps the two together.
        object[] root = [Array.Empty<string>(), "done", new { scene = scene.Append("end").Append(null) }];
        _config.InkJsonAsset = new("story", JsonConvert.SerializeObject(new { inkVersion = 21, root }));
        return Open(new("", 0, nameof(scene)));
    }

    /// <summary>
    /// The answer is still pending when this returns, unless the scene has closed by itself. The
    /// 0.6 seconds let the popup come in and show its first line.
    /// </summary>
    private Task<bool> Open(StoryPopupContent content)
    {
        var answer = _popup.ShowAndWaitForConfirmation(content, CancellationToken.None);
        Game.Advance(seconds: 0.6);
        return answer;
    }

    private void Next() => Game.Tap($"{Popup}/ContinueButton").Advance(seconds: 0.4);

    private float ScaleOf(string actor) => FigureOf(actor).Transform.LocalScale.X;

    private Image FigureOf(string actor) => Game.Find($"{Popup}/{actor}/Figure").Require<Image>();

    private void AssertSpeaks(string actor, string at, float facing)
    {
        // The place markers give the expected position, so the check holds for any layout. The
        // arrow must share both position and direction with the speaker.
        var x = Game.CenterOf($"{Popup}/{at}").X;
        foreach (var path in new[] { $"{Popup}/{actor}", $"{Popup}/SpeechArrow" })
            Assert.Equal((x, facing), (Game.CenterOf(path).X, Game.Find(path).Transform.LocalEulerAngles.Y));
        Assert.True(Game.Shows($"{Popup}/{actor}"));
        Assert.Equal(1, ScaleOf(actor));
    }

    private void AssertLogged(string error)
    {
        Assert.Contains(Game.Console.Errors, line => line.Contains(error));
        // Clears the console, so that a later check can't be met by an error already accounted
        // for.
        Game.Console.Entries.Clear();
    }
}
