using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Pelda.Desktop;

/// <summary>
/// The runtime maps each of the game's libraries whole, and the pages of one that the program has read stay counted as its
/// memory for as long as it runs. The content library is mostly art, and the scene library a font package: once the start has
/// read them into what it keeps, their pages go back to the system, to be read from the file again if they are ever needed.
/// </summary>
public static partial class MappedLibraries
{
    private const int DontNeed = 4;

    /// <summary>Lets the system take back the pages of the library's file, where it is mapped whole and read-only.</summary>
    public static void Release(Assembly library)
    {
        if (!OperatingSystem.IsLinux() || library.Location.Length == 0) return;

        // A mapping that is written to would lose what it holds: only one that shares the file's pages is let go.
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is not [var range, "r--s", "00000000", _, _, var path] || path != library.Location) continue;
            var bounds = range.Split('-');
            var start = nint.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = nint.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            _ = Advise(start, (nuint)(end - start), DontNeed);
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
