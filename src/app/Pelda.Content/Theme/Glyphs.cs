/*
 * Names the sign pictures under the glyphs folder, so that templates need not spell out paths.
 * Each property looks its sprite up in Art anew when read, and gets the one instance that Art
 * holds. A missing picture therefore throws FileNotFoundException where the sign is first used,
 * not when this class loads. A new sign needs both its file and a property here.
 */
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The plain white signs, which take on an image's colour.</summary>
public static class Glyphs
{
    public static Sprite Back => Art.Get("glyphs/back");
    public static Sprite Chat => Art.Get("glyphs/chat");
    public static Sprite Clock => Art.Get("glyphs/clock");
    public static Sprite Close => Art.Get("glyphs/close");
    public static Sprite Crew => Art.Get("glyphs/crew");
    public static Sprite Globe => Art.Get("glyphs/globe");
    public static Sprite Lock => Art.Get("glyphs/lock");
    public static Sprite Music => Art.Get("glyphs/music");
    public static Sprite Pin => Art.Get("glyphs/pin");
    public static Sprite Play => Art.Get("glyphs/play");
    public static Sprite Plus => Art.Get("glyphs/plus");
    public static Sprite Settings => Art.Get("glyphs/settings");
    public static Sprite Shield => Art.Get("glyphs/shield");
    public static Sprite Skip => Art.Get("glyphs/skip");
    public static Sprite Sound => Art.Get("glyphs/sound");
    public static Sprite Spinner => Art.Get("glyphs/spinner");
    public static Sprite Star => Art.Get("glyphs/star");
    public static Sprite Tick => Art.Get("glyphs/tick");
    public static Sprite Upgrade => Art.Get("glyphs/upgrade");
    public static Sprite Warning => Art.Get("glyphs/warning");
}
