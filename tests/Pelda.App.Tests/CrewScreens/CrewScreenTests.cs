/*
 * Plays the crew window and its info and welcome popups through the scene driver: a test taps
 * objects by scene path, lets game time pass and reads texts, images and anchors back. Each test
 * starts from the state that the constructor sets up. OpenCrew, Card and Opens lead to the info
 * popup, where Upgrade buys levels; RecruitFrank leads to the welcome popup. Some tests change
 * Cash directly in the rules, and whether that comes before or after a popup opens matters.
 */
using System.Numerics;
using Pelda.App.Tests.Map;
using Pelda.Gullwick.Environments;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using SkiaSharp;

namespace Pelda.App.Tests.CrewScreens;

public sealed class CrewScreenTests : MapTest
{
    private const string Info = nameof(ICharacterInfoPopup);
    private const string Welcome = nameof(ICharacterUnlockedPopup);

    // Past the introduction, with Frank's mission open and the 5 Cash of a new player.
    public CrewScreenTests() => Complete(MissionIds.Influence1);

    private List<CharacterPortraitFrame> Cards => Game.Find(nameof(IOrvCrewWindow)).Require<OrvCrewWindow>().CharacterFramesField;

    private Resource.Aggregator Cash => (Resource.Aggregator)Rules.PlayerAggregatorReadOnly!.GetResourceReadOnly(ResourceIds.Cash);

    [Fact]
    public void Everyone_has_one_card_however_often_the_window_is_shown_and_only_recruits_can_be_opened()
    {
        // The trip to the mission tab and back shows the window a second time; cards added again
        // on showing would make the list longer than Character1 to Character12.
        OpenCrew().Tap("IOrvMissionWindowTab").Advance(seconds: 1);
        OpenCrew();

        Assert.Equal(Enumerable.Range(1, 12).Select(number => $"Character{number}"), Cards.Select(card => card.Id));
        Assert.Equal([Jack], Cards.Where(card => !card.LockedImage.GameObject.IsActive).Select(card => card.Id));
        Assert.Equal(("Frank", "CrewAtlas+Character2"), (Card(Frank).NameText.Text, Card(Frank).PortraitImage.Sprite?.Name));
        Assert.False(Opens(Frank));
        Assert.True(Opens(Jack));
    }

    [Fact]
    public void An_upgrade_spends_Cash_and_moves_the_popup_and_the_marker_to_the_next_level()
    {
        OpenCrew();
        Assert.True(Card(Jack).UpgradeVisual.IsActive);
        Assert.True(Opens(Jack));
        Assert.Equal("5", Game.TextOf($"{Info}/Cost"));
        AssertRacing("7", "+7", fill: 0.1f, preview: 0.2f);

        // The first tap spends all 5 Cash and lifts the value from 7 to 14; the second meets a
        // price of 10 with 0 left and must change nothing.
        Upgrade(times: 2);

        Assert.Equal(("10", 0), (Game.TextOf($"{Info}/Cost"), Cash.CurrentAmount));
        AssertRacing("14", "+7", fill: 0.2f, preview: 0.3f);
        Assert.False(Card(Jack).UpgradeVisual.IsActive);
    }

    [Fact]
    public void At_the_top_level_nothing_more_is_offered_whatever_the_Cash()
    {
        Cash.Gain(1000, CancellationToken.None);
        OpenCrew();
        Assert.True(Opens(Jack));

        // At 7 a step, nine upgrades lead from 7 to 70, so the tenth tap finds nothing left to
        // buy. The climb costs 365 of 1005 Cash, so the top level and not an empty purse ends it.
        Upgrade(times: 10);

        Assert.Equal(("MAX", 1005 - 365), (Game.TextOf($"{Info}/Cost"), Cash.CurrentAmount));
        Assert.Equal("70", Game.TextOf($"{Info}/MissionType2/Bar"));
        Assert.False(Game.Shows($"{Info}/Gain"));
        Assert.False(Card(Jack).UpgradeVisual.IsActive);
    }

    [Fact]
    public void A_refused_upgrade_is_logged_and_changes_nothing()
    {
        OpenCrew();
        Assert.True(Opens(Jack));
        // Spent after the popup opened with 5 in hand, so the upgrade priced at 5 is still on
        // offer with 4 left, and the tap gets as far as the refusal.
        Cash.Spend(1, CancellationToken.None);

        Upgrade(times: 1);

        Assert.Contains("Can't afford character upgrade.", Assert.Single(Game.Console.Errors));
        AssertRacing("7", "+7", fill: 0.1f, preview: 0.2f);
        Game.Console.Entries.Clear();
    }

