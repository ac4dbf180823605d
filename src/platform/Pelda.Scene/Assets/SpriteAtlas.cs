namespace Pelda.Scene;

/// <summary>Sprites that load together, by their names.</summary>
public sealed class SpriteAtlas(string name, params IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> _sprites = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);
}
