using Pelda.Models;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The game's colours: neon on the deep blue of a harbour at night.</summary>
public static class Palette
{
    /// <summary>The outline of everything, as in the art.</summary>
    public static Color Ink { get; } = Color.Hex(0x0A0D22);

    public static Color Night { get; } = Color.Hex(0x0B1020);

    public static Color Panel { get; } = Color.Hex(0x161D36);

    public static Color Raised { get; } = Color.Hex(0x222B4D);

    /// <summary>The lit edge of a panel.</summary>
    public static Color Rim { get; } = Color.Hex(0x3D4B8A);

    public static Color Text { get; } = Color.Hex(0xF2F5FF);

    public static Color Quiet { get; } = Color.Hex(0x9AA6CC);

    /// <summary>For the one main action of a screen.</summary>
    public static Color Magenta { get; } = Color.Hex(0xFF3C7D);

    /// <summary>For every other action.</summary>
    public static Color Blue { get; } = Color.Hex(0x3D62E8);

    /// <summary>For rewards.</summary>
    public static Color Gold { get; } = Color.Hex(0xFFD468);

    /// <summary>For Cash, and for what is ready.</summary>
    public static Color Green { get; } = Color.Hex(0x3DDC97);

    /// <summary>For what is wrong or lacking.</summary>
    public static Color Red { get; } = Color.Hex(0xFF6670);

    public static Color Cyan { get; } = Color.Hex(0x35D6FF);

    public static Color Orange { get; } = Color.Hex(0xFF8A3C);

    public static Color Violet { get; } = Color.Hex(0xA974FF);

    public static Color Lime { get; } = Color.Hex(0xB6F23C);

    public static Color Backdrop { get; } = Color.Hex(0x05071A).WithAlpha(0.78f);

    /// <summary>By mission type id: scouting, street racing, tuning and stunts.</summary>
    public static IReadOnlyDictionary<string, Color> MissionTypes { get; } = new Dictionary<string, Color>
    {
        [MissionTypeIds.MissionType1] = Cyan,
        [MissionTypeIds.MissionType2] = Orange,
        [MissionTypeIds.MissionType3] = Violet,
        [MissionTypeIds.MissionType4] = Lime,
    };

    extension(Color color)
    {
        /// <summary>The colour as a surface that is lit from above.</summary>
        public Brush Lit => Brush.Vertical(color.Lighter(0.04f), color.Deeper);

        /// <summary>A shade that is richer rather than greyer.</summary>
        public Color Deeper => Color.Lerp(color, color * color, 0.45f).Darker(0.12f);

        /// <summary>Ink on a light colour, and the text colour on a dark one.</summary>
        public Color Legible => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B > 0.5f ? Ink : Text;

        public Color Lighter(float amount) => Color.Lerp(color, Color.White, amount);

        public Color Darker(float amount) => Color.Lerp(color, Ink, amount);
    }
}
