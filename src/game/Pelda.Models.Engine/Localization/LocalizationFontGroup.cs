using Pelda.Scene;

namespace Pelda.Models.Engine;

/// <summary>The fonts that the languages of one script share.</summary>
public sealed class LocalizationFontGroup(string name)
{
    public string Name { get; } = name;

    public List<LocalizationFontPlacement> Placements { get; init; } = [];
}

/// <summary>The font for one kind of text, such as headers.</summary>
public sealed class LocalizationFontPlacement(string name)
{
    public string Name { get; } = name;

    public Font? Font { get; init; }
}
