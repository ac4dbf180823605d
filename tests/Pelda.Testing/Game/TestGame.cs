using System.Diagnostics.CodeAnalysis;
using Pelda.Backend.Embedded;
using Pelda.CloudFunctions;
using Pelda.Content;
using Pelda.Desktop;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views;
using Pelda.Views.Engine;

namespace Pelda.Testing;

/// <summary>The whole game as the window runs it, on virtual time, with a backend and a data folder of its own.</summary>
/// <remarks>
/// <see cref="Start"/> plays on to the first menu. A game made with <c>new</c> has not had its first frame yet, so a test can
/// still prepare its backend and its machine.
/// </remarks>
public sealed class TestGame : SceneDriver, IDisposable
{
    private static readonly TitleContent Title = BackendContent.Load();
    private static TestGame? _open;

    private readonly LaunchOptions _options;
    private readonly Action<Bootstrap>? _configure;
    private GameHost _host;

    /// <param name="configure">Changes the scene's bootstrap and its factories, before this start and every later one.</param>
    /// <param name="machine">The device to play on; a new <see cref="TestMachine"/> by default.</param>
    public TestGame(LaunchOptions? options = null, Action<Bootstrap>? configure = null, TestMachine? machine = null)
        : base(TakeOver(machine))
    {
        _open = this;
        (_options, _configure) = (options ?? new LaunchOptions(), configure);
        Backend = new TestBackend(Title, new FunctionHost(new PeldaLogger()));
        Machine.Application.DataFolder = Backend.Folder;
        Launch();
    }

    public TestBackend Backend { get; }
    public TestMachine Machine => Loop.Machine;

    /// <summary>Keeps its lines over a restart.</summary>
    public RecordingConsole Console => Machine.Console;

    public Bootstrap Bootstrap { get; private set; }
    public GameInstance Instance => Bootstrap.GetActiveGameInstance();
    public GameView View => Instance.GetActiveView();
    public IUIRoot UIRoot => View.UIRoot;
    public ISynchronousDatabase Database => Resolve<ISynchronousDatabase>();

    /// <summary>Whether a menu has taken over from the loading screen.</summary>
    public bool IsAtMenu =>
        Bootstrap.ActiveGameInstance is { IsInitialized: true, ActiveView: var view } && view?.UIRoot.LoadingScreenIsActive != true;

    private PrivacyPolicyPopup? PrivacyPolicy =>
        Bootstrap.ActiveGameInstance?.ActiveView?.UIRoot is UIRoot { PrivacyPolicyPopup: { IsActive: true } popup } ? popup : null;

    /// <summary>A new player who has accepted the privacy policy and is looking at the first menu.</summary>
    public static TestGame Start(LaunchOptions? options = null, Action<Bootstrap>? configure = null, TestMachine? machine = null) =>
        new TestGame(options, configure, machine).PlayToMenu();

    /// <summary>A service of the current run.</summary>
    public T Resolve<T>() => Instance.GetActiveEnvironment().Resolve<T>();

    /// <summary>Plays until the loading screen has given way to a menu, accepting the privacy policy if it comes up.</summary>
    public TestGame PlayToMenu()
    {
        Loop.RunUntil(() => IsAtMenu || PrivacyPolicy is not null, what: "the first menu");
        if (PrivacyPolicy is { } popup) Tap(popup.ConfirmButtonsField[0].Owner);
        Loop.RunUntil(() => IsAtMenu, what: "the first menu");
        return this;
    }

    /// <summary>Closes the game, opens it again after a while, and plays on to the first menu.</summary>
    public TestGame Restart(TimeSpan closedFor = default) => Relaunch(closedFor).PlayToMenu();

    /// <summary>Closes the game and opens it again, up to just before its first frame. Only what was saved remains.</summary>
    public TestGame Relaunch(TimeSpan closedFor = default)
    {
        Close();
        Loop = new VirtualLoop(Machine) { UtcNow = Loop.UtcNow + closedFor };
        Backend.Restart();
        Launch();
        return this;
    }

    /// <summary>Closes the window, as its close button does: true when the program may end now.</summary>
    public bool CloseWindow() => _host.MayClose();

    public void Dispose()
    {
        if (_open != this) return;

        _open = null;
        Close();
        Backend.Dispose();
    }

    // A test that fails before it holds its game cannot dispose it, and must not take the following tests down with it.
    private static VirtualLoop TakeOver(TestMachine? machine)
    {
        _open?.Dispose();
        return new VirtualLoop(machine);
    }

    [MemberNotNull(nameof(_host), nameof(Bootstrap))]
    private void Launch()
    {
        AnalyticsEvents.SentGameLoadedEvent = false;
        _host = new GameHost(Loop.Frames, _options, (stage, options) =>
        {
            StartScenes.Build(stage, options, Backend.SecretKey);
            return null;
        });
        Bootstrap = Stage.Root.GetAllInTree<Bootstrap>().Single();
        _configure?.Invoke(Bootstrap);
    }

    // What the end of a process would clear away.
    private void Close()
    {
        _host.Dispose();
        Loop.Dispose();
        (GameView.ViewCancellationToken, GameView.ActiveUIRoot) = (CancellationToken.None, null);
        TimeScale.Global = 1;
    }
}
