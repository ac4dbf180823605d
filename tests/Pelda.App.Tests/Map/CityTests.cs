/*
 * Checks the world map as a whole: its nodes and names, loading time, countdown colours,
 * billboards, and the limits of zoom and drag. A test brings the game to the wanted stage with
 * Complete or OpenTheCity, which play by the rules and restart, then sends pointer input and reads
 * the stage. References to nodes are looked up again after a restart. MapTest.Dispose also fails a
 * test that logged an error.
 */
using System.Numerics;
using Pelda.Gullwick.Views;
using Pelda.Models.Engine;
using Pelda.Scene;
using static Pelda.Models.MissionIds;

namespace Pelda.App.Tests.Map;

public sealed class CityTests : MapTest
{
    [Fact]
    public void Every_mission_has_a_node_on_which_each_of_its_names_fits()
    {
        var missions = WorldMapConfigCreator.CreateWorldMapConfig.MissionConfigs;
        var nodes = Game.Stage.Root.GetAllInTree<MissionNodeFrame>();
        // Both sides are sorted because config and tree may differ in order; comparing whole
        // sequences also catches a duplicate or surplus node.
        Assert.Equal(missions.Select(mission => mission.Id).Order(), nodes.Select(node => node.Id).Order());

        // The names are all measured in this one label, so the result holds for other nodes only
        // while their labels share its size and font.
        var label = NodeOf(Influence1).MissionNameTextField.TextComponent;
        var names = missions.SelectMany(mission => mission.PhaseConfigs).Select(phase => $"Mission: {phase.DisplayName}");
        // The predicate changes the label before it asks for the overflow, so it depends on being
        // called for one name after another.
        Assert.DoesNotContain(names, name =>
        {
            label.Text = name;
            return label.Overflows;
        });
    }

    [Fact]
    public void A_late_map_loads_as_quickly_as_an_early_one_and_its_districts_are_open()
    {
        // Shows that the fence stands at first, without which its absence at the end would prove
        // nothing.
        Assert.True(Game.Find("Boss1District/Fence").IsActive);
        Complete(Influence1);
        // Elapsed right after Restart serves as the loading time; the late map may take at most
        // 0.1 seconds longer.
        var early = Game.Restart().Loop.Elapsed;

        OpenTheCity();

        Assert.InRange(Game.Restart().Loop.Elapsed, TimeSpan.Zero, early + TimeSpan.FromSeconds(0.1));
        string[] barriers = ["Boss1", "Boss1District/Fence", "Building1", "Building1District/Fence"];
        Assert.DoesNotContain(barriers, path => Game.Find(path).IsActive);
        Assert.Equal("", Game.TextOf("Influence3/Amount"));
    }

    [Fact]
    public void Every_countdown_has_a_contrast_of_4_5_to_1_with_its_bar_whether_full_or_empty()
    {
        OpenTheCity();
        var bars = Game.Stage.Root.GetAllInTree<MissionNodeFrame>()
            .Where(node => node.ActiveVisualField.IsActive)
            .Select(node => node.CooldownProgressBarField)
            .ToList();

        var texts = bars.Select(bar => bar.OptionalProgressText!.TextComponent.Color).Distinct().ToList();
        // Takes the bar's ground and its fill, each at both ends of the gradient and multiplied by
        // the panel's tint, to cover the empty and the full bar.
        var grounds = bars.SelectMany(bar => (Panel[])[bar.Owner.Require<Panel>(), bar.ProgressBarField.Owner.Require<Panel>()])
            .SelectMany(panel => (Color[])[panel.Fill.From * panel.Color, panel.Fill.To * panel.Color])
            .Distinct();

        // Pins the number of text colours, so that the check cannot quietly shrink to fewer of
        // them.
        Assert.Equal(3, texts.Count);
        Assert.Empty(
            from text in texts from ground in grounds where Contrast(text, ground) < 4.5 select (text, ground, Contrast(text, ground)));
    }

    [Fact]
    public void Each_billboard_counts_the_scouting_runs_still_between_the_player_and_its_district()
    {
        string Caption(string id) => Game.Find(id).Require<UnlockBillboardFrame>().BillboardText.Text;
        int Left(string id) => Game.Find(id).Require<UnlockBillboardFrame>().MissionsToUnlock - World.ProgressMissionCompleted;

        // Complete runs after each round: the first reads a new player's billboards, the second
        // those after one phase. The last assertion makes sure that the count really moved.
        for (var runs = 0; runs < 2; runs++, Complete(Influence1))
        {
            Assert.Equal($"Complete <color=green>{Left("Boss1")}</color> Scout Missions <color=red>CHALLENGE</color> Darius",
                Caption("Boss1"));
            Assert.Equal($"Complete <color=green>{Left("Building1")}</color> Scout Missions to UNLOCK Building",
                Caption("Building1"));
        }

        Assert.True(World.ProgressMissionCompleted > 0);
    }

    [Theory]
    [InlineData(30, 1.3f)]
    [InlineData(-30, 0.6f)]
    public void The_wheel_zooms_to_a_bound_at_which_a_drag_reaches_the_corner_and_no_further(float notches, float bound)
    {
        Complete(Influence1);

        Game.Wheel("MapScroller", notches).Advance(seconds: 1);
        // Pulls the map right and down, as Y grows upwards, until its top left corner stops at the
        // screen's. World coordinates have their origin mid-screen, hence the halves below.
        for (var drag = 0; drag < 10; drag++) Game.Drag(new Vector2(100, 1600), new Vector2(1000, 400));

        Assert.Equal(bound, Zoom);
        var city = Game.Find("MapScroller/City").Transform.WorldBounds;
        Assert.Equal(-Stage.ScreenSize.X / 2, city.Min.X, tolerance: 1);
        Assert.Equal(Stage.ScreenSize.Y / 2, city.Max.Y, tolerance: 1);
    }

    [Fact]
    public void Two_fingers_zoom_the_map_in_and_out()
    {
        Complete(Influence1);
        var middle = Stage.ScreenSize / 2;

        Game.Pinch(middle, from: 200, to: 500).Advance(seconds: 1);
        var zoomedIn = Zoom;
        Game.Pinch(middle, from: 600, to: 150).Advance(seconds: 1);

        Assert.True(zoomedIn > 1 && Zoom < zoomedIn, $"{zoomedIn} then {Zoom}");
    }

    [Fact]
    public void A_card_under_the_footer_takes_no_press_and_the_hidden_map_no_zoom()
    {
        Complete(Influence1);
        var (grip, tab) = (new Vector2(540, 1700), Game.CenterOf("IOrvGarageWindowTab") with { Y = 205 });
        // Moves the map by the way from the card to the tab, so that Recruit1 ends up under the
        // footer where the tap lands.
        Game.Drag(grip, grip + tab - Game.CenterOf(Recruit1));

        Game.Tap(tab).Advance(seconds: 1).Send(new InputReport.Wheel(new(0, 5))).Advance(seconds: 1);

        Assert.False(Game.Shows("MissionPopup") || Game.Shows("MapScroller"));
        Assert.Equal(1, Zoom);
    }

    /// <summary>As the guidelines for accessible web content define it, from 1 to 21.</summary>
    private static double Contrast(Color text, Color ground)
    {
        var (a, b) = (Luminance(text), Luminance(ground));
        // The lighter colour goes on top, so the order of the arguments does not matter. White on
        // black gives 1.05 / 0.05 = 21, equal colours give 1.
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

        static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

        // Turns an sRGB channel from 0 to 1 into linear light, as the weights above require; 0.5
        // becomes about 0.214.
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
    }
}
