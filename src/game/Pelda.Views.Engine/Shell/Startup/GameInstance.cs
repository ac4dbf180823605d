/*
 * Keeps one run together through the cancellation source that Bootstrap hands it. Bootstrap calls
 * Initialize, then Run if that succeeded, and Dispose when the run is replaced. Run drives the
 * environment and the view side by side, and both stop when the source is cancelled. Errors from
 * either phase go to Stop, which cancels the source. A refocus that finds the session expired asks
 * Bootstrap for a new run.
 */
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>One run of the game: its environment and its view, from start-up to disposal. A reset makes a new one.</summary>
public sealed partial class GameInstance(
    GameEnvironmentFactory gameEnvironmentFactory,
    GameViewFactory gameViewFactory,
    CancellationTokenSource cancellationTokenSource,
    bool runHeadlessly) : IDisposable
{
    /// <summary>
    /// Limits how long the reset waits, once for the new instance to be created and once for it to
    /// initialize. Running out does not cancel the new run.
    /// </summary>
    private static readonly TimeSpan ResetTimeout = TimeSpan.FromSeconds(10);

    private readonly GameEnvironmentFactory _gameEnvironmentFactory =
        gameEnvironmentFactory ?? throw new ArgumentException(nameof(gameEnvironmentFactory));

    private readonly GameViewFactory _gameViewFactory = gameViewFactory ?? throw new ArgumentException(nameof(gameViewFactory));
    private readonly IPeldaLogger _logger = new PeldaLogger();

    /// <summary>
    /// Set before its dependencies are built, so after an early failure it may be present and yet
    /// unable to resolve services.
    /// </summary>
    public GameEnvironment? ActiveEnvironment { get; private set; }

    /// <summary>Absent in a headless run.</summary>
    public GameView? ActiveView { get; private set; }

    /// <summary>Shared with the runs before and after this one in the same process.</summary>
    public PrivacyConsent PrivacyConsent { get; init; } = new();

    private CancellationToken CT => cancellationTokenSource.Token;

    public GameEnvironment GetActiveEnvironment([CallerMemberName] string caller = "") =>
        ActiveEnvironment ?? throw Missing(caller, " got ActiveEnvironment while it's null");

    public GameView GetActiveView([CallerMemberName] string caller = "") =>
        ActiveView ?? throw Missing(caller, " got ActiveView while it's null");

    /// <summary>Runs the environment's loop and the menu loop side by side, until the run is cancelled.</summary>
    public async Task<bool> Run()
    {
        try
        {
            // Started here but not awaited, so that the view loop can run beside it.
            var environmentLoop = GetActiveEnvironment().Run(CT).WithCancel(CT);
            // A headless run has no view, and GetActiveView below would throw.
            if (runHeadlessly) return await environmentLoop;

            var view = GetActiveView();
            var viewLoop = view.Run().WithCancel(CT);
            // Added only now, after Initialize has finished, so a refocus during start-up does not
            // ping the account service.
            view.UIRoot.RefocusListener.AddListener(OnAppRefocus);
            var results = await TaskExtension.WhenAll(CT, environmentLoop, viewLoop).WithCancel(CT);
            // True only if both loops report success.
            return results.All(succeeded => succeeded);
        }
        catch (Exception error)
        {
            // A cancelled run therefore returns true, and one ended by an error returns false.
            return Stop(error);
        }
    }

    public void Dispose()
    {
        _logger.LogDebugYellow("Disposing Game game instance");
        // Comes first, so that pending waits are told to stop before the environment and the view
        // are disposed. The source itself is not disposed, because Bootstrap still reads it.
        cancellationTokenSource.Cancel();
        ActiveEnvironment?.Dispose();
        ActiveView?.Dispose();
    }

    public Task ToggleFeatureFlag<T>(bool enabled, CancellationToken ct) where T : struct, IFeatureFlag =>
        GetActiveEnvironment().Resolve<ISynchronousDatabase>().ToggleFeatureFlag<T>(enabled, ct);

    public Task ToggleFeatureFlag(Type type, bool enabled, CancellationToken ct) =>
        GetActiveEnvironment().Resolve<ISynchronousDatabase>().ToggleFeatureFlag(type, enabled, ct);

    /// <summary>
    /// Resets the view alone; the environment and its services carry on.
    /// </summary>
    public async Task ViewReset(CancellationToken ct)
    {
        _logger.LogMessageBlue($"View Reset Start {GetType().Name}");
        await GetActiveView().Reset(ct);
        _logger.LogMessageGreen($"View Reset Done {GetType().Name}");
    }

    public Task<bool> WaitUntilPrivacyPolicyIsShown(CancellationToken ct) =>
        GetActiveView().WaitUntilPrivacyPolicyIsShown(ct).WithCancel(ct);

    public Task<bool> AcceptPrivacyPolicy(CancellationToken ct) => GetActiveView().AcceptPrivacyPolicy(ct).WithCancel(ct);

    /// <summary>
    /// The complaint brings its own leading space. Called from Run without a view, the text reads:
    /// Caller "Run" got ActiveView while it's null.
    /// </summary>
    internal static InvalidOperationException Missing(string caller, string complaint) => new($"Caller \"{caller}\"{complaint}");

    // The spinner turns input off and on. Doing so here as well would open it under another wait that the same refocus began.
    private async Task<bool> OnAppRefocus(string message, CancellationToken ct)
    {
        var (environment, uiRoot) = (GetActiveEnvironment(), GetActiveView().UIRoot);
        var (logger, accountService) = (environment.Resolve<IPeldaLogger>(), environment.Resolve<IAccountService>());

        logger.LogMessageYellow("App Refocus trying to ping AccountService");
        var ping = accountService.GetTime(ct).WithCancel(ct);
        // Returns once the ping has ended, or throws if the ping fails while the spinner is up.
        // Within the grace period a failure surfaces at the await below instead.
        await uiRoot.ShowLoadingSpinnerWhileWaiting(ping, ct, gracePeriod: true);
        // Only NotAuthenticated ends the session; any other result lets the player go on.
        if ((await ping).ResultType != ResultType.NotAuthenticated)
        {
            logger.LogMessageYellow("Session not expired, continuing session.");
            return true;
        }

        logger.LogMessageYellow("Session expired, resetting game instance.");
        // Must follow the spinner, whose end turns input back on when no other wait holds it.
        // Input stays off here because this view is about to be thrown away.
        uiRoot.InputModule.AllowInputs(false);
        accountService.ForgetAllCredentials();
        // The reset disposes this instance, which cancels the very source passed in. That works
        // because CreateGameInstance swaps a cancelled source for a new one before the next run
        // uses it.
        Bootstrap.Instance?.ResetGameInstance(cancellationTokenSource, ResetTimeout).Forget();
        return true;
    }

    /// <summary>An error takes the whole run down with it; a cancellation is a graceful exit.</summary>
    private bool Stop(Exception cause, [CallerMemberName] string caller = "")
    {
        // The caller's name, Run or Initialize, is filled in by the compiler and tells the log
        // which phase was interrupted.
        var isGraceful = _logger.LogInterrupted(this, cause, caller);
        // Both loops share this source, so an error in one also stops the other.
        if (!isGraceful) cancellationTokenSource.Cancel();
        return isGraceful;
    }
}
