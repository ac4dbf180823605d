namespace Pelda.Platform;

/// <summary>An error that nobody caught, with whatever helps to explain it.</summary>
public sealed record CrashReport(DateTime Time, Exception Error)
{
    public Dictionary<string, string> Attributes { get; } = [];
}

/// <summary>Reports the <see cref="UnhandledErrors"/> that happen while it is listening.</summary>
public sealed class CrashReporter(Action<CrashReport> send)
{
    // An error in a frame hook comes back in every frame.
    private readonly HashSet<(Type, string?)> _reported = [];

    /// <summary>Sees each report before it goes out, and may add to its attributes.</summary>
    public Func<CrashReport, CrashReport>? BeforeSend { get; set; }

    public IDisposable Listen()
    {
        UnhandledErrors.Reported += Report;
        return new Listening(this);
    }

    /// <summary>Sends one report for each kind of error and place that it comes from. Never throws.</summary>
    public void Report(Exception error)
    {
        var cause = error.GetBaseException();
        if (!_reported.Add((cause.GetType(), cause.StackTrace ?? cause.Message))) return;

        var report = new CrashReport(Clock.UtcNow, error);
        Attempt("complete", () => report = BeforeSend?.Invoke(report) ?? report);
        Attempt("send", () => send(report));
    }

    private static void Attempt(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Machine.Current.Console.Warning($"Could not {step} a crash report: {error.Message}");
        }
    }

    private sealed class Listening(CrashReporter reporter) : IDisposable
    {
        public void Dispose() => UnhandledErrors.Reported -= reporter.Report;
    }
}
