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
    public void A_save_that_was_set_aside_is_told_before_the_privacy_policy_at_every_start_until_the_player_has_read_it(
        StartScene scene, string next)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("device.db"), "a save that a crash cut short");
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        using var game = new TestGame(new() { Scene = scene }, machine: new TestMachine { SaveFile = saveFile });

        foreach (var start in (string[])["closed before it was read", "read"])
        {
            game.WaitFor("MessagePopup").Advance(seconds: 3);
            Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
            Assert.False(game.Shows("PrivacyPolicyPopup"));
            if (start == "closed before it was read") game.Relaunch();
        }

        game.Tap("MessagePopup/OkButton").WaitFor("PrivacyPolicyPopup");
        Assert.False(game.Shows("MessagePopup"));
        game.PlayToMenu().WaitFor(next);

        game.Restart().WaitFor(next).Advance(seconds: 3);
        Assert.False(game.Shows("MessagePopup"));
    }
}
