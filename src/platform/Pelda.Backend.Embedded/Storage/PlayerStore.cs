/*
 * Stores each player as JSON text in a row of its own, over a single connection that lives from
 * Open to Dispose. Open inspects the file before SQLite touches it, then creates the table if
 * needed. Update loads, changes and saves one player, and InTransaction binds several such steps
 * into one; outside it, each statement commits by itself. Trouble while opening surfaces as
 * BackendStorageException, whereas a SqliteException from later statements passes through to the
 * caller.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Pelda.Backend.Embedded;

/// <summary>The players on disk: one SQLite row for each.</summary>
internal sealed class PlayerStore : IDisposable
{
    /// <summary>
    /// Add inserts by position, so its arguments must keep this column order.
    /// </summary>
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, login_hash TEXT NOT NULL UNIQUE, state TEXT NOT NULL) STRICT";

    private readonly SqliteConnection _connection;

    /// <summary>
    /// Without pooling, Dispose really closes the file instead of leaving a handle open in the
    /// pool.
    /// </summary>
    private PlayerStore(string path) =>
        _connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    public static PlayerStore Open(string path)
    {
        var store = new PlayerStore(path);
        try
        {
            Explained(path, store.Prepare);
            return store;
        }
        catch
        {
            // No caller gets the store when preparation fails, so the connection has to be closed
            // here.
            store.Dispose();
            throw;
        }
    }

    /// <summary>Refuses the file as <see cref="Open"/> would, without opening it.</summary>
    public static void Check(string path) => Explained(path, () => Look(path));

    public void Dispose() => _connection.Dispose();

    /// <summary>Stores all that <paramref name="work"/> changed, or nothing if it throws.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        // Disposing a transaction that was not committed rolls it back, which is what undoes the
        // work when it throws. Calls must not be nested, as the connection carries one transaction
        // at a time.
        using var transaction = _connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public string? FindByLogin(string loginHash) => Run("SELECT id FROM players WHERE login_hash = $1", loginHash) as string;

    /// <returns>The new player's id.</returns>
    public string Add(string loginHash, Player player)
    {
        // Sixteen hex digits are 64 random bits. A repeated id or login hash would break a
        // constraint and throw.
        var id = RandomNumberGenerator.GetHexString(16);
        Run("INSERT INTO players VALUES ($1, $2, $3)", id, loginHash, BackendJson.Write(player));
        return id;
    }

    /// <summary>Loads a player for <paramref name="work"/>, and saves them if it changed them.</summary>
    public T Update<T>(string id, Func<Player, T> work)
    {
        var before = Run("SELECT state FROM players WHERE id = $1", id) as string ?? throw NoSuchPlayer();
        var player = Parse(id, before);
        var result = work(player);
        // Comparing the JSON text spares a write when nothing changed. The row is read once, so
        // work must not update the same id through the store: this save would overwrite that
        // change.
        var after = BackendJson.Write(player);
        if (after != before)
            Run("UPDATE players SET state = $2 WHERE id = $1", id, after);

        return result;
    }

    /// <summary>
    /// RETURNING yields a row only if one was deleted, so null means that the id was unknown.
    /// </summary>
    public void Delete(string id) => _ = Run("DELETE FROM players WHERE id = $1 RETURNING id", id) ?? throw NoSuchPlayer();

    // Nothing is written until the file has proved sound.
    private void Prepare()
    {
        Look(_connection.DataSource);
        _connection.Open();
        // Recent commits can sit in a log beside the file, which is why the damage check copies
        // that log as well.
        Run("PRAGMA journal_mode = WAL");
        Run(Schema);
    }

    private static void Look(string path)
    {
        if (SqliteFile.IsDamaged(path, "players")) throw new InvalidDataException("The file is damaged.");
        if (SqliteFile.IsReadOnly(path)) throw new InvalidDataException("The file is read-only.");
    }

    private static void Explained(string path, Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception)
            when (exception is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new BackendStorageException($"The backend's data in {path} cannot be used: {exception.Message}", exception);
        }
    }

    private object? Run(string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        // Names follow the count of parameters already added, so the first argument becomes $1 and
        // the second $2.
        foreach (var argument in arguments)
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", argument);

        return command.ExecuteScalar();
    }

    /// <summary>
    /// The JSON error is wrapped so that damaged stored data is not mistaken for a malformed
    /// request, which Apply recognises by JsonException.
    /// </summary>
    private static Player Parse(string id, string state)
    {
        try
        {
            return BackendJson.Read<Player>(state);
        }
        catch (JsonException exception)
        {
            throw new BackendStorageException($"The stored data of player {id} is damaged.", exception);
        }
    }

    private static CallRefusedException NoSuchPlayer() => new(BackendErrorCode.UnknownPlayer, "No player has this id.");
}