    [Fact]
    public void The_keys_mark_the_button_that_Enter_presses_until_the_next_click()
    {
        Cash.Gain(100, CancellationToken.None);
        OpenCrew();
        Assert.True(Opens(Jack));
        Upgrade(times: 1);
        Assert.False(Marked("UpgradeButton"));

        // 105 Cash less the first upgrade's 5 makes 100; Enter then pays the second price, 10, and
        // leaves 90.
        var cash = Cash.CurrentAmount;
        Game.Type(Key.Enter).Advance(seconds: 0.7);
        Assert.Equal((true, cash - 10), (Marked("UpgradeButton"), Cash.CurrentAmount));

        Game.Type(Key.Up);
        Assert.Equal((false, true), (Marked("UpgradeButton"), Marked("CloseButton")));
        Game.Tap(Game.CenterOf($"{Info}/Biography"));
        Assert.False(Marked("CloseButton"));
        Assert.True(Game.Shows(Info));

        bool Marked(string button) => Game.Shows($"{Info}/{button}/Focus");
    }

    [Fact]
    public void A_recruit_is_welcomed_and_leads_to_a_card_whose_marker_follows_the_Cash_of_now()
    {
        Cash.Spend(5, CancellationToken.None);
        Assert.Equal("Frank Johnson", RecruitFrank().TextOf($"{Welcome}/Name"));
        Assert.False(Card(Frank).LockedImage.GameObject.IsActive);
        Assert.False(Card(Frank).UpgradeVisual.IsActive);

        // OpenCrew is not called here: the button itself must bring up the crew window, or the tap
        // on Frank's card below could not open it.
        Game.Tap($"{Welcome}/UpgradeButton").Advance(seconds: 1);

        Assert.False(Game.Shows(Welcome));
        Assert.True(Opens(Frank));
    }

    [Fact]
    public void The_confetti_of_a_recruit_falls_behind_the_card_with_the_name_and_the_biography()
    {
        var confetti = RecruitFrank().Advance(seconds: 0.8).Find($"{Welcome}/Confetti").Require<ParticleEmitter>();
        var card = Game.Find($"{Welcome}/Card").Transform.WorldBounds;
        // World Y grows upwards and pixel Y downwards, so the top left pixel comes from the least
        // X with the greatest Y, the bottom right one from the reverse.
        var (corner, end) = (Pixel(card.Min with { Y = card.Max.Y }), Pixel(card.Max with { Y = card.Min.Y }));
        var area = SKRectI.Create(corner.X, corner.Y, end.X - corner.X, end.Y - corner.Y);

        // The game is not advanced between the two pictures, so a changed pixel inside the card
        // means confetti in front of it. The particle count above zero keeps the test from passing
        // with nothing in the air.
        var thrown = Game.Screenshot();
        Assert.True(confetti.ParticleCount > 0);
        confetti.Clear();
        var cleared = Game.Screenshot();

        Assert.Equal(0, Points(area).Count(point => cleared.GetPixel(point.X, point.Y) != thrown.GetPixel(point.X, point.Y)));

        static SKPointI Pixel(Vector2 world)
        {
            var pixel = new Viewport(540, 960).ToPixel(Stage.WorldToScreen(world));
            return new((int)pixel.X, (int)pixel.Y);
        }

        static IEnumerable<SKPointI> Points(SKRectI area) =>
            from x in Enumerable.Range(area.Left, area.Width) from y in Enumerable.Range(area.Top, area.Height) select new SKPointI(x, y);
    }

    [Fact]
    public void The_late_end_of_a_skipped_run_does_not_free_a_character_who_is_on_another()
    {
        // Left alone, the first run would be over within 31 seconds. It is skipped after 11 and
        // collected, and Jack is sent out again. At the busy check at least 35 seconds have passed
        // since the first start but about 22 since the second, so the first run's end must not
        // have freed him. Some 11 seconds later the second run is over too.
        Send(MissionIds.Recruit1);
        Game.Advance(seconds: 11).Tap("Recruit1/SkipButton").Advance(seconds: 1);
        Game.Tap(MissionIds.Recruit1).Tap("IStoryPopup/SkipButton").Tap($"{Welcome}/CloseButton").Advance(seconds: 1);
        OpenSheet(MissionIds.Recruit1);
        Pick(Jack);
        Game.Tap("StartButton").Advance(seconds: 1);

        OpenCrew().Advance(seconds: 20);
        Assert.True(Card(Jack).BusyImage.GameObject.IsActive);
        Assert.False(Opens(Jack));

        Game.Advance(seconds: 10);
        Assert.False(Card(Jack).BusyImage.GameObject.IsActive);
        Assert.True(Opens(Jack));
    }

