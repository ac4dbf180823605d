namespace Pelda.Desktop;

/// <summary>The game cannot run on this machine as things stand. The message is the one line that the player is shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The command line is wrong. The message is shown above the usage.</summary>
public sealed class UsageException(string message) : Exception(message);
