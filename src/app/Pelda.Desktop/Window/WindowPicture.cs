using Pelda.Platform;
using Pelda.Scene;
using SDL;
using SkiaSharp;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Pelda.Desktop;

/// <summary>Renders a stage straight into a window's pixels, and sends the display only those that changed.</summary>
internal sealed unsafe class WindowPicture : IDisposable
{
    private readonly IApplication _application = Machine.Current.Application;
    private readonly SDL_Window* _window;
    private readonly Renderer _renderer;
    private SKSurface? _surface;
    private SKImageInfo _format;
    private TimeSpan _drawnAt;

    public WindowPicture(SDL_Window* window, Stage stage)
    {
        _window = window;
        _renderer = new(stage);
        stage.Profiler.Offer(Profiler.TextureMemory, () => _renderer.CachedBytes);
        _surface = WrapPixels() ?? throw new LaunchException($"The window cannot be drawn in. {SDL_GetError()}");
    }

    /// <summary>Lets go of the window's pixels, which a resize frees and an exposure may have spoilt.</summary>
    public void Invalidate()
    {
        _surface?.Dispose();
        _surface = null;
        _renderer.Invalidate();
    }

    public void Update()
    {
        if (IsMinimized) return;

        // The frames that the loop slept through count towards those that a picture waits for before it sharpens.
        var frames = 1 + (int)Math.Round(FrameLoop.Current.Rested / FrameTime);
        _drawnAt = Clock.Elapsed;
        _surface ??= WrapPixels();
        if (_surface is not null && _renderer.Draw(_surface.Canvas, _format.Width, _format.Height, frames))
            Present(_renderer.Damage);
    }

    /// <summary>
    /// While minimised, nothing is drawn until the window comes back, which it says with an event. A picture that waits to
    /// sharpen lets the loop sleep through the frames that it waits, as a pulse would otherwise keep it awake between its steps,
    /// and a current one until the renderer frees what it keeps for a while.
    /// </summary>
    public TimeSpan Due()
    {
        if (IsMinimized) return TimeSpan.MaxValue;
        if (_surface is null) return TimeSpan.Zero;
        if (_renderer.IsCurrent) return _renderer.KeepsPixelsUntil;

        var frames = _renderer.FramesToRepaint;
        return frames == 1 ? TimeSpan.Zero : _drawnAt + frames * FrameTime;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _renderer.Dispose();
    }

    private TimeSpan FrameTime => FramePacer.FrameTime(_application.TargetFrameRate);

    private bool IsMinimized => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private SKSurface? WrapPixels()
    {
        var pixels = SDL_GetWindowSurface(_window);
        if (pixels is null) return null;

        _format = new(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Premul);
        return SKSurface.Create(_format, pixels->pixels, pixels->pitch);
    }

    private void Present(IReadOnlyList<SKRectI> damage)
    {
        var areas = stackalloc SDL_Rect[damage.Count];
        for (var i = 0; i < damage.Count; i++)
            areas[i] = new() { x = damage[i].Left, y = damage[i].Top, w = damage[i].Width, h = damage[i].Height };
        if (!SDL_UpdateWindowSurfaceRects(_window, areas, damage.Count)) Invalidate();
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PIXELFORMAT_XBGR8888 or SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => SKColorType.Unknown,
    };
}
