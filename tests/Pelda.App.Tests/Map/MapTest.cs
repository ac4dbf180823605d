using Pelda.Gullwick.Services;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Models.Engine;

namespace Pelda.App.Tests.Map;

/// <summary>A new player at the world map, and short cuts to later in the game. No test may log an error.</summary>
public abstract class MapTest : IDisposable
{
    protected const string Jack = Character.Ids.Character1;
    protected const string Frank = Character.Ids.Character2;
    protected const string Vanessa = Character.Ids.Character3;

    protected TestGame Game { get; } = TestGame.Start();
    protected IOrvService Rules => Game.Resolve<IOrvService>();
    protected WorldMap.IAggregator World => Rules.WorldMapAggregatorReadOnly!;
    protected DateTime Now => Game.Database.GetSingleton<TimeModel>().CurrentTrueTime;
    protected float Zoom => Game.Find("MapScroller").Transform.LocalScale.X;

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Game.Console.Errors);
        GC.SuppressFinalize(this);
    }

    protected Mission.IAggregator MissionOf(string id) => World.GetMissionReadOnly(id);

    protected MissionNodeFrame NodeOf(string id) => Game.Find(id).Require<MissionNodeFrame>();

    /// <summary>Plays the current phase of each mission by the rules alone, and opens the game again.</summary>
    protected void Complete(params string[] missionIds)
    {
        foreach (var id in missionIds) Game.CompletePhase(id);
        Game.Restart().Advance(seconds: 1);
    }

    /// <summary>Plays every phase that leads to more missions or crew, and leaves the Cash runs open.</summary>
    protected void OpenTheCity(int phases = int.MaxValue)
    {
        Game.OpenTheCity(phases);
        Game.Restart().Advance(seconds: 1);
    }

    /// <summary>Drags the map until the node is in the middle of the screen.</summary>
    protected TestGame Visit(string id) => new CityPlayer(Game).Visit(id);

    protected void OpenSheet(string id) => Visit(id).Tap(id).WaitFor("MissionPopup").Advance(seconds: 0.7);

    protected void Pick(params string[] characterIds)
    {
        foreach (var id in characterIds) Game.Tap($"MissionPopup/{id}").Advance(seconds: 0.5);
    }

    /// <summary>Sends a crew, or else the one character who is free.</summary>
    protected void Send(string missionId, params string[] characterIds)
    {
        OpenSheet(missionId);
        Pick(characterIds);
        Game.Tap("StartButton").WaitFor($"{missionId}/SkipButton");
    }

    protected void WatchScene()
    {
        Game.WaitFor("IStoryPopup");
        for (var lines = 0; lines < 50 && Game.Shows("IStoryPopup"); lines++)
            Game.Tap("IStoryPopup/ContinueButton").Advance(seconds: 0.45);
    }
}
