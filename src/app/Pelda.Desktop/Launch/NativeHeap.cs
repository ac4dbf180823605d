using System.Runtime.InteropServices;

namespace Pelda.Desktop;

/// <summary>
/// How the C library's allocator, from which the drawing library takes its pixels, gives memory back. Left to itself, glibc's
/// keeps the room of a large freed block for the next, taking ever larger blocks from its own heaps, and gives each thread that
/// paints a heap of its own; over an hour of play the freed tiles and pictures then stay with the program. Nor does it give
/// back free pages that lie between blocks still held, which a change of screen leaves by the megabyte.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>
    /// Blocks from this size, such as a tile or a picture, are taken from the system and given back when freed. Those from 64 to
    /// 128 KB, small pictures among them, come and go by the hundred a minute in play: taken from the heaps, they left a third
    /// of them free between trims, and all of it in memory.
    /// </summary>
    public const int SystemBlockBytes = 64 << 10;

    /// <summary>The heaps that all threads share, the painters among them.</summary>
    public const int Heaps = 4;

    /// <summary>How often the free pages inside the heaps go back to the system.</summary>
    public static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(20);

    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static Timer? _trimmer;

    /// <summary>Call at the start, before other threads allocate.</summary>
    public static void Settle()
    {
        if (!OperatingSystem.IsLinux()) return;
        WhereKnown(() =>
        {
            SetOption(MmapThreshold, SystemBlockBytes);
            SetOption(ArenaMax, Heaps);
            _trimmer ??= new Timer(_ => Trim(), null, TrimInterval, TrimInterval);
        });
    }

    /// <summary>Gives the system the free pages inside the heaps.</summary>
    public static void Trim() => WhereKnown(() => GiveBackFreePages(0));

    private static void WhereKnown(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBackFreePages(nuint keptAtTop);
}
