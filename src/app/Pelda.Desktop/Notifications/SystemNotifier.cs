using System.ComponentModel;
using System.Diagnostics;
using Pelda.Content;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>Shows a notification through the system's own tool. The texts go as arguments, never into a script.</summary>
public sealed class SystemNotifier(string dataFolder)
{
    private const string IconFile = "art/brand/notification-icon.svg";
    private const string MacScript = """
        on run texts
            display notification (item 2 of texts) with title (item 1 of texts)
        end run
        """;

    public async Task<bool> TryShow(LocalNotification notification)
    {
        try
        {
            if (CommandFor(notification) is not { } command) return false;

            // The tool's complaints about a missing notification service are of no use to a player.
            command.RedirectStandardError = true;
            using var process = Process.Start(command);
            if (process is null) return false;

            await process.WaitForExitAsync();
            return process.ExitCode == 0;
        }
        catch (Exception error) when (error is Win32Exception or IOException)
        {
            return false;
        }
    }

    private ProcessStartInfo? CommandFor(LocalNotification notification)
    {
        string[] texts = ["--", notification.Title, notification.Text];
        if (OperatingSystem.IsLinux()) return new("notify-send", ["--app-name", Product.Name, "--icon", ExportIcon(), .. texts]);
        return OperatingSystem.IsMacOS() ? new("osascript", ["-e", MacScript, .. texts]) : null;
    }

    /// <summary>The notification service reads its icon from a file, and ours is built into the program.</summary>
    private string ExportIcon()
    {
        var path = Path.Combine(dataFolder, Path.GetFileName(IconFile));
        File.WriteAllText(path, ContentFiles.ReadText(IconFile));
        return path;
    }
}
