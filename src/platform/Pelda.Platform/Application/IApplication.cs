namespace Pelda.Platform;

/// <summary>The facts of the running program and of its device.</summary>
public interface IApplication
{
    string ProductName { get; }

    string Version { get; }

    DevicePlatform Platform { get; }

    /// <summary>True in an authoring run, where the outside services are skipped.</summary>
    bool IsEditor { get; }

    /// <summary>False where debug-level lines are left out of the log.</summary>
    bool LogsDebugLines { get; }

    /// <summary>The account's only credential: never log, dump or send it in the clear.</summary>
    string DeviceId { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }

    string DataFolder { get; }

    /// <summary>The process arguments, the first being the program itself.</summary>
    IReadOnlyList<string> Arguments => Environment.GetCommandLineArgs();

    int TargetFrameRate { get; set; }

    /// <summary>
    /// Set by the game to be called, in a frame, when the player closes the program while changes wait for room on the disk: it
    /// asks them whether to lose the changes, and ends the program with <see cref="Quit"/> if so. Where it is null, the program
    /// ends at once.
    /// </summary>
    Action? AskBeforeClosing { get; set; }

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();

    /// <summary>Ends the program after the current frame as one that could not go on, with this line to say why.</summary>
    void Fail(string reason);
}

public enum DevicePlatform
{
    Desktop,
    Android,
    IOS,
}
