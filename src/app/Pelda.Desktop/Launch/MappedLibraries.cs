using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Pelda.Desktop;

/// <summary>
/// The runtime maps each library's file whole, to read its types, methods and resources from, and the pages of it that the
/// program has read stay counted as its memory for as long as it runs. Most of them only the start reads: the art of the content
/// library, the font package of the scene library, the vector-art reader and the XML below it, the types of all that it builds.
/// Once the start is over their pages go back to the system, to be read from the file again where they are ever needed.
/// </summary>
public static partial class MappedLibraries
{
    private const int DontNeed = 4;

    /// <summary>Lets the system take back the pages of the libraries' files, where each is mapped whole and read-only.</summary>
    public static void Release(IEnumerable<Assembly> libraries)
    {
        if (!OperatingSystem.IsLinux()) return;
        var files = libraries.Select(library => library.Location).Where(file => file.Length > 0).ToHashSet(StringComparer.Ordinal);

        // A mapping that is written to would lose what it holds: only one that shares the file's pages is let go.
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is not [var range, "r--s", "00000000", _, _, var path] || !files.Contains(path)) continue;
            var bounds = range.Split('-');
            var start = nint.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = nint.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            _ = Advise(start, (nuint)(end - start), DontNeed);
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
