using System.Reflection;
using System.Runtime.Loader;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Reads Inter out of its package, whose one assembly lies beside the program and holds the files in an archive resource. The
/// assembly is loaded for its resources alone: none of its code runs, so the toolkit that the code needs is not shipped.
/// </summary>
internal static class BundledFonts
{
    private const string PackageFile = "Avalonia.Fonts.Inter.dll";
    private const string ArchiveName = "!AvaloniaResources";

    private static readonly Lazy<Assembly> Package = new(() =>
        AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, PackageFile)));

    /// <remarks>
    /// The archive is an index, then the files: int index length; int version, int count, then a (string path, int offset,
    /// int size) for each file; offsets count from the end of the index.
    /// </remarks>
    public static SKTypeface Load(FontWeight weight)
    {
        using var package = Package.Value.GetManifestResourceStream(ArchiveName)
            ?? throw new FileNotFoundException($"{PackageFile} has no resource {ArchiveName}.");
        using var archive = new BinaryReader(package);
        var dataStart = sizeof(int) + archive.ReadInt32();
        _ = archive.ReadInt32();
        for (var entries = archive.ReadInt32(); entries > 0; entries--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith($"/Inter-{weight}.ttf", StringComparison.Ordinal)) continue;

            package.Position = dataStart + offset;
            using var data = SKData.CreateCopy(archive.ReadBytes(size));
            return SKTypeface.FromData(data);
        }

        throw new FileNotFoundException($"The font package has no {weight} weight.");
    }
}
