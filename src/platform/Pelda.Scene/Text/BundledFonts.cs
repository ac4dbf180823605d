using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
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
    private static long FindArchive(Stream package)
    {
        using var reader = new PEReader(package, PEStreamOptions.LeaveOpen);
        var (headers, metadata) = (reader.PEHeaders, reader.GetMetadataReader());
        if (headers.TryGetDirectoryOffset(headers.CorHeader!.ResourcesDirectory, out var resources))
        {
            foreach (var handle in metadata.ManifestResources)
            {
                var resource = metadata.GetManifestResource(handle);
                if (metadata.StringComparer.Equals(resource.Name, ArchiveName))
                    return resources + resource.Offset + sizeof(int);
            }
        }

        throw new FileNotFoundException($"The font package has no resource {ArchiveName}.");
    }

    private static Stream OpenResource(Assembly assembly, string name) =>
        assembly.GetManifestResourceStream(name)
        ?? throw new FileNotFoundException($"{assembly.GetName().Name} has no resource {name}.");
}
