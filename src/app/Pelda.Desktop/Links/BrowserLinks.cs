using Pelda.Platform;
using static SDL.SDL3;

namespace Pelda.Desktop;

/// <summary>Hands a web address to the system's browser as one argument, with no shell in between.</summary>
internal sealed class BrowserLinks : ILinkOpener
{
    public void Open(Uri address)
    {
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            throw new ArgumentException("Only web addresses can be opened.", nameof(address));
        if (!SDL_OpenURL(address.AbsoluteUri))
            Machine.Current.Console.Warning($"Could not open {address.AbsoluteUri}: {SDL_GetError()}");
    }
}
