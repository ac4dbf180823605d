using System.Buffers.Binary;

namespace Pelda.Testing;

/// <summary>A SQLite file as a killed process leaves it: its log and the log's index beside it, never folded in.</summary>
public static class KilledDatabase
{
    private static readonly string[] Parts = ["", "-wal", "-shm"];

    /// <summary>Copies a file that a connection still holds, with its log and index, as a kill would leave them.</summary>
    public static void CopyWhileOpen(string from, string to)
    {
        foreach (var part in Parts) File.Copy(from + part, to + part);
    }

    /// <summary>Damages the first page of the file that its log does not hold anew, where a check cannot miss it.</summary>
    public static void DamageOnePage(string path)
    {
        var log = File.ReadAllBytes(path + "-wal");
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(8));
        var logged = new HashSet<int>();
        for (var frame = 32; frame + 24 <= log.Length; frame += 24 + pageSize)
            logged.Add(BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(frame)));

        var bytes = File.ReadAllBytes(path);
        var page = Enumerable.Range(2, (bytes.Length / pageSize) - 1).First(number => !logged.Contains(number));
        bytes.AsSpan((page - 1) * pageSize, 64).Fill(0x55);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The bytes of the file, its log and its index, in that order.</summary>
    public static byte[][] Read(string path) => [.. Parts.Select(part => File.ReadAllBytes(path + part))];
}