    [Fact]
    public void A_card_offered_as_free_opens_even_while_the_window_has_yet_to_hear_that_its_run_is_over()
    {
        Send(MissionIds.Recruit1);
        OpenCrew();
        // Single steps stop at the first frame in which the rules count the run as over. Advancing
        // by whole seconds could pass over the short gap in which the card still shows Jack as
        // busy.
        var city = new CityPlayer(Game);
        while (Rules.CrewAggregatorReadOnly!.GetCharacterReadOnly(Jack).IsOnMission(Now)) Game.Loop.Step();

        Assert.True(Card(Jack).BusyImage.GameObject.IsActive);
        Assert.All(FreeCards(), id => Assert.True(Opens(id)));

        Game.Advance(seconds: 1);
        Assert.Equal([Jack], FreeCards());
        Assert.True(Opens(Jack));

        string[] FreeCards() => [.. city.FreeCards.Select(card => card.Id)];
    }

    [Fact]
    public void Every_name_and_biography_fits_in_both_popups()
    {
        var crew = (Crew.Aggregator)Rules.CrewAggregatorReadOnly!;
        var welcome = new CharacterUnlockedPopupController(
            (OrvViewControllerDependencies)Game.View.ViewControllerDependencies, (_, _) => Task.FromResult(true));
        OpenCrew();

        foreach (var character in crew.GetAllCharactersReadOnly())
        {
            crew.UnlockCharacter(character.Id, CancellationToken.None);
            Game.Loop.Run(welcome.Show(new(character.Id), CancellationToken.None));
            ReadAndClose(Welcome, character.UnlockDescription);
            Assert.True(Opens(character.Id));
            ReadAndClose(Info, character.Description);
        }

        void ReadAndClose(string popup, string biography)
        {
            Assert.Equal(biography, Game.TextOf($"{popup}/Biography"));
            Assert.Empty(Game.Find(popup).GetAllInTree<Label>().Where(label => label.Overflows).Select(label => label.Text));
            Game.Tap($"{popup}/CloseButton").Advance(seconds: 0.3);
        }
    }

    /// <summary>
    /// The 31 seconds outlast the run, so the tap on the mission collects it. The welcome popup is
    /// left open for the caller.
    /// </summary>
    private SceneDriver RecruitFrank()
    {
        Send(MissionIds.Recruit1);
        Game.Advance(seconds: 31).Tap(MissionIds.Recruit1);
        WatchScene();
        return Game.WaitFor(Welcome);
    }

    private SceneDriver OpenCrew() => Game.Tap("IOrvCrewWindowTab").Advance(seconds: 1);

    private CharacterPortraitFrame Card(string id) => Cards.Single(card => card.Id == id);

    /// <summary>
    /// Leaves the popup open on success, so until it is closed a further call can report true
    /// whatever its own tap did. Cards expected to stay shut are therefore tried first.
    /// </summary>
    private bool Opens(string id) => Game.Tap(Card(id).Owner).Advance(seconds: 1).Shows(Info);

    private void Upgrade(int times)
    {
        for (; times > 0; times--) Game.Tap($"{Info}/UpgradeButton").Advance(seconds: 0.7);
    }

    /// <summary>
    /// The bars are sized by their right anchor, a share of the full width: 7 gives 0.1 and 14
    /// gives 0.2, with the preview 0.1 ahead. Anchors are floats, hence the comparison to three
    /// decimals.
    /// </summary>
    private void AssertRacing(string value, string gain, float fill, float preview)
    {
        const string row = $"{Info}/{MissionTypeIds.MissionType2}";
        Assert.Equal((value, gain), (Game.TextOf($"{row}/Bar"), Game.TextOf($"{row}/Gain")));
        Assert.Equal(fill, Game.Find($"{row}/Fill").Transform.AnchorMax.X, precision: 3);
        Assert.Equal(preview, Game.Find($"{row}/NextLevel").Transform.AnchorMax.X, precision: 3);
    }
}
