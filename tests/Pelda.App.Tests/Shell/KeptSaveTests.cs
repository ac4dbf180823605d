using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class KeptSaveTests
{
    private const string Told =
        "Your save couldn't be read, so a new one has been started. The old one is parked safe as device.db.damaged-1 in the "
        + "game's data folder.";

    [Theory]
    [InlineData(StartScene.Crew, "IStoryPopup")]
    [InlineData(StartScene.Merge, "IMetaGameMenu")]
    public void A_save_that_was_set_aside_is_told_once_at_the_first_screen_before_anything_else(StartScene scene, string next)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("device.db"), "a save that a crash cut short");
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        using var game = new TestGame(new() { Scene = scene }, machine: new TestMachine { SaveFile = saveFile }).PlayToMenu();

        game.WaitFor("MessagePopup").Advance(seconds: 3);
        Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
        Assert.False(game.Shows("IStoryPopup"));

        game.Tap("MessagePopup/OkButton").WaitFor(next).Advance(seconds: 1);
        Assert.False(game.Shows("MessagePopup"));

        // A new run of the game in the same process, as after a lost session, has nothing new to tell.
        Assert.True(game.Loop.Run(game.Bootstrap.ResetGameInstance(new(), TimeSpan.FromSeconds(10))));
        game.WaitFor(next).Advance(seconds: 3);
        Assert.False(game.Shows("MessagePopup"));
    }
}
