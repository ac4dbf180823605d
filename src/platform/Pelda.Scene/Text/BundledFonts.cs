using System.Reflection;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Reads Inter out of its package, whose one assembly is embedded here and holds the files in an archive resource. The package is
/// read where it lies, never loaded, so that only the fonts themselves are copied into memory.
/// </summary>
internal static class BundledFonts
{
    private const string ArchiveName = "!AvaloniaResources";

    public static SKTypeface Load(FontWeight weight)
    {
        using var package = OpenResource(typeof(BundledFonts).Assembly, "Inter");
        using var archive = new BinaryReader(package);
        package.Position = FindArchive(package);
        var dataStart = package.Position + sizeof(int) + archive.ReadInt32();
        _ = archive.ReadInt32();
        for (var entries = archive.ReadInt32(); entries > 0; entries--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith($"/Inter-{weight}.ttf", StringComparison.Ordinal)) continue;

            // Straight into native memory, where the font is kept: reading a stream into it would go through a borrowed array of
            // the font's size, which the shared pool then keeps for good.
            package.Position = dataStart + offset;
            using var data = SKData.Create(size);
            package.ReadExactly(data.Span);
            return SKTypeface.FromData(data);
        }

        throw new FileNotFoundException($"The font package has no {weight} weight.");
    }

    /// <summary>Where the archive starts in the package's file: a manifest resource is its length, and then its bytes.</summary>
    /// <remarks>
    /// The package holds the archive as its one resource, so the archive is the first thing in the file's resources. Those are
    /// found through the headers by hand: the runtime's reader of assembly files would stay in memory for this one look.
    /// </remarks>
    private static long FindArchive(Stream package)
    {
        using var file = new BinaryReader(package, System.Text.Encoding.UTF8, leaveOpen: true);
        int ReadAt(long position)
        {
            package.Position = position;
            return file.ReadInt32();
        }

        var peHeader = ReadAt(0x3C);
        var sections = ReadAt(peHeader + 4) >> 16 & 0xFFFF;
        var optionalHeader = peHeader + 24;
        var optionalSize = ReadAt(peHeader + 20) & 0xFFFF;
        var directories = optionalHeader + ((ReadAt(optionalHeader) & 0xFFFF) == 0x20B ? 112 : 96);

        long FileOffset(int rva)
        {
            for (var section = optionalHeader + optionalSize; section < optionalHeader + optionalSize + sections * 40; section += 40)
            {
                var (start, size) = (ReadAt(section + 12), Math.Max(ReadAt(section + 8), ReadAt(section + 16)));
                if (rva >= start && rva < start + size) return rva - start + ReadAt(section + 20);
            }

            throw new FileNotFoundException("The font package is not an assembly.");
        }

        const int ClrDirectory = 14, ResourcesInClrHeader = 24;
        var clrHeader = FileOffset(ReadAt(directories + ClrDirectory * 8));
        var (resourcesRva, resourcesSize) = (ReadAt(clrHeader + ResourcesInClrHeader), ReadAt(clrHeader + ResourcesInClrHeader + 4));
        var resources = FileOffset(resourcesRva);

        // One resource fills the whole directory, up to the padding that aligns it.
        var length = ReadAt(resources);
        if (resourcesSize - sizeof(int) - length is < 0 or >= 8)
            throw new FileNotFoundException($"The font package holds more than its resource {ArchiveName}.");
        return resources + sizeof(int);
    }

    private static Stream OpenResource(Assembly assembly, string name) =>
        assembly.GetManifestResourceStream(name)
        ?? throw new FileNotFoundException($"{assembly.GetName().Name} has no resource {name}.");
}
