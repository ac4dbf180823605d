/*
 * Checks that a save which can't be used is set aside instead of overwritten, and that the player
 * is told until the message has been read. One test damages the database file before it is opened,
 * another damages single entries of a store that a first start has filled. The last holds the
 * opposite case, entries that must not cause a save to be set aside. Relaunch and Restart then
 * show what the following start makes of it.
 */
using Pelda.Desktop;
using Pelda.Platform;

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
        // Plain text is no SQLite database, and it has to be in place before Open, which then
        // meets a damaged file.
        File.WriteAllText(folder.PathOf("device.db"), "a save that a crash cut short");
        using var saveFile = SqliteKeyValueStore.Open(folder.PathOf("device.db"), new RecordingConsole());
        using var game = new TestGame(new() { Scene = scene }, machine: new TestMachine { SaveFile = saveFile });

        // The first round relaunches without tapping OK, so the second has to show the message
        // again. That round leaves it open for the tap below.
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

    [Theory]
    [InlineData("Player1.0.0", "broken JSON")]
    [InlineData("Player1.0.0", "too much cash")]
    [InlineData("Crew1.0.0", "a character the design lacks")]
    public void A_crew_entry_that_cannot_be_used_sets_the_save_aside_as_the_disk_held_it_and_the_game_begins_anew(
        string key, string damage)
    {
        using var game = TestGame.Start(new() { Scene = StartScene.Crew });
        var store = game.Machine.Store;
        var broken = store.Entries[key] = Damaged(store.Entries[key], damage);
        // Flushing puts the damaged entry into Flushed, which is later compared with the save that
        // was set aside.
        store.Flush();
        var onDisk = store.Flushed;
        var before = game.Console.Entries.Count;

        game.Relaunch().WaitFor("MessagePopup").Advance(seconds: 30);
        var lines = game.Console.Entries.Skip(before).ToList();
        // A line break followed by "   at " is how a .NET stack trace goes on, so this rules out
        // logged traces as well as error lines.
        Assert.DoesNotContain(lines, line => line.Stream == ConsoleStream.Error || line.Text.Contains("\n   at "));
        // Cutting the last five characters drops the version: "Player1.0.0" becomes "Player" and
        // "Crew1.0.0" becomes "Crew".
        Assert.Matches(
            $@"^\[BeginAnew\]: The crew game's saved {key[..^5]} .+\. The save is kept as device\.db\.damaged-1, and a new one is begun\.$",
            Assert.Single(lines, line => line is (ConsoleStream.Warning, var text) && text.Contains("kept as")).Text);
        Assert.Equal(Told, game.TextOf("MessagePopup/Message"));
        Assert.Equal(onDisk, Assert.Single(store.SetAsideSaves));
        Assert.DoesNotContain(game.Console.Errors, line => line.Contains("Timeout"));

        game.Tap("MessagePopup/OkButton");
        game.PlayToMenu().WaitFor("IStoryPopup");
        Assert.NotEqual(broken, store.Entries[key]);
        Assert.Empty(game.Machine.CrashReports);

        game.Restart().Advance(seconds: 3);
        Assert.False(game.Shows("MessagePopup"));
        Assert.Single(store.SetAsideSaves);
    }

    [Theory]
    [InlineData(StartScene.Crew, "Crew1.0.0", "{}")]
    [InlineData(StartScene.Crew, "Player1.0.0", "")]
    [InlineData(StartScene.Merge, "Player1.0.0", "{ a crew save that the merge game never reads")]
    public void An_entry_that_counts_as_absent_or_that_the_start_does_not_read_leaves_the_save_where_it_is(
        StartScene scene, string key, string text)
    {
        using var game = TestGame.Start(new() { Scene = scene });
        var store = game.Machine.Store;
        store.Entries[key] = text;

        // No message and no save set aside: neither an empty entry nor one that this scene doesn't
        // read counts as damage.
        game.Restart().Advance(seconds: 3);
        Assert.False(game.Shows("MessagePopup"));
        Assert.Empty(store.SetAsideSaves);
    }

    /// <summary>
    /// The amount 2147483648 is one more than an int can hold. Replace changes nothing when its
    /// text is missing, so the entry has to contain exactly these pieces for the damage to happen.
    /// The cut needs at least 20 characters.
    /// </summary>
    private static string Damaged(string entry, string damage) => damage switch
    {
        "broken JSON" => entry[..20],
        "too much cash" => entry.Replace("\"CurrentAmount\":5,", "\"CurrentAmount\":2147483648,"),
        "a character the design lacks" => entry.Replace("\"Character3\"", "\"Character99\""),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };
}
