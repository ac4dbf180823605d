using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Pelda.Backend.Embedded;

/// <summary>Looks into a SQLite file before anything opens it for writing.</summary>
public static class SqliteFile
{
    /// <summary>Whether the file is damaged; a file that is not there is not, nor is an empty one alone.</summary>
    /// <remarks>
    /// The look is taken in a copy of the file and its log; the log's index is made anew from the log. Closing a connection to
    /// the file itself would fold the log into it and delete the log, and a damaged file would no longer be the one found.
    /// </remarks>
    /// <param name="knownVersion">The newest <c>user_version</c> that the caller can read; null where the file has none.</param>
    /// <exception cref="InvalidDataException">
    /// The file holds tables other than <paramref name="table"/>, or is of a version above <paramref name="knownVersion"/>.
    /// </exception>
    public static bool IsDamaged(string path, string table, int? knownVersion = null)
    {
        if (!File.Exists(path)) return false;

        // SQLite takes an empty file for a new database and deletes its log, which may hold everything that was saved.
        if (new FileInfo(path).Length == 0) return File.Exists(path + "-wal");

        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var copy = Path.Combine(folder.FullName, Path.GetFileName(path));
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            return IsDamagedCopy(copy, table, knownVersion);
        }
        // The look runs only fixed statements, so even a plain error comes from the file, such as a header of an unknown format.
        catch (SqliteException error) when (error.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_ERROR)
        {
            return true;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Whether the file is there but may not be written: SQLite would open it for reading only.</summary>
    public static bool IsReadOnly(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool IsDamagedCopy(string copy, string table, int? knownVersion)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false };
        using var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is not "ok") return true;

        // Before the tables, since a newer version may well have added one.
        command.CommandText = "PRAGMA user_version";
        if (knownVersion is { } known && command.ExecuteScalar() is long version && version > known)
            throw new InvalidDataException($"The file is of version {version}, which only a newer version of the game can read.");

        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE tbl_name <> $table";
        command.Parameters.AddWithValue("$table", table);
        return command.ExecuteScalar() is 0L ? false : throw new InvalidDataException("The file belongs to another program.");
    }
}
