using System.Text;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Finds an installed font for a character that the bundled typeface lacks.</summary>
internal static class SystemFonts
{
    private static readonly Lazy<string[]> Files = new(ListFiles);

    // On Linux the drawing library comes without a font manager, so there the files are tried one by one.
    public static SKTypeface? Find(Rune character) =>
        SKFontManager.Default.MatchCharacter(character.Value)
        ?? Files.Value.Select(file => OpenIfItHas(file, character)).FirstOrDefault(outlines => outlines is not null);

    private static SKTypeface? OpenIfItHas(string file, Rune character)
    {
        if (SKTypeface.FromFile(file) is not { } outlines) return null;
        using var font = new SKFont(outlines);
        if (font.ContainsGlyph(character.Value)) return outlines;
        outlines.Dispose();
        return null;
    }

    /// <summary>Sans-serif fonts first, and short names before long ones, which puts plain styles before bold and italic.</summary>
    private static string[] ListFiles()
    {
        var ownFonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts");
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", ownFonts];
        return
        [
            .. folders.Where(Directory.Exists)
                .Select(folder => new DirectoryInfo(folder))
                .SelectMany(folder => folder.EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true }))
                .Where(file => file.Extension is ".ttf" or ".otf" or ".ttc")
                .OrderByDescending(file => file.Name.Contains("Sans", StringComparison.Ordinal))
                .ThenBy(file => file.Name.Length)
                .Select(file => file.FullName),
        ];
    }
}
