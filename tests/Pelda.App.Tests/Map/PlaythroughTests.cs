using System.Globalization;
using System.Numerics;
using Pelda.Gullwick.Models;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Scene;

namespace Pelda.App.Tests.Map;

/// <summary>The crew game from a first start to its last scene, played with the pointer and read off the screen.</summary>
public sealed class PlaythroughTests : MapTest
{
    private const string Story = nameof(IStoryPopup);
    private const string Welcome = nameof(ICharacterUnlockedPopup);
    private const string Info = nameof(ICharacterInfoPopup);
    private const string SearchIcon = "ResourceAtlas+Search";
    private const int StartingCash = 5;
    private const int AllCashRewards = 4455;

    private static readonly TimeSpan SkipWindow = TimeSpan.FromSeconds(19);
    private static readonly int[] UpgradeCosts = CrewConfigCreator.CreateCrewConfig.CharacterUpgradeCostsPerLevel;

    private static readonly (string Popup, string Button)[] Answers =
        [(Story, "ContinueButton"), (Welcome, "CloseButton"), (nameof(IDiscordPopup), "DoneButton")];

    // The Cash runs first, since they pay for upgrades, then the recruits, then the scouting; the run that pays nothing last.
    private enum Reward { Cash, Character, Missions, Nothing }

    [Fact]
    public void The_crew_game_is_played_to_its_last_scene_with_the_pointer_alone()
    {
        for (var scene = 0; scene < 3; scene++) WatchScene();

        var (claims, scenes) = (0, 0);
        for (; NextMission() is { } id && claims < 100; claims++)
        {
            if (PlayPhase(id) > 0) scenes++;

            // Now and then the player closes the game between runs, as well as during the long ones.
            if (claims % 12 == 5) Game.Restart().Advance(seconds: 1);
        }

        // Every phase but the last has been claimed, and every scene of a phase but the last has been read.
        Assert.Equal((90, 20), (claims, scenes));
        var finale = Assert.Single(OpenNodes()).Id;
        Assert.Equal("Phase: 10/10", Game.TextOf($"{finale}/Phase"));
        Assert.True(PlayPhase(finale) > 0, "The last run ends without its scene.");
        Assert.False(Game.Shows($"{finale}/ClaimVisual"));
        var nodes = Game.Stage.Root.GetAllInTree<MissionNodeFrame>().ToList();
        Assert.Equal(54, nodes.Count);
        Assert.DoesNotContain(nodes, node => node.LockedVisualField.IsActive);
        Assert.Equal([MissionIds.Influence3], nodes.Where(node => !node.CompletedVisualField.IsActive).Select(node => node.Id));

        Game.Restart().Advance(seconds: 1);
        Assert.All(World.GetAllMissionsReadOnly(), mission => Assert.True(mission.IsUnlocked, mission.Id));
        var crew = Rules.CrewAggregatorReadOnly!;
        Assert.Equal(12, crew.GetAllUnlockedCharactersReadOnly().Count());
        var spent = crew.GetAllCharactersReadOnly().Sum(character => UpgradeCosts.Take(character.CurrentLevelIndex).Sum());
        Assert.True(spent > 0);
        Assert.Equal($"{StartingCash + AllCashRewards - spent}", Game.TextOf("Cash/Amount"));
        Assert.Empty(Game.Console.Errors);
    }

    /// <summary>Runs a mission until its phase can be claimed, and claims it. Gives the lines of the scene after.</summary>
    private int PlayPhase(string id)
    {
        for (var runs = 0; !Seek(id).Shows($"{id}/ClaimVisual"); runs++)
        {
            Assert.True(runs < 20, $"{id} takes too many runs.");
            Run(id);
        }

        return Claim(id);
    }

    private void Run(string id)
    {
        OpenSheet(id);
        PickUntilEnough(id);
        if (FallsShort(id) && Game.Shows("IOrvCrewWindowTab/Badge"))
        {
            Game.Tap("MissionPopup/Outside").Advance(seconds: 1);
            UpgradeTheCrew();
            Game.Tap("IOrvMissionWindowTab").Advance(seconds: 1);
            OpenSheet(id);
            PickUntilEnough(id);
        }

        Game.Tap("StartButton").WaitFor($"{id}/SkipButton");
        WaitOut(id);
    }

    private void PickUntilEnough(string id)
    {
        foreach (var character in FreeCrew())
        {
            if (!FallsShort(id)) return;
            Game.Tap($"MissionPopup/{character}");
            Game.Loop.RunUntil(() => Game.Shows($"{character}/Selected"));
        }
    }

