/*
 * Tests a key-value store in an SQLite file: writes wait until a flush or the closing, damaged
 * files move aside under numbered names, and files that the game may not use are refused with a
 * LaunchException. Most tests write through one store and read back through Saved, which opens
 * another on the same path and so sees only what reached the file. Execute changes the file behind
 * the store's back, to add triggers, tables or a version.
 */
using Microsoft.Data.Sqlite;
using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly RecordingConsole _console = new();

    private string StorePath => _folder.PathOf("device.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_is_visible_at_once_and_on_the_disk_after_a_flush()
    {
        using var store = Open();
        store.Set("crew", "Mästare ⚑");
        Assert.Equal("Mästare ⚑", store.Get("crew"));
        Assert.Null(Saved("crew"));

        store.Flush();
        Assert.Equal("Mästare ⚑", Saved("crew"));
    }

    [Fact]
    public void Closing_saves_writes_and_deletions_in_the_order_they_were_made()
    {
        using (var store = Open())
        {
            // The flush puts "old" in the file, so that DeleteAll has a saved row to remove. If
            // the deletion were applied after the later writes, "kept" would be lost as well;
            // "dropped" is set and deleted without a flush between.
            store.Set("old", "1");
            store.Flush();
            store.DeleteAll();
            store.Set("kept", "2");
            store.Set("dropped", "3");
            store.Delete("dropped");
        }

        Assert.Equal((null, "2", null), (Saved("old"), Saved("kept"), Saved("dropped")));
    }

    [Fact]
    public void A_failed_flush_saves_nothing_and_loses_nothing()
    {
        using var store = Open();
        // Only the key "run" is refused, and it is written after "cash". A flush that did not undo
        // its earlier inserts would leave "cash" in the file.
        Execute("CREATE TRIGGER full BEFORE INSERT ON entries WHEN new.key = 'run' BEGIN SELECT RAISE(ABORT, 'full'); END");
        store.Set("cash", "90");
        store.Set("run", "started");

        Assert.Throws<IOException>(store.Flush);
        Assert.Null(Saved("cash"));

        Execute("DROP TRIGGER full");
        // Nothing is set again here, so both values must still have been waiting after the failed
        // flush.
        store.Flush();
        Assert.Equal(("90", "started"), (Saved("cash"), Saved("run")));
    }

    [Fact]
    public void A_full_disk_is_no_error_and_what_waits_is_saved_once_there_is_room()
    {
        using var store = Open();
        store.LeaveRoomFor(pages: 0);
        // The value is long enough that the file has to grow, which it cannot with no pages to
        // spare.
        store.Set("crew", new string('x', 20_000));

        // Unlike the failure by trigger above, a full disk does not throw; IsFull tells of it, and
        // the entry goes on waiting.
        store.Flush();
        Assert.True(store.IsFull);
        Assert.Null(Saved("crew"));

        store.LeaveRoomFor(pages: 100);
        store.Flush();
        Assert.False(store.IsFull);
        Assert.Equal(20_000, Saved("crew")?.Length);
    }

    [Fact]
    public void A_disk_found_full_at_the_opening_is_told_so_and_left_as_it_was()
    {
        var error = Assert.Throws<LaunchException>(() => SqliteKeyValueStore.Open(StorePath, _console, room: 1));

        Assert.Equal(
            $"The disk is full, so the game cannot save to {StorePath}. Make room on it, and start again.", error.Message);
        // The empty folder shows that neither a half-made database nor a log stays behind.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Location));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_never_overwritten()
    {
        foreach (var garbage in (string[])["first damage", "second damage"])
        {
            // The store of the round before is closed by now, so this replaces a whole file. Since
            // ".damaged-1" is taken, the second round must move on to ".damaged-2".
            File.WriteAllText(StorePath, garbage);
            using var store = Open();
            store.Set("crew", "new");
        }

        Assert.Equal("first damage", File.ReadAllText(StorePath + ".damaged-1"));
        Assert.Equal("second damage", File.ReadAllText(StorePath + ".damaged-2"));
        Assert.Contains("device.db.damaged-2", _console.Warnings.Last());
        Assert.Equal("new", Saved("crew"));
    }

    [Fact]
    public void A_damaged_file_moves_aside_with_the_log_of_a_killed_process_byte_for_byte()
    {
        var source = _folder.PathOf("source.db");
        using (var store = SqliteKeyValueStore.Open(source, _console))
        {
            // Some 60,000 characters spread the database over many pages, and the closing folds
            // them into the file itself.
            foreach (var number in Enumerable.Range(0, 300)) store.Set($"mission {number}", new string('x', 200));
        }

        using (var store = SqliteKeyValueStore.Open(source, _console))
        {
            // This entry reaches only the log, as the copy is made before the closing could fold
            // it in.
            store.Set("crew", "in the log only");
            store.Flush();
            KilledDatabase.CopyWhileOpen(source, StorePath);
        }

        KilledDatabase.DamageOnePage(StorePath);
        // Read before the store opens, because the opening moves the files.
        var killed = KilledDatabase.Read(StorePath);

        using (var store = Open())
            Assert.Equal((null, "device.db.damaged-1"), (store.Get("crew"), store.DamagedSaveKeptAs));

        Assert.Equal(killed, KilledDatabase.Read(StorePath + ".damaged-1"));
        Assert.Contains("It is kept as " + StorePath + ".damaged-1", _console.Warnings.Last());
    }

    [Fact]
    public void An_empty_file_with_a_log_beside_it_moves_aside_with_the_log_byte_for_byte()
    {
        var source = _folder.PathOf("source.db");
        using (var store = SqliteKeyValueStore.Open(source, _console))
        {
            store.Set("crew", "in the log only");
            store.Flush();
            KilledDatabase.CopyWhileOpen(source, StorePath);
        }

        File.WriteAllBytes(StorePath, []);
        var killed = KilledDatabase.Read(StorePath);

        using (var store = Open())
            Assert.Equal((null, "device.db.damaged-1"), (store.Get("crew"), store.DamagedSaveKeptAs));

        Assert.Equal(killed, KilledDatabase.Read(StorePath + ".damaged-1"));
    }

    [Fact]
    public void An_empty_file_alone_is_a_first_start_that_was_cut_short()
    {
        // With no log beside it, an empty file has nothing to lose, so the store uses it without a
        // warning.
        File.WriteAllBytes(StorePath, []);

        using (var store = Open())
        {
            Assert.Null(store.DamagedSaveKeptAs);
            store.Set("crew", "new");
        }

        Assert.Equal("new", Saved("crew"));
        Assert.Empty(_console.Warnings);
        Assert.False(File.Exists(StorePath + ".damaged-1"));
    }

    [Fact]
    public void The_name_of_a_kept_save_is_remembered_until_the_player_has_been_told()
    {
        File.WriteAllText(StorePath, "a save that a crash cut short");
        // Opening and closing without a write is enough to move the file aside and to save its new
        // name.
        using (Open())
        {
        }

        using (var store = Open())
        {
            Assert.Equal("device.db.damaged-1", store.DamagedSaveKeptAs);
            // The store keeps the name for itself: a caller cannot read it as an ordinary entry.
            Assert.Null(store.Get("DamagedSaveKeptAs"));
            store.ForgetKeptSave();
            Assert.Null(store.DamagedSaveKeptAs);
        }

        using (var store = Open())
            Assert.Null(store.DamagedSaveKeptAs);
        // A second kept file would mean that a later opening took the new store for damaged.
        Assert.False(File.Exists(StorePath + ".damaged-2"));
    }

    [Fact]
    public void A_save_set_aside_moves_as_the_disk_holds_it_and_the_new_one_names_it_until_the_player_has_been_told()
    {
        using (var store = Open())
            store.Set("crew", "Jack");
        var saved = File.ReadAllBytes(StorePath);

        using (var store = Open())
        {
            // This write must end up neither in the file set aside, which is compared with the
            // saved bytes, nor in the new store.
            store.Set("crew", "not yet flushed");
            store.SetAside();
            Assert.Equal((null, "device.db.damaged-1"), (store.Get("crew"), store.DamagedSaveKeptAs));
            store.Set("crew", "new");
        }

        Assert.Equal(saved, File.ReadAllBytes(StorePath + ".damaged-1"));
        using (var store = Open())
            Assert.Equal(("new", "device.db.damaged-1"), (store.Get("crew"), store.DamagedSaveKeptAs));
    }

    [Theory]
    [InlineData("The file is read-only.")]
    [InlineData("The file belongs to another program.")]
    [InlineData("The file is of version 2, which only a newer version of the game can read.")]
    public void A_file_that_cannot_be_written_is_not_ours_or_is_newer_is_refused_before_the_game_starts_and_left_alone(string why)
    {
        using (var store = Open())
            store.Set("crew", "Jack");
        // The extra table alone makes the file foreign. The newer file has an unknown table too
        // but is refused for its version, so the version has to be judged before the tables.
        if (why.Contains("another program")) Execute("CREATE TABLE notes (text TEXT)");

        // A newer game may also keep more than this one knows.
        if (why.Contains("newer")) Execute("PRAGMA user_version = 2; CREATE TABLE missions (id TEXT)");
        var saved = File.ReadAllBytes(StorePath);
        // Comes last, since the statements above must still be able to write.
        if (why.Contains("read-only")) _folder.MakeReadOnly("device.db");

        // The check and the opening must refuse with the same message.
        foreach (var refuse in (Action[])[() => SqliteKeyValueStore.Check(StorePath), () => Open()])
        {
            var error = Assert.Throws<LaunchException>(refuse);
            Assert.Equal($"The save file {StorePath} cannot be used: {why}", error.Message);
        }

        Assert.Equal(saved, File.ReadAllBytes(StorePath));
    }

    private SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(StorePath, _console);

    /// <summary>
    /// This is a full opening, with all its effects: a damaged file would be moved aside here too.
    /// </summary>
    private string? Saved(string key)
    {
        using var other = Open();
        return other.Get(key);
    }

    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
