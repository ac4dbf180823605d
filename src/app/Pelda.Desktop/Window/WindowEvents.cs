/*
 * Turns one SDL event into at most one input report for the scene, and gives null for events that
 * the scene does not take. ToReport chooses by event type; ButtonOf, StageOf and KeyOf return null
 * for what they do not list, which fails the guard of their arm and lets the event fall through to
 * null. Mouse and finger positions both go through a viewport of the window's size, so they end in
 * the same screen coordinates.
 */
using System.Numerics;
using Pelda.Scene;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Pelda.Desktop;

/// <summary>Translates the window's events into the scene's input.</summary>
internal static class WindowEvents
{
    /// <param name="windowSize">In the units of the events, which on a dense display are not pixels.</param>
    public static InputReport? ToReport(this in SDL_Event e, Vector2 windowSize)
    {
        // The size is cut to whole units here, so a width of 1280.6 counts as 1280, while fingers
        // are scaled below by the uncut size.
        var viewport = new Viewport((int)windowSize.X, (int)windowSize.Y);
        // SDL gives a finger's position as a share of the window, so (0.5, 0.25) in a window of
        // 800 by 600 becomes (400, 150) before the viewport maps it. The mouse's positions are in
        // window units already.
        return e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => new InputReport.MouseMoved(viewport.ToScreen(new(e.motion.x, e.motion.y))),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button =>
                new InputReport.MouseButton(viewport.ToScreen(new(e.button.x, e.button.y)), e.button.down, button),
            SDL_EVENT_MOUSE_WHEEL => new InputReport.Wheel(new(e.wheel.x, e.wheel.y)),
            SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputReport.MouseLeft(),
            SDL_EVENT_WINDOW_FOCUS_GAINED => new InputReport.Focus(true),
            SDL_EVENT_WINDOW_FOCUS_LOST => new InputReport.Focus(false),
            SDL_EVENT_TEXT_INPUT => new InputReport.Typed(new(Key.None, e.text.GetText() ?? "")),
            SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key => new InputReport.Typed(new(key, IsRepeat: e.key.repeat)),
            _ when StageOf(e.Type) is { } stage && IsOnScreen(e.tfinger) => new InputReport.Finger(
                (long)e.tfinger.fingerID, viewport.ToScreen(new Vector2(e.tfinger.x, e.tfinger.y) * windowSize), stage),
            _ => null,
        };
    }

    // A touchpad's fingers already move the mouse and turn its wheel.
    private static bool IsOnScreen(in SDL_TouchFingerEvent finger) =>
        finger.touchID != SDL3.SDL_PEN_TOUCHID
        && SDL3.SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    /// <summary>
    /// A button not listed gives null for its press and its release alike, so the scene does not
    /// get one without the other.
    /// </summary>
    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Main,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    /// <summary>
    /// This is also the test for a finger event: it runs before IsOnScreen, so the event's finger
    /// data is read only when the event holds some.
    /// </summary>
    private static TouchStage? StageOf(SDL_EventType type) => type switch
    {
        SDL_EVENT_FINGER_DOWN => TouchStage.Began,
        SDL_EVENT_FINGER_MOTION => TouchStage.Moved,
        SDL_EVENT_FINGER_UP => TouchStage.Ended,
        SDL_EVENT_FINGER_CANCELED => TouchStage.Cancelled,
        _ => null,
    };

    /// <summary>
    /// Letters and digits give null, as their characters arrive with the text input event; a report
    /// for both would type them twice.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_DELETE => Key.Delete,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_RIGHT => Key.Right,
        SDLK_LEFT => Key.Left,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_F1 => Key.F1,
        _ => null,
    };
}
