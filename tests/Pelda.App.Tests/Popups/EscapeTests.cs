/*
 * Opens popups one at a time, types Escape and checks both whether the popup closed and that no
 * other button was pressed with it. Open picks a game in the state that the popup needs, taps its
 * way there and returns only after the popup has been on show for a second. Each test owns the
 * game it gets and disposes of it at its end.
 */
using Pelda.Desktop;
using Pelda.Gullwick.Views;
using Pelda.Scene;
using static Pelda.Models.Engine.Character.Ids;

namespace Pelda.App.Tests;

/// <summary>Escape presses the way out of the popup on top, as a pointer would, and nothing else.</summary>
public sealed class EscapeTests
{
    private const string Settings = "SettingsPopup";

    [Theory]
    [InlineData("MissionPopup", true)]
    [InlineData(nameof(ICharacterInfoPopup), true)]
    [InlineData("PurchasePopup", true)]
    [InlineData(Settings, true)]
    [InlineData("PrivacyPolicyPopup", false)]
    [InlineData("UpdateRequiredPopup", false)]
    public void Escape_closes_the_popup_on_top_only_by_its_own_close_or_decline_button(string popup, bool closes)
    {
        using var game = Open(popup);
        // Read before Escape, for the purchase case to compare with; games without this bar get a
        // text that is not used.
        var purse = game.Shows("SC/Amount") ? game.TextOf("SC/Amount") : "";

        game.Type(Key.Escape).Advance(seconds: 1);

        Assert.Equal(!closes, game.Shows(popup));
        switch (popup)
        {
            case "MissionPopup":
                // No progress means that Escape did not press the button that starts the mission.
                Assert.Equal("0/2", game.TextOf("Influence1/Progress"));
                break;
            case "PurchasePopup":
                // An unchanged balance shows that Escape declined the purchase instead of
                // confirming it.
                Assert.Equal(purse, game.TextOf("SC/Amount"));
                break;
            case "PrivacyPolicyPopup":
                // The popup is still open, and the game must still be playable from it to the
                // menu.
                game.PlayToMenu();
                break;
            case "UpdateRequiredPopup":
                // Escape must not reach the Settings popup below, nor open the link that the
                // update popup offers.
                Assert.True(game.Shows(Settings));
                Assert.Empty(game.Machine.Links.Opened);
                break;
        }

        Assert.Empty(game.Console.Errors);
    }

    [Fact]
    public void Escape_closes_an_open_list_before_its_popup_and_does_nothing_while_input_is_off_or_filtered()
    {
        using var game = Open(Settings);
        var languages = game.Find("LanguageDropdown").Require<Dropdown>();
        game.Tap("LanguageDropdown").Advance(seconds: 0.5);

        game.Type(Key.Escape).Advance(seconds: 1);
        // The first Escape closes only the list; the popup takes another one.
        Assert.Equal((false, true), (languages.IsOpen, game.Shows(Settings)));

        var input = game.UIRoot.InputModule;
        // Input is blocked in two ways in turn, switched off and then filtered with a rule that
        // lets nothing through. Each is lifted before the check, so an Escape that was merely kept
        // back would close the popup then and fail the test.
        input.AllowInputs(false);
        game.Type(Key.Escape).Advance(seconds: 1);
        input.AllowInputs(true);
        input.SetInputFilter(_ => false);
        game.Type(Key.Escape).Advance(seconds: 1);
        input.ResetFilter();
        game.Advance(seconds: 1);
        Assert.True(game.Shows(Settings));

        game.Type(Key.Escape).Advance(seconds: 1);
        Assert.False(game.Shows(Settings));
    }

    [Fact]
    public void Escape_skips_a_story_scene_as_its_skip_button_does()
    {
        using var game = TestGame.Start();
        // Waiting for the popup in each round makes sure that the next scene has come up before
        // Escape is typed.
        for (var scene = 1; scene <= 3; scene++)
            game.WaitFor("IStoryPopup").Advance(seconds: 1).Type(Key.Escape).Advance(seconds: 1);

        game.Advance(seconds: 3);
        Assert.False(game.Shows("IStoryPopup"));
        // The mission can be opened, so the skipped scenes left nothing behind that blocks the
        // map.
        game.Tap("Influence1").WaitFor("MissionPopup");
    }

    private static TestGame Open(string popup)
    {
        // The privacy popup comes before the menu, so its game is created without Start. The crew
        // game's popups need the story scenes out of the way, and the others belong to the merge
        // game.
        var game = popup switch
        {
            "PrivacyPolicyPopup" => new TestGame(),
            "MissionPopup" or nameof(ICharacterInfoPopup) => PastTheIntroduction(),
            _ => TestGame.Start(new() { Scene = StartScene.Merge }),
        };

        switch (popup)
        {
            case "MissionPopup":
                game.Tap("Influence1");
                break;
            case nameof(ICharacterInfoPopup):
                game.Tap("IOrvCrewWindowTab").Advance(seconds: 1);
                var crew = game.Find(nameof(IOrvCrewWindow)).Require<OrvCrewWindow>();
                // Finds the card by its character's id, so the order of the cards does not matter.
                game.Tap(crew.CharacterFramesField.Single(card => card.Id == Character1).Owner);
                break;
            case "PurchasePopup":
                game.Tap("IStoreWindowTab").Advance(seconds: 1).Tap("CoinProduct1");
                break;
            case Settings:
                game.Tap("SettingsButton");
                break;
            case "UpdateRequiredPopup":
                game.Tap("SettingsButton").WaitFor(Settings).Advance(seconds: 1);
                // Settings is open by now, so the update popup comes on top of it; the wait below
                // covers its appearance.
                game.UIRoot.ShowUpdateRequiredPopupWithoutExit(CancellationToken.None);
                break;
        }

        game.WaitFor(popup).Advance(seconds: 1);
        return game;
    }

    private static TestGame PastTheIntroduction()
    {
        var game = TestGame.Start();
        // Uses the skip button, so that these cases do not depend on Escape working in story
        // scenes.
        for (var scene = 1; scene <= 3; scene++) game.WaitFor("IStoryPopup").Tap("IStoryPopup/SkipButton").Advance(seconds: 1);
        game.Advance(seconds: 3);
        return game;
    }
}
