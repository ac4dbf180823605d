using Pelda.Scene;
using static Pelda.Models.Engine.Character.Ids;

namespace Pelda.Content;

/// <summary>Someone with a figure under <c>art/cast/</c>.</summary>
/// <param name="Name">What the story calls them.</param>
/// <param name="Light">The colour of the neon rim that they are drawn with.</param>
public sealed record CastMember(string Name, Sprite Figure, Color Light);

/// <summary>The twelve of the crew, and their rival.</summary>
public static class Cast
{
    public static IReadOnlyList<CastMember> Members { get; } =
    [
        Member("Jack", Character1, 0x3F70FF),
        Member("Frank", Character2, 0xFF9A3C),
        Member("Vanessa", Character3, 0xFF3C7D),
        Member("DJ", Character4, 0xE040F0),
        Member("Max", Character5, 0xFF7AB8),
        Member("Vincent", Character6, 0xFFD468),
        Member("Isabella", Character7, 0xA57AFF),
        Member("Jesse", Character8, 0x3DDC97),
        Member("Gianna", Character9, 0xB8F23C),
        Member("Michael", Character10, 0xFF6A4C),
        Member("Ethan", Character11, 0x35E0FF),
        Member("Ivy", Character12, 0x5CFFB8),
        Member("Darius", "Darius", 0xFF2E4C),
    ];

    private static CastMember Member(string name, string file, uint light) => new(name, Art.Get($"cast/{file}"), Color.Hex(light));
}
