namespace Pelda.Desktop;

/// <summary>The game cannot run on this machine as things stand. The message is the one line that the player is shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>No room was left on the disk for what the game had to write to <paramref name="place"/> before it could start.</summary>
    public static LaunchException DiskFull(string place, Exception cause) =>
        new($"The disk is full, so the game cannot save to {place}. Make room on it, and start again.", cause);
}

/// <summary>The command line is wrong. The message is shown above the usage.</summary>
public sealed class UsageException(string message) : Exception(message);
