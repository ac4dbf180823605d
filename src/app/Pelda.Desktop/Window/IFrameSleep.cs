namespace Pelda.Desktop;

/// <summary>Where the loop's thread sleeps between frames: in the window, whose events end a sleep.</summary>
public interface IFrameSleep
{
    /// <summary>False while the window must be asked in every frame, as an input method speaks to it by other ways.</summary>
    bool MayRest { get; }

    /// <summary>Sleeps for the whole span, whatever comes.</summary>
    void Sleep(TimeSpan span);

    /// <summary>Sleeps at most the span, until an event comes or <see cref="Wake"/> is called. Says whether either came.</summary>
    bool SleepUntilEvent(TimeSpan longest);

    /// <summary>Ends the sleep at once, or the next one if it has not begun. Any thread may call this.</summary>
    void Wake();
}
