using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Pelda.Backend.Embedded;
using Pelda.Platform;
using static SQLitePCL.raw;

namespace Pelda.Desktop;

/// <summary>The device's store: read once into memory, and written back to its SQLite file one flush at a time.</summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL) STRICT;
        """;

    // The version of the file's layout. A file of a later one is refused: rewriting it would lose what a newer game keeps in it.
    // Writing the version finds out, before the game starts, whether a new file can be written; a file of this version is left
    // as it is, so that a save set aside moves as it was found.
    private const int Version = 1;

    // Where a new store remembers, until the player has been told, under what name the save before it was kept. The game's own
    // keys begin with the product's name or say what they hold.
    private const string KeptSaveKey = "DamagedSaveKeptAs";

    // The first block of the log's index, which SQLite makes on opening the file.
    private const long IndexSize = 32 * 1024;

    private SqliteConnection _connection;
    private readonly Dictionary<string, string> _entries = [];
    private readonly HashSet<string> _changedKeys = [];

    private SqliteKeyValueStore(string path, string? damagedSaveKeptAs, int? room) => Connect(path, damagedSaveKeptAs, room);

    /// <summary>
    /// Opens the file. One that is damaged is renamed, and the store starts empty; one that cannot be written, that another
    /// program made or that a newer version of the game wrote is refused, and left as it is.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, IConsole console) => Open(path, console, room: null);

    /// <param name="room">How many pages the file may grow by at its opening, as on a disk with that little room left.</param>
    internal static SqliteKeyValueStore Open(string path, IConsole console, int? room) => Explained(path, () =>
    {
        if (!IsDamaged(path)) return new SqliteKeyValueStore(path, null, room);

        var aside = MoveAside(path);
        console.Warning($"The save file {path} cannot be read. It is kept as {aside}, and a new one is begun.");
        return new(path, Path.GetFileName(aside), room);
    });

    /// <summary>
    /// Refuses the file as <see cref="Open(string, IConsole)"/> would, but changes nothing: a damaged file stays where it is.
    /// </summary>
    public static void Check(string path) => Explained(path, () => IsDamaged(path));

    /// <summary>Until <see cref="ForgetKeptSave"/>, also in later runs.</summary>
    public string? DamagedSaveKeptAs { get; private set; }

    public void ForgetKeptSave()
    {
        if (DamagedSaveKeptAs is null) return;
        DamagedSaveKeptAs = null;
        _changedKeys.Add(KeptSaveKey);
    }

    /// <summary>Closes the file without a flush, so that it moves aside as the disk holds it, and begins a new one.</summary>
    public void SetAside()
    {
        var path = _connection.DataSource;
        _connection.Dispose();
        _entries.Clear();
        _changedKeys.Clear();
        Connect(path, Path.GetFileName(MoveAside(path)), room: null);
    }

    public bool IsFull { get; private set; }

    public bool HasChanges => _changedKeys.Count > 0;

    public string? Get(string key) => _entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) == value) return;
        _entries[key] = value;
        _changedKeys.Add(key);
    }

    public void Delete(string key)
    {
        if (_entries.Remove(key)) _changedKeys.Add(key);
    }

    public void DeleteAll()
    {
        _changedKeys.UnionWith(_entries.Keys);
        _entries.Clear();
    }

    /// <summary>Costs nothing when nothing changed. After a failure the changes wait for the next flush.</summary>
    public void Flush()
    {
        if (_changedKeys.Count == 0) return;

        try
        {
            WriteChanges();
            _changedKeys.Clear();
            IsFull = false;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_FULL)
        {
            IsFull = true;
        }
        catch (SqliteException error)
        {
            throw new IOException($"The game could not be saved to {_connection.DataSource}: {error.Message}", error);
        }
    }

    /// <summary>Lets the file grow by this many pages at most, as a disk with that little room left would.</summary>
    internal void LeaveRoomFor(int pages)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        var count = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        Execute(string.Create(CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {count + pages}"));
    }

    public void Dispose()
    {
        using (_connection)
            Flush();
    }

    [MemberNotNull(nameof(_connection))]
    private void Connect(string path, string? damagedSaveKeptAs, int? room)
    {
        var before = FilesOf(path).Where(File.Exists).ToHashSet();
        _connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        try
        {
            _connection.Open();
            if (room is { } pages) LeaveRoomFor(pages);
            Execute(Schema);
            if (UserVersion() != Version) Execute(string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {Version}"));
            ReadEntries();
            DamagedSaveKeptAs = _entries.Remove(KeptSaveKey, out var kept) ? kept : damagedSaveKeptAs;

            // At once, so that a start that ends before the player has read of it tells them again.
            if (damagedSaveKeptAs is not null) WriteEntry(KeptSaveKey, damagedSaveKeptAs);
        }
        catch (Exception error)
        {
            // A start that is refused leaves the folder as it found it.
            _connection.Dispose();
            foreach (var made in FilesOf(path).Except(before)) File.Delete(made);
            if (error is SqliteException sqlite && IsFullDisk(sqlite, path)) throw LaunchException.DiskFull(path, error);
            throw;
        }
    }

    private long UserVersion()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private void ReadEntries()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries WHERE key NOTNULL AND value NOTNULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            _entries[rows.GetString(0)] = rows.GetString(1);
    }

    private void WriteChanges()
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var key in _changedKeys)
        {
            if ((key == KeptSaveKey ? DamagedSaveKeptAs : Get(key)) is { } value)
                WriteEntry(key, value);
            else
                Execute("DELETE FROM entries WHERE key = $key", new SqliteParameter("$key", key));
        }

        transaction.Commit();
    }

    private void WriteEntry(string key, string value) =>
        Execute("REPLACE INTO entries VALUES ($key, $value)", new("$key", key), new("$value", value));

    private void Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);

        // Unlike ExecuteNonQuery, which lets a statement fail unnoticed after one that gave a row.
        using var results = command.ExecuteReader();
        while (results.NextResult()) { }
    }

    /// <summary>Whether the file is to be set aside. One that cannot be written, is another program's or is newer is refused.</summary>
    private static bool IsDamaged(string path)
    {
        if (SqliteFile.IsDamaged(path, "entries", Version)) return true;

        // SQLite would open it for reading only, and every save would then fail.
        if (SqliteFile.IsReadOnly(path)) throw new UnauthorizedAccessException("The file is read-only.");
        return false;
    }

    private static T Explained<T>(string path, Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new LaunchException($"The save file {path} cannot be used: {error.Message}", error);
        }
    }

    // Where no byte is free, SQLite fails to make the log's index before it could tell that the disk is full.
    private static bool IsFullDisk(SqliteException error, string path) =>
        error.SqliteErrorCode == SQLITE_FULL
        || error.SqliteErrorCode == SQLITE_IOERR && RoomOnDiskOf(path) < IndexSize;

    private static long RoomOnDiskOf(string path) =>
        new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace;

    private static string[] FilesOf(string path) => [path, path + "-wal", path + "-shm"];

    private static string MoveAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{number}"))
            .First(candidate => !File.Exists(candidate));

        // The journal goes along: it belongs to the old file, and may hold its latest saves.
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }

        return aside;
    }
}
