using System.Globalization;
using System.Runtime.InteropServices;

// Asks an X11 window to close, as a window manager's close button does. The scripts that play the game in a virtual screen
// have no window manager, and destroying the window from outside would take the program down rather than let it end.
if (args is not [var id] || !TryParseWindow(id, out var window))
{
    Console.Error.WriteLine("Usage: CloseWindow WINDOW-ID");
    return 2;
}

var display = X11.XOpenDisplay(null);
if (display == 0)
{
    Console.Error.WriteLine("No X display: is DISPLAY set?");
    return 1;
}

try
{
    return X11.SendDeleteRequest(display, window) ? 0 : 1;
}
finally
{
    _ = X11.XCloseDisplay(display);
}

static bool TryParseWindow(string text, out nuint window) =>
    text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
        ? nuint.TryParse(text[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out window)
        : nuint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out window);

internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>A ClientMessage event, laid out in the longs of an XEvent.</summary>
    public static bool SendDeleteRequest(nint display, nuint window)
    {
        var protocols = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: 0);
        var deleteWindow = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: 0);
        var e = stackalloc nuint[24];
        e[0] = ClientMessage;
        e[4] = window;
        e[5] = protocols;
        e[6] = 32;
        e[7] = deleteWindow;
        var sent = XSendEvent(display, window, propagate: 0, eventMask: 0, e) != 0;
        _ = XFlush(display);
        return sent;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, nuint* e);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);
}
