using System.Numerics;
using Pelda.Content;
using Pelda.Platform;
using Pelda.Scene;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Pelda.Desktop;

/// <summary>The native window: it feeds a stage with input before each frame, and shows its picture afterwards.</summary>
internal sealed unsafe class GameWindow : IFrameSleep, IDisposable
{
    private const float LargestShareOfDisplay = 0.92f;

    private static readonly Vector2 PreferredSize = Stage.ScreenSize / 2;

    private readonly SDL_Window* _window;
    private readonly uint _wakeEvent;
    private WindowPicture? _picture;
    private InputState? _input;
    private bool _closeRequested;

    public GameWindow()
    {
        OpenDisplay();
        var size = OpeningSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Product.Name, (int)size.X, (int)size.Y, flags);
        if (_window is null) throw new LaunchException($"The window could not be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(_window, (int)size.X / 3, (int)size.Y / 3);
        _wakeEvent = SDL_RegisterEvents(1);
    }

    /// <summary>Refuses a start without a display as opening the window would, but leaves the display closed.</summary>
    public static void FindDisplay()
    {
        OpenDisplay();
        SDL_Quit();
    }

    /// <summary>Whether the player has asked to close the window since the last time this was asked.</summary>
    public bool TakeCloseRequest()
    {
        var requested = _closeRequested;
        _closeRequested = false;
        return requested;
    }

    /// <summary>While text is typed, an input method may speak to the window by ways that its sleep does not hear.</summary>
    public bool MayRest => !(_input?.WantsText is true || SDL_TextInputActive(_window));

    private Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Draws the stage in every frame of the loop from now on.</summary>
    public void Show(Stage stage, FrameLoop loop)
    {
        (_picture, _input) = (new(_window, stage), stage.Input);
        loop.On(FramePhase.Draw, _picture.Update, _picture.Due);

        // The first artwork to be rasterised costs the better part of a second, so the icon waits until the first picture is up.
        IDisposable? icon = null;
        icon = loop.On(FramePhase.Flush, () =>
        {
            icon?.Dispose();
            WindowIcon.Apply(_window);
        }, () => TimeSpan.Zero);
    }

    /// <summary>Shows a message over the window, and waits until the player has closed it.</summary>
    public void Tell(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Product.Name, message, _window);

    public void ReportEvents(InputState input)
    {
        if (input.WantsText != SDL_TextInputActive(_window))
            _ = input.WantsText ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);

        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EVENT_QUIT) _closeRequested = true;
            else if (e.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED) _picture?.Invalidate();
            else if (e.ToReport(Size) is { } report) input.Report(report);
        }
    }

    public void Sleep(TimeSpan span) => SDL_DelayNS((ulong)span.TotalNanoseconds);

    // Rounded up, so that a sleep until something falls due does not wake just before it, only to sleep again.
    public bool SleepUntilEvent(TimeSpan longest) =>
        SDL_WaitEventTimeout(null, (int)Math.Ceiling(longest.TotalMilliseconds));

    public void Wake()
    {
        var wake = new SDL_Event { type = _wakeEvent };
        SDL_PushEvent(&wake);
    }

    public void Dispose()
    {
        _picture?.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void OpenDisplay()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"{Product.Name} needs a display, and found none: {SDL_GetError()}");

        // Where there is no display, SDL makes do with drivers that show nothing.
        var driver = SDL_GetCurrentVideoDriver();
        if (driver is "offscreen" or "dummy" or "evdev")
        {
            SDL_Quit();
            throw new LaunchException($"{Product.Name} needs a display, and found none.");
        }

        // X11 shows shared memory as it is, which is cheaper than a detour through a texture.
        if (driver is "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    private static Vector2 OpeningSize()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room)) return PreferredSize;

        var fitting = LargestShareOfDisplay * new Vector2(room.w, room.h) / PreferredSize;
        var wanted = Math.Max(1, SDL_GetDisplayContentScale(display));
        return Vector2.Round(PreferredSize * Math.Min(wanted, Math.Min(fitting.X, fitting.Y)));
    }
}
