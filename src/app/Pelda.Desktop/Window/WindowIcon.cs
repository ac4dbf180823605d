/*
 * Draws the SVG from the content files as a square bitmap and hands it to SDL as the window's
 * icon.
 */
using Pelda.Content;
using Pelda.Scene;
using SDL;
using static SDL.SDL3;

namespace Pelda.Desktop;

/// <summary>The game's icon, for the title bar and the task switcher.</summary>
internal static unsafe class WindowIcon
{
    private const string File = "art/brand/window-icon.svg";
    private const int Size = 128;

    public static void Apply(SDL_Window* window)
    {
        using var bitmap = new Sprite(File, () => ContentFiles.Open(File)).ToBitmap(Size, Size);
        // The surface uses the bitmap's own pixels without copying them, so the bitmap must
        // outlive it; it is disposed only when the method ends.
        var icon = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
