using System.Reflection;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Reads Inter out of its package, whose one assembly is embedded here and holds the files in an archive resource.
/// </summary>
internal static class BundledFonts
{
    private static readonly Lazy<Assembly> Package = new(LoadPackage);

    public static SKTypeface Load(FontWeight weight)
    {
        using var archive = new BinaryReader(OpenResource(Package.Value, "!AvaloniaResources"));
        var dataStart = sizeof(int) + archive.ReadInt32();
        _ = archive.ReadInt32();
        for (var entries = archive.ReadInt32(); entries > 0; entries--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith($"/Inter-{weight}.ttf", StringComparison.Ordinal)) continue;

            archive.BaseStream.Position = dataStart + offset;
            using var data = SKData.CreateCopy(archive.ReadBytes(size));
            return SKTypeface.FromData(data);
        }

        throw new FileNotFoundException($"The font package has no {weight} weight.");
    }

    private static Assembly LoadPackage()
    {
        using var reader = new BinaryReader(OpenResource(typeof(BundledFonts).Assembly, "Inter"));
        return Assembly.Load(reader.ReadBytes((int)reader.BaseStream.Length));
    }

    private static Stream OpenResource(Assembly assembly, string name) =>
        assembly.GetManifestResourceStream(name)
        ?? throw new FileNotFoundException($"{assembly.GetName().Name} has no resource {name}.");
}
