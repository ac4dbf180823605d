namespace Pelda.Platform;

/// <summary>Shows web pages in the player's browser.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

public static class LinkOpenerExtensions
{
    /// <summary>Opens an absolute http or https address. Anything else is logged and opens nothing.</summary>
    public static void Open(this ILinkOpener opener, string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            opener.Open(address);
        else
            Machine.Current.Console.Warning($"Not opening \"{link}\": it is not a web address.");
    }
}
