using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>Keeps the addresses that a browser would have opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
