namespace Pelda.Scene;

/// <summary>A text file as an asset.</summary>
public sealed record TextAsset(string Name, string Text);
