using Pelda.Content;
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>Application facts that a test can set.</summary>
public sealed class TestApplication : IApplication
{
    public string ProductName => Product.Name;

    public string Version { get; set; } = Product.Version;

    public DevicePlatform Platform { get; set; }

    public bool IsEditor { get; set; }
    public bool LogsDebugLines { get; set; } = true;

    public string DeviceId { get; set; } = "7f3a9c1e5b2d48e6a0c4f8b1d3e57a92";

    public string DeviceModel => "Test device";

    public string OperatingSystem => "Test system";

    public string DataFolder { get; set; } = Path.GetTempPath();

    public IReadOnlyList<string> Arguments { get; set; } = [Product.Name];

    public int TargetFrameRate { get; set; }

    public Action? AskBeforeClosing { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>Why the game ended as one that could not go on, when it did.</summary>
    public string? Failure { get; private set; }

    public void Quit() => HasQuit = true;

    public void Fail(string reason) => (Failure, HasQuit) = (reason, true);
}
