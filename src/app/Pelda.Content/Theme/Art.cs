using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The pictures under <c>assets/art/</c>, and the atlases through which the game loads some of them by id.</summary>
public static class Art
{
    private const string Folder = "art/";
    private const string Extension = ".svg";

    private static readonly Dictionary<string, string> AtlasOfFolder = new()
    {
        ["cast"] = "CrewAtlas",
        ["missions"] = "RaceTypeAtlas",
        ["resources"] = "ResourceAtlas",
        ["currencies"] = "ResourceSpriteAtlas",
        ["products"] = "ProductSpriteAtlas",
        ["merge"] = "MergeItemSpriteAtlas",
    };

    /// <summary>By path without the extension, such as "brand/logo".</summary>
    public static IReadOnlyDictionary<string, Sprite> Sprites { get; } = ContentFiles.Paths
        .Where(file => file.StartsWith(Folder, StringComparison.Ordinal) && file.EndsWith(Extension, StringComparison.Ordinal))
        .Select(file => file[Folder.Length..^Extension.Length])
        .ToDictionary(path => path, path => Read(path, SpriteId(path)), StringComparer.Ordinal);

    public static IReadOnlyList<SpriteAtlas> Atlases { get; } =
        [.. AtlasOfFolder.Select(atlas => new SpriteAtlas(atlas.Value, PathsIn(atlas.Key).Select(Get)))];

    /// <summary>What a text can show in line, by currency code or resource id: <c>&lt;sprite=SC&gt;</c>.</summary>
    public static SpriteAtlas InlineSprites { get; } =
        new("Inline", PathsIn("currencies").Concat(PathsIn("resources")).ToDictionary(NameOf, Get));

    /// <summary>The square around the face, in any figure of the cast.</summary>
    public static Rect PortraitCrop { get; } = new(90f / 600, 70f / 900, 420f / 600, 420f / 900);

    public static Sprite Get(string path) =>
        Sprites.GetValueOrDefault(path) ?? throw new FileNotFoundException($"The game has no picture \"{path}\".");

    /// <summary>The folders of the pictures that only the crew game shows: its map, its cast and its kinds of mission.</summary>
    public static IReadOnlyList<string> CrewGameFolders { get; } = ["map", "cast", "missions"];

    /// <summary>
    /// Reads on a worker thread every picture that the scene may show, all but those in the folders it never shows, so that no
    /// frame has to. Those of the first screens come first.
    /// </summary>
    public static Task PreloadInBackground(IReadOnlyList<string> unshownFolders) => Task.Run(() =>
    {
        var shown = Sprites.Where(entry => !unshownFolders.Contains(FolderOf(entry.Key)));
        foreach (var (_, sprite) in shown.OrderBy(entry => FolderOf(entry.Key) is not ("brand" or "glyphs")))
            sprite.Preload();
    });

    private static Sprite Read(string path, string name) => new(name, () => ContentFiles.Open(Folder + path + Extension));

    // An atlas finds a sprite by its whole id.
    private static string SpriteId(string path) =>
        AtlasOfFolder.TryGetValue(FolderOf(path), out var atlas) ? $"{atlas}+{NameOf(path)}" : path;

    private static IEnumerable<string> PathsIn(string folder) => Sprites.Keys.Where(path => FolderOf(path) == folder);

    private static string FolderOf(string path) => path.Split('/')[0];

    private static string NameOf(string path) => path.Split('/')[^1];
}
