namespace Pelda.Scene;

/// <summary>Sprites that load together, by their names.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, params IEnumerable<Sprite> sprites) : this(name, sprites.ToDictionary(sprite => sprite.Name))
    {
    }

    /// <summary>Sprites by names of this atlas's own, so that it can share the sprites of others, which are read only once.</summary>
    public SpriteAtlas(string name, Dictionary<string, Sprite> spritesByName) => (Name, _sprites) = (name, spritesByName);

    public string Name { get; }

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);
}
