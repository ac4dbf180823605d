/*
 * Checks that GameHost saves the store by itself when focus is lost and when the game ends. Diary,
 * a component placed on the stage, writes to the store at both moments but never asks for a flush,
 * so what appears in Flushed is the host's doing.
 */
using Pelda.Desktop;
using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.App.Tests;

public sealed class GameHostTests
{
    [Fact]
    public void What_the_game_writes_is_saved_without_its_asking_on_losing_focus_and_at_the_end()
    {
        using var loop = new VirtualLoop();
        using (var game = new GameHost(loop.Frames, new LaunchOptions(), OpenDiary))
        {
            var driver = new SceneDriver(loop, game.Stage).SetFocus(true);
            Assert.Empty(loop.Machine.Store.Flushed);

            driver.SetFocus(false);
            Assert.Equal("unfocused", loop.Machine.Store.Flushed["diary"]);
        }

        // Diary writes "closed" while it is being destroyed, so the host's last save has to follow
        // the end of the scene.
        Assert.Equal("closed", loop.Machine.Store.Flushed["diary"]);
    }

    private static IDisposable? OpenDiary(Stage stage, LaunchOptions options)
    {
        stage.Root.Add(new Diary());
        return null;
    }

    private sealed class Diary : Component
    {
        protected override void OnFocusChanged(bool hasFocus) =>
            Machine.Current.Store.Set("diary", hasFocus ? "focused" : "unfocused");

        protected override void OnDestroyed() => Machine.Current.Store.Set("diary", "closed");
    }
}
