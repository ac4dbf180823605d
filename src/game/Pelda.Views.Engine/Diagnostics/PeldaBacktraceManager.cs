using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Adds the database's state to every crash report, for as long as it is in the scene.</summary>
public sealed class PeldaBacktraceManager : Component
{
    public const string DatabaseState = "DatabaseState";

    public Bootstrap? Bootstrap { get; set; }

    public required CrashReporter BacktraceClient { get; set; }

    /// <summary>Before the services exist, the report goes out as it came.</summary>
    public CrashReport OnBeforeSend(CrashReport report)
    {
        if (Bootstrap?.ActiveGameInstance?.ActiveEnvironment is { HasDependencies: true } environment)
            report.Attributes[DatabaseState] = environment.Resolve<ISynchronousDatabase>().GetStateJson();
        return report;
    }

    /// <summary>For a button that tries out crash reporting.</summary>
    public void OnErrorButtonPressed() => throw new InvalidOperationException("Test error");

    protected override void OnWake() => BacktraceClient.BeforeSend = OnBeforeSend;

    protected override void OnDestroyed()
    {
        if (BacktraceClient.BeforeSend == OnBeforeSend) BacktraceClient.BeforeSend = null;
    }
}
