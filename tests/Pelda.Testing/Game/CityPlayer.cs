using System.Numerics;
using Pelda.Gullwick.Services;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;

namespace Pelda.Testing;

/// <summary>Runs sent by the crew game's rules, and a look at the map.</summary>
public sealed class CityPlayer(TestGame game)
{
    public IOrvService Rules => game.Resolve<IOrvService>();

    public WorldMap.IAggregator World => Rules.WorldMapAggregatorReadOnly!;

    public DateTime Now => game.Database.GetSingleton<TimeModel>().CurrentTrueTime;

    public MissionNodeFrame[] Nodes => [.. game.Stage.Root.GetAllInTree<MissionNodeFrame>()];

    /// <summary>The nodes that show on the screen, at least in part.</summary>
    public IEnumerable<MissionNodeFrame> NodesInSight => Nodes.Where(node => !node.Owner.VisibleArea().IsEmpty);

    /// <summary>
    /// The crew window's cards that a press opens, as the window shows them. The rules free a character the moment a run
    /// ends, but the card takes presses only once the run's timer next looks, up to a second later.
    /// </summary>
    public IEnumerable<CharacterPortraitFrame> FreeCards => game.Find(nameof(IOrvCrewWindow)).Require<OrvCrewWindow>()
        .CharacterFramesField.Where(card => card.OpenInfoButton.Interactable);

    public string[] Crew => [.. Rules.CrewAggregatorReadOnly!.GetAllUnlockedCharactersReadOnly().Select(character => character.Id)];

    /// <summary>
    /// Sends one character on each of these missions that is open and idle, for as long as the crew lasts, and opens the game
    /// again.
    /// </summary>
    public CityPlayer SendRuns(IEnumerable<string> missionIds)
    {
        var idle = new Queue<string>(Crew);
        foreach (var mission in missionIds.Select(World.GetMissionReadOnly))
        {
            if (idle.Count == 0) break;
            if (!mission.IsUnlocked || mission.IsCompleted || mission.IsInProgress(Now) || mission.IsClaimable(Now)) continue;
            if (game.Loop.Run(Rules.StartMission(mission.Id, [idle.Dequeue()], CancellationToken.None)).IsError)
                throw new InvalidOperationException($"The rules refused {mission.Id}.");
        }

        game.Restart().Advance(seconds: 1);
        return this;
    }

    /// <summary>The node with the most others around it within a screen of the map, and those nodes, nearest first.</summary>
    public (MissionNodeFrame Center, MissionNodeFrame[] Around) BusiestSpot()
    {
        var half = Stage.ScreenSize / 2;
        return Nodes
            .Select(center => (center, Around: Nodes
                .Where(node => Vector2.Abs(PlaceOf(node) - PlaceOf(center)) is var way && way.X < half.X && way.Y < half.Y)
                .OrderBy(node => Vector2.Distance(PlaceOf(node), PlaceOf(center)))
                .ToArray()))
            .MaxBy(spot => spot.Around.Length);
    }

    /// <summary>Drags the map until the node is in the middle of the screen.</summary>
    public TestGame Visit(string id)
    {
        var middle = Stage.ScreenSize / 2;
        for (var drags = 0; drags < 20 && (middle - game.CenterOf(id)) is var way && way.Length() > 200; drags++)
            game.Drag(middle, middle + way * Math.Min(1, 500 / way.Length()));
        return game;
    }

    private static Vector2 PlaceOf(MissionNodeFrame node) => node.Owner.Transform.WorldBounds.Center;
}
