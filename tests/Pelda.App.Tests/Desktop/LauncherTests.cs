/*
 * Runs the launcher in-process with command-line arguments and checks its exit code and what it
 * writes to a recording console. The refused starts share one theory: each case takes a save
 * folder such as a killed run leaves, spoils one thing, snapshots the files, runs the launcher and
 * compares the files with the snapshot. Damage, the removal of the lock and changed permissions
 * must therefore come before the snapshot, and permissions only after the writes that they would
 * block.
 */
using Microsoft.Data.Sqlite;
using Pelda.Backend.Embedded;
using Pelda.Content;
using Pelda.Desktop;
using static SDL.SDL3;

namespace Pelda.App.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xunit builds an instance of the class for each case, so no case sees another's console lines
    /// or files.
    /// </summary>
    private readonly RecordingConsole _console = new();
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Equal([LaunchOptions.Usage], _console.Lines);
        Assert.StartsWith("Usage: Gullwick [options]\n", LaunchOptions.Usage);
    }

    [Fact]
    public void A_wrong_option_prints_a_line_and_the_usage_and_exits_with_2()
    {
        Assert.Equal(2, Run("--fast"));
        // One entry holds both the message and the usage after a line break, which is why the
        // theory below compares only the start of its line.
        Assert.Equal([$"Unknown option \"--fast\".\n{LaunchOptions.Usage}"], _console.Errors);
    }

    [Theory]
    [InlineData("a wrong option", 2, "--scene takes crew or merge, not \"fast\".")]
    [InlineData("a second instance", 1, "Gullwick is already running with the data folder {0}.")]
    [InlineData("a file for a folder", 1, "The data folder {0}/device-id cannot be used: ")]
    [InlineData("a read-only folder", 1, "The data folder {0} cannot be used: ")]
    [InlineData("no display", 1, "Gullwick needs a display, and found none.")]
    [InlineData("no display at a first start", 1, "Gullwick needs a display, and found none.")]
    [InlineData("a damaged backend", 1, "The backend's data in {0}/backend.db cannot be used: The file is damaged.")]
    [InlineData("an empty backend with a log", 1, "The backend's data in {0}/backend.db cannot be used: The file is damaged.")]
    [InlineData("a read-only backend", 1, "The backend's data in {0}/backend.db cannot be used: The file is read-only.")]
    [InlineData("a damaged backend and save", 1, "The backend's data in {0}/backend.db cannot be used: The file is damaged.")]
    [InlineData("a newer save", 1, "The save file {0}/device.db cannot be used: The file is of version 2, which only a newer")]
    public void A_start_that_cannot_go_on_says_why_in_a_line_and_leaves_the_save_as_it_was(string what, int exitCode, string line)
    {
        var folder = MakeSave();
        var backend = Path.Combine(folder, "backend.db");
        // The prefix also matches "a damaged backend and save". There both files are bad, yet the
        // backend is the one named, and the snapshot shows that the save was not moved aside.
        if (what.StartsWith("a damaged backend")) Damage(backend);
        // The log stays beside the emptied file, so this counts as damage and not as a first
        // start.
        if (what == "an empty backend with a log") File.WriteAllBytes(backend, []);
        if (what == "a read-only backend") _folder.MakeReadOnly("save/backend.db");
        if (what.EndsWith("and save")) Damage(Path.Combine(folder, "device.db"));
        if (what == "a newer save") Execute(Path.Combine(folder, "device.db"), "PRAGMA user_version = 2");

        // Copied without its lock: a refused start may not leave one behind, and a read-only folder refuses only a start that
        // would make one.
        using var firstInstance = what == "a second instance" ? DataFolder.Open(folder) : null;
        // In the second-instance case the lock stays, since firstInstance holds it until the
        // method ends.
        if (firstInstance is null) File.Delete(Path.Combine(folder, "lock"));
        if (what == "a read-only folder") _folder.MakeReadOnly("save");
        // The hint holds for the whole process, so the finally block resets it even when the run
        // throws.
        if (what.StartsWith("no display")) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        // Taken of the parent folder, so that a "new/Gullwick" created by the refused first start
        // would show up as an extra entry.
        var saved = FilesIn(_folder.Location);

        try
        {
            var dataDir = what switch
            {
                "a file for a folder" => Path.Combine(folder, "device-id"),
                "no display at a first start" => _folder.PathOf("new/Gullwick"),
                _ => folder,
            };
            Assert.Equal(exitCode, Run(what == "a wrong option" ? ["--scene", "fast"] : ["--data-dir", dataDir]));
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }

        Assert.StartsWith(string.Format(line, folder), Assert.Single(_console.Lines));
        Assert.Equal(saved, FilesIn(_folder.Location));
    }

    private int Run(params string[] arguments) => new Launcher(_console, StartScenes.Open).Run(arguments);

    // What an earlier run of the game left behind when it was killed: each database with its log, not yet folded in.
    private string MakeSave()
    {
        // Disposed on return, which lets the launcher open the folder afterwards; only its path is
        // handed back.
        using var folder = DataFolder.Open(_folder.PathOf("save"));
        folder.Keep();
        folder.ReadDeviceId();
        var running = Directory.CreateDirectory(_folder.PathOf("running")).FullName;
        // The copies are taken while both databases are open, because SQLite folds the log into
        // the file and deletes it when the last connection closes.
        using (new EmbeddedBackend(running, BackendContent.Load()))
        using (var store = SqliteKeyValueStore.Open(Path.Combine(running, "device.db"), _console))
        {
            store.Set("crew", "Jack");
            // Without the flush the entry would still be waiting in the store and would be missing
            // from the copied log.
            store.Flush();
            KilledDatabase.CopyWhileOpen(Path.Combine(running, "device.db"), folder.StorePath);
            KilledDatabase.CopyWhileOpen(Path.Combine(running, "backend.db"), Path.Combine(folder.Location, "backend.db"));
        }

        return folder.Location;
    }

    // Without its log, whose pages would stand in for those of the file.
    private static void Damage(string database)
    {
        // The text does not begin with SQLite's file header, so SQLite refuses it as no database.
        File.WriteAllText(database, "a database that a crash cut short");
        foreach (var log in (string[])["-wal", "-shm"]) File.Delete(database + log);
    }

    private static void Execute(string database, string sql)
    {
        // A pooled connection would keep the file open after it is disposed.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    // Folders and the lock by their names alone: the lock is empty, and only the running instance may open it.
    private static Dictionary<string, byte[]> FilesIn(string folder) => Directory
        .GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(entry => entry, entry => File.Exists(entry) && !entry.EndsWith("lock") ? File.ReadAllBytes(entry) : []);
}
