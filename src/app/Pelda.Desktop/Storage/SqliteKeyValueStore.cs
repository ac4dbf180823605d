using System.Globalization;
using Microsoft.Data.Sqlite;
using Pelda.Backend.Embedded;
using Pelda.Platform;
using static SQLitePCL.raw;

namespace Pelda.Desktop;

/// <summary>The device's store: read once into memory, and written back to its SQLite file one flush at a time.</summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    // Writing the version also finds out, before the game starts, whether the file can be written.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL) STRICT;
        PRAGMA user_version = 1;
        """;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, string> _entries = [];
    private readonly HashSet<string> _changedKeys = [];

    private SqliteKeyValueStore(string path, string? damagedSaveKeptAs)
    {
        DamagedSaveKeptAs = damagedSaveKeptAs;
        _connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        try
        {
            _connection.Open();

            // SQLite quietly opens a file that it may not write for reading only, and every save would then fail.
            if (sqlite3_db_readonly(_connection.Handle, "main") == 1) throw new UnauthorizedAccessException("The file is read-only.");
            Execute(Schema);
            ReadEntries();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the file. One that is damaged is renamed, and the store starts empty; one that cannot be written or that another
    /// program made is refused, and left as it is.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, IConsole console)
    {
        try
        {
            if (!SqliteFile.IsDamaged(path, "entries")) return new(path, null);

            var aside = MoveAside(path);
            console.Warning($"The save file {path} cannot be read. It is kept as {aside}, and a new one is begun.");
            return new(path, Path.GetFileName(aside));
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new LaunchException($"The save file {path} cannot be used: {error.Message}", error);
        }
    }

    public string? DamagedSaveKeptAs { get; }

    public bool IsFull { get; private set; }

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
            if (Get(key) is { } value)
                Execute("REPLACE INTO entries VALUES ($key, $value)", new("$key", key), new("$value", value));
            else
                Execute("DELETE FROM entries WHERE key = $key", new SqliteParameter("$key", key));
        }

        transaction.Commit();
    }

    private void Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }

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
