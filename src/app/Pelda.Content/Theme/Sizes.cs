namespace Pelda.Content;

/// <summary>The measures that screens share, in canvas units.</summary>
public static class Sizes
{
    /// <summary>No text is smaller.</summary>
    public const float SmallestText = 28;

    /// <summary>Nothing that is pressed is smaller.</summary>
    public const float Target = 96;

    public const float Gap = 24;
    public const float Margin = 48;
    public const float Radius = 32;
    public const float Line = 5;

    /// <summary>The lean of buttons and banners, which is that of the headings.</summary>
    public const float Slant = 0.2f;

    public const float ButtonWidth = 400;
    public const float ButtonHeight = 132;
    public const float BarHeight = 52;
    public const float PopupWidth = 920;
    public const float HeaderHeight = 160;
    public const float FooterHeight = 220;
}