    /// <summary>Waits until the run can be skipped, and skips it; or, when it is long, closes the game meanwhile.</summary>
    private void WaitOut(string id)
    {
        var left = TimeSpan.Parse(Game.TextOf($"{id}/Countdown"), CultureInfo.InvariantCulture);
        if (left >= TimeSpan.FromHours(1))
        {
            Game.Restart(closedFor: left);
            Seek(id);
        }
        else
        {
            // The player looks away until the last seconds, as the screen sleeps: the time passes in one frame.
            if (left > SkipWindow) Game.Loop.Step(left - SkipWindow);
            Game.Loop.RunUntil(() => NodeOf(id).SkipButton.Interactable);
            Game.Tap($"{id}/SkipButton");
        }

        Game.Loop.RunUntil(() => Game.Shows($"{id}/ClaimVisual") || (NodeOf(id).NodeButton.Interactable && FallsShort(id)));
    }

    /// <summary>Claims, and answers what comes up: reads a scene to its end, greets a recruit, declines the chat.</summary>
    private int Claim(string id)
    {
        var lines = 0;
        Seek(id).Tap($"{id}/ClaimVisual/Plate");
        Game.Loop.RunUntil(() => !Game.Shows($"{id}/ClaimVisual"));
        for (var quiet = 0; quiet < 3;)
        {
            Game.Advance(seconds: 0.4);
            if (Answers.FirstOrDefault(answer => Game.Shows(answer.Popup)) is ({ } popup, var button))
            {
                Game.Tap($"{popup}/{button}");
                (lines, quiet) = (lines + (popup == Story ? 1 : 0), 0);
            }
            else
            {
                quiet++;
            }
        }

        return lines;
    }

    /// <summary>Spends the Cash on whoever the crew window marks, each as far as it goes.</summary>
    private void UpgradeTheCrew()
    {
        Game.Tap("IOrvCrewWindowTab").Advance(seconds: 1);
        while (Game.Find(nameof(IOrvCrewWindow)).GetAllInTree<CharacterPortraitFrame>()
                   .FirstOrDefault(card => card.UpgradeVisual.IsActive && !card.LockedImage.GameObject.IsActive) is { } card)
        {
            Game.Tap(card.Owner).WaitFor($"{Info}/UpgradeButton").Advance(seconds: 0.5);
            while (Game.TextOf($"{Info}/Cost") is var cost && cost != "MAX" && Amount(cost) <= Amount(Game.TextOf("Cash/Amount")))
                Game.Tap($"{Info}/UpgradeButton").Advance(seconds: 0.7);
            Game.Tap($"{Info}/CloseButton").Advance(seconds: 0.5);
        }
    }

    /// <summary>Drags the map only when the card is not well within the screen.</summary>
    private TestGame Seek(string id) =>
        Vector2.Abs(Game.CenterOf(id) - Stage.ScreenSize / 2) is { X: < 300, Y: < 500 } ? Game : Visit(id);

    /// <summary>The open mission to play next, by what its card offers. None pays nothing.</summary>
    private string? NextMission() =>
        OpenNodes().Select(node => (node.Id, Reward: RewardOf(node))).Where(node => node.Reward != Reward.Nothing)
            .OrderBy(node => node.Reward).Select(node => node.Id).FirstOrDefault();

    private IEnumerable<MissionNodeFrame> OpenNodes() =>
        Game.Stage.Root.GetAllInTree<MissionNodeFrame>().Where(node => node.ActiveVisualField.IsActive);

    private Reward RewardOf(MissionNodeFrame node) =>
        node.DriverRewardContainerField.IsActive ? Reward.Character
        : node.RewardIconImageField.Sprite?.Name == SearchIcon ? Reward.Missions
        : node.RewardIconImageField.Sprite is null ? Reward.Nothing
        : Reward.Cash;

    private bool FallsShort(string id)
    {
        var (progress, target) = ProgressOf(id);
        return progress < target;
    }

    private (int Progress, int Target) ProgressOf(string id) =>
        Game.TextOf($"{id}/Progress").Split('/') is [var progress, var target] ? (Amount(progress), Amount(target)) : (0, 0);

    private string[] FreeCrew() =>
    [
        .. Game.Find("Portraits").Children.Where(card => card.IsActive && !Game.Shows($"{card.Name}/OnMission"))
            .Select(card => card.Name),
    ];

    private static int Amount(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);
}
