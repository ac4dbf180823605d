using Pelda.Desktop;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

/// <summary>A game that has reached the first of the test menus.</summary>
/// <param name="configure">Changes the bootstrap further, once the test menus are in place.</param>
public abstract class ShellTest(Action<Bootstrap>? configure = null) : IDisposable
{
    protected TestGame Game { get; } = TestGame.Start(new() { Scene = StartScene.Merge }, TestMenus.Install + configure);

    protected bool TakesInput => Game.Find("UIRoot").Require<PeldaInputModule>().ShouldAllowInputs;

    public void Dispose() => Game.Dispose();

    protected int LinesWith(string text) => Game.Console.Lines.Count(line => line.Contains(text));
}
