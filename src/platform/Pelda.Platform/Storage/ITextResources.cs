namespace Pelda.Platform;

/// <summary>The texts that ship with the game, by path without an extension.</summary>
public interface ITextResources
{
    string? Load(string path);
}
