using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

/// <summary>A game at one of the two menus with a window strip, and what a player can see of where they are.</summary>
public abstract class MenuTest(TestGame game) : IDisposable
{
    protected TestGame Game { get; } = game;

    /// <summary>The changes of window that analytics were told of.</summary>
    protected IEnumerable<string> Moves => Game.Machine.Analytics.Events
        .Where(sent => sent.Name == nameof(AnalyticsEvents.ViewChanged))
        .Select(sent => sent.Parameters.ToDictionary(parameter => parameter.Key, parameter => parameter.Value))
        .Select(move => $"{move["OriginWindow"]} > {move["TargetWindow"]}");

    public void Dispose() => Game.Dispose();

    /// <summary>The window is there once and fills the menu, its tab alone looks chosen, and nothing went wrong on the way.</summary>
    protected void AssertAt(string windowId)
    {
        Game.Advance(seconds: 1);
        var menu = Game.Find("Footer").Parent?.Transform.WorldBounds;
        var litTabs = Game.Find("Footer").Children.Where(tab => tab.Find("Plate")?.Require<CanvasGroup>().Alpha > 0);

        Assert.Equal(menu, Assert.Single(ViewsOf(windowId)).Transform.WorldBounds);
        Assert.Equal([$"{windowId}Tab"], litTabs.Select(tab => tab.Name));
        Assert.Empty(Game.Console.Errors);
    }

    /// <summary>Visits the windows in turn, each by its tab, which is pressed once more on arrival.</summary>
    protected void AssertTour(params string[] windowIds)
    {
        AssertAt(windowIds[0]);
        foreach (var windowId in windowIds[1..])
        {
            Game.Tap($"{windowId}Tab").Advance(seconds: 1).Tap($"{windowId}Tab");
            AssertAt(windowId);
        }

        Assert.Equal(windowIds.Zip(windowIds[1..], (from, to) => $"{from} > {to}"), Moves);
    }

    private IEnumerable<View> ViewsOf(string windowId) =>
        Game.Stage.Root.GetAllInTree<View>().Where(view => view.GetType().GetInterface(windowId) is not null);
}
