using System.Runtime.InteropServices;
using Pelda.Content;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>The facts of this process and of the computer that it runs on.</summary>
internal sealed class DesktopApplication(DataFolder folder, LaunchOptions options) : IApplication
{
    public string ProductName => Product.Name;

    public string Version => Product.Version;

    public DevicePlatform Platform => DevicePlatform.Desktop;

    public bool IsEditor => false;
    public bool LogsDebugLines => options.Debug;

    public string DeviceId { get; } = folder.ReadDeviceId();

    public string DeviceModel => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string DataFolder => folder.Location;

    public int TargetFrameRate { get; set; }

    public Action? AskBeforeClosing { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>Why the game could not go on, when it could not.</summary>
    public string? Failure { get; private set; }

    public void Quit() => HasQuit = true;

    public void Fail(string reason) => (Failure, HasQuit) = (reason, true);
}
