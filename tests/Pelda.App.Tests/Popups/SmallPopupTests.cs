/*
 * Exercises the settings, message, confirmation, privacy policy and update popups by tapping
 * through the running game. Controllers made here go through Loaded first, while the privacy and
 * update popups are opened by the UI root. A call that waits for an answer is kept as a task: the
 * test acts on the popup while the task is pending, then runs the loop until it yields the result.
 */
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class SmallPopupTests : ShellTest
{
    private static readonly CancellationToken None = CancellationToken.None;

    private ViewControllerDependencies Dependencies => Game.View.ViewControllerDependencies;

    [Fact]
    public void A_chosen_language_comes_with_its_downloads_and_is_still_chosen_next_time()
    {
        var settings = Loaded(new SettingsPopupController(Dependencies));
        Game.Loop.Run(settings.Show(None));
        Assert.Equal(["English", "Suomi"], settings.ChangeLanguageDropDown.Options);

        // The last entry of the open list is Suomi, as the options checked above are in that
        // order.
        Game.Tap("LanguageDropdown").Tap(Game.Find("LanguageDropdown/List").Children[^1]).Advance(0.5);

        // The header shows that the open popup is translated at once, and the product name that
        // texts outside it follow too.
        Assert.Equal("Asetukset", settings.PopupHeader.Text);
        Assert.Equal("Osalaatikko", Game.Resolve<ILocalizationService>().GetLocalizedTextOrDefault("Products.PartsCrate.Name"));

        Game.Tap("SettingsPopup/CloseButton").Advance(0.5);
        // The same controller is shown a second time, so the dropdown has to take up the chosen
        // language again.
        Game.Loop.Run(settings.Show(None));
        Assert.Equal("Suomi", settings.ChangeLanguageDropDown.CurrentValue);
    }

    [Theory]
    [InlineData("MessagePopup", "OkButton", true)]
    [InlineData("ConfirmationPopup", "ConfirmButton", true)]
    [InlineData("ConfirmationPopup", "DeclineButton", false)]
    public void A_message_is_shown_until_it_is_answered(string popup, string button, bool expected)
    {
        var content = new MessagePopupContent("Mind the kerb");
        // Not run to its end here, since the task completes only after a button is tapped.
        var answer = popup == "MessagePopup"
            ? Loaded(new MessagePopupController(Dependencies)).ShowAndWaitForConfirmation(content, None)
            : Loaded(new ConfirmationPopupController(Dependencies, "IConfirmationPopup")).ShowAndWaitForConfirmation(content, None);

        Assert.Equal("Mind the kerb", Game.WaitFor(popup).TextOf($"{popup}/Message"));
        Game.Tap(button);

        Assert.Equal(expected, Game.Loop.Run(answer));
    }

    [Fact]
    public void Escape_declines_a_question_before_a_confirmation_that_ends_with_it_and_never_answers_a_message()
    {
        var content = new MessagePopupContent("Mind the kerb");
        var message = Loaded(new MessagePopupController(Dependencies)).ShowAndWaitForConfirmation(content, None);
        // The second before Escape lets the popup settle, and the one after gives a wrong close
        // time to show.
        Game.WaitFor("MessagePopup").Advance(1).Type(Key.Escape).Advance(1);
        Assert.Equal((true, false), (Game.Shows("MessagePopup"), message.IsCompleted));
        Game.Tap("OkButton");
        Assert.True(Game.Loop.Run(message));

        var question = Loaded(new ConfirmationPopupController(Dependencies, "IConfirmationPopup"));
        var answer = question.ShowAndWaitForConfirmation(content, None);
        // Holds the button down without letting go, so the confirmation is still unfinished when
        // Escape arrives.
        Game.WaitFor("ConfirmationPopup").Press("ConfirmButton");
        // Both reports go in one call, Escape first. The release would complete the press on
        // ConfirmButton, so the answer is false only if the earlier Escape wins.
        Game.Send(new InputReport.Typed(new(Key.Escape)), new InputReport.MouseButton(Game.CenterOf("ConfirmButton"), IsDown: false));

        Assert.False(Game.Loop.Run(answer));
        Assert.False(Game.Advance(1).Shows("ConfirmationPopup"));
    }

    [Fact]
    public void The_privacy_policy_can_be_read_before_it_is_accepted_and_can_be_asked_again()
    {
        var accepted = Game.UIRoot.ShowAndWaitPrivacyPolicy(Dependencies, None);
        Game.Loop.Run(Game.UIRoot.WaitUntilPrivacyPolicyIsShown(None));
        Assert.Matches(@"updated \d{4}-\d\d-\d\d\.$", Game.TextOf("PrivacyPolicyPopup/Message"));

        // Reading the policy opens a link per tap and leaves the question pending.
        Game.Tap("OpenPolicyButton").Tap("OpenPolicyButton").Advance(1);
        Assert.Equal((2, false), (Game.Machine.Links.Opened.Count, accepted.IsCompleted));

        Game.Machine.Analytics.Events.Clear();
        // The second tap goes to the button's place just after the first, and must not send the
        // accepted event twice.
        Game.Tap("AcceptButton").Tap(Game.CenterOf("AcceptButton"));
        Assert.True(Game.Loop.Run(accepted));
        Assert.Equal(["PrivacyPolicyAccepted"], Game.Machine.Analytics.EventNames);
        Assert.False(Game.Shows("PrivacyPolicyPopup"));
    }

    [Fact]
    public void The_update_popup_opens_the_store_page_and_never_closes()
    {
        // The task is left pending and only inspected, because running the loop until it ended
        // would not return.
        var showing = Game.UIRoot.ShowUpdateRequiredPopupWithoutExit(None);

        Game.Tap("UpdateButton").Tap("UpdateButton").Advance(5);

        Assert.Equal((2, true, false), (Game.Machine.Links.Opened.Count, Game.Shows("UpdateRequiredPopup"), showing.IsCompleted));
    }

    /// <summary>
    /// Runs the load to its end before handing the controller back, so that a popup is shown only
    /// once it has loaded.
    /// </summary>
    private T Loaded<T>(T controller) where T : IViewController
    {
        Assert.True(Game.Loop.Run(controller.Load(None)));
        return controller;
    }
}
