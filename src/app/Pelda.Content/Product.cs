namespace Pelda.Content;

/// <summary>The game's name and version. Both are part of the save keys, so changing either starts a new game.</summary>
public static class Product
{
    public const string Name = "Gullwick";
    public const string Version = "1.0.0";
}
