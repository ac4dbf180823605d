using Pelda.Backend.Embedded;
using Pelda.Content;
using Pelda.Platform;

namespace Pelda.Desktop;

/// <summary>The program from its command line to its exit code.</summary>
public sealed class Launcher(IConsole console, SceneOpener openScene)
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int WrongUsage = 2;

    public int Run(params string[] arguments)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.Help) console.Log(LaunchOptions.Usage);
            else Play(options);
            return Success;
        }
        catch (UsageException error)
        {
            console.Error($"{error.Message}\n{LaunchOptions.Usage}");
            return WrongUsage;
        }
        catch (Exception error) when (error is LaunchException or BackendStorageException or IOException)
        {
            console.Error(error.Message);
            return Failure;
        }
    }

    private void Play(LaunchOptions options)
    {
        using var signals = new QuitSignals();

        // Without a display a first start makes no folder. One that is there is looked at first, so that what is wrong with it
        // is said also without a display.
        if (!Path.Exists(options.DataDir)) GameWindow.FindDisplay();
        using var folder = DataFolder.Open(options.DataDir);

        // A start that is refused changes nothing in the folder, so every file that could refuse it is looked at first.
        SqliteKeyValueStore.Check(folder.StorePath);
        if (options.UsesEmbeddedBackend) EmbeddedBackend.CheckFile(folder.Location);

        // Without a display the game goes no further, so it neither makes nor opens anything in the folder.
        using var window = new GameWindow();
        var application = TellIn(window, () => new DesktopApplication(folder, options));
        using var store = TellIn(window, () => SqliteKeyValueStore.Open(folder.StorePath, console));
        folder.Keep();

        using var loop = new FrameLoop(new SystemTime());
        using var machine = CreateMachine(application, store, loop).Install();
        using var game = new GameHost(loop, options, openScene);
        window.Show(game.Stage, loop);

        var pacer = new FramePacer(loop, window);
        Func<bool> isEnding = () => application.HasQuit || signals.Received;
        while (!(isEnding() || window.TakeCloseRequest() && game.MayClose()))
        {
            window.ReportEvents(game.Stage.Input);
            loop.Step();
            pacer.WaitForNextFrame(application.TargetFrameRate, isEnding);
        }

        if (application.Failure is { } reason) throw new LaunchException(reason);
    }

    // What refuses the start once the window is up, such as a full disk, is told in it too: a player who started the game from a
    // menu sees no standard error.
    private static T TellIn<T>(GameWindow window, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (LaunchException error)
        {
            window.Tell(error.Message);
            throw;
        }
    }

    private Machine CreateMachine(IApplication application, IKeyValueStore store, FrameLoop loop)
    {
        var notifications = new DesktopNotifications(store, new SystemNotifier(application.DataFolder).TryShow);
        loop.On(FramePhase.Components, notifications.ShowDue, notifications.NextDue);
        return new Machine
        {
            Console = console,
            Application = application,
            Store = store,
            Texts = ContentFiles.Texts,
            Links = new BrowserLinks(),
            Notifications = notifications,
            Analytics = new AnalyticsFile(application.DataFolder),
            Attribution = new OrganicAttribution(),
            Purchasing = new NoAppStore(),
            Crashes = new CrashReporter(new CrashFolder(application.DataFolder).Save),
        };
    }
}
