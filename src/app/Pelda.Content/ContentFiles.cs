using Pelda.Platform;

namespace Pelda.Content;

/// <summary>The files under <c>assets/</c>, which are built into this assembly, by their path below that folder.</summary>
public static class ContentFiles
{
    public static IReadOnlySet<string> Paths { get; } = typeof(ContentFiles).Assembly.GetManifestResourceNames().ToHashSet(StringComparer.Ordinal);

    /// <summary>The JSON files under <c>assets/texts/</c>.</summary>
    public static ITextResources Texts { get; } = new TextResources();

    public static Stream Open(string path) =>
        typeof(ContentFiles).Assembly.GetManifestResourceStream(path)
        ?? throw new FileNotFoundException($"The game has no file \"{path}\".");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    private sealed class TextResources : ITextResources
    {
        public string? Load(string path)
        {
            var file = $"texts/{path}.json";
            return Paths.Contains(file) ? ReadText(file) : null;
        }
    }
}
