using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public sealed partial class GameInstance
{
    private const int TargetFrameRate = 120;

    // Ends with false on every failure, a reported one too: a reset that waits for the start then ends when the start does.
    private TaskCompletionSource<bool> InitializationTaskSource { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Why the start failed, once it has; absent while it goes on, after it succeeded, and after a cancellation.</summary>
    public StartFailure? Failure { get; private set; }

    /// <summary>The error that ended the start, when one did.</summary>
    public Exception? Interruption { get; private set; }

    public Task<bool> WaitUntilInitialized(TimeSpan timeout, CancellationToken ct) =>
        _logger.AwaitSignal(InitializationTaskSource.Task, timeout, ct);

    /// <summary>Takes the run from nothing to a loaded first menu, which still lies behind the loading screen.</summary>
    public async Task<bool> Initialize()
    {
        try
        {
            LogInitialize();
            Machine.Current.Application.TargetFrameRate = TargetFrameRate;
            var environment = CreateEnvironment();
            if (!await environment.InitializeLocalContent(CT).WithCancel(CT)) return Fail(environment);

            var loadingScreen = Task.FromResult(true);
            if (!runHeadlessly)
            {
                var view = ActiveView = await _gameViewFactory.CreateGameView(environment, CT).WithCancel(CT);
                await PlaySplashScreen(view);
                loadingScreen = view.ShowLoadingScreen();

                // A player whose save was set aside hears why before they are asked again what they had already accepted.
                await WaitForThePlayer(view, view.TellOfKeptSave);
                await AskForPrivacyConsent(environment, view);
            }

            var startTime = _logger.LogStartLoad(this.GetCallerFullName());
            if (!await Await(environment.Initialize(CT))) return Fail(environment);
            if (!await LoadFirstMenu()) return Fail(StartFailure.Error);
            _logger.LogLoadTime(startTime, this.GetCallerFullName());

            await loadingScreen;
            Machine.Current.Console.Log("Initialization successful!");
            IsInitialized = true;
            InitializationTaskSource.TrySetResult(true);
            return true;
        }
        catch (Exception error)
        {
            var isGraceful = Stop(error);
            if (!isGraceful) (Failure, Interruption) = (StartFailures.Of(error), error);
            InitializationTaskSource.TrySetResult(false);
            return isGraceful;
        }
    }

    // Short of an error, the login is the only step of the environment's that reports failure: it fails when no server
    // answers it, or when the server wants a newer game.
    private static StartFailure WhyFailed(GameEnvironment environment) =>
        environment.Interruption is { } error ? StartFailures.Of(error)
        : environment.Resolve<ISynchronousDatabase>().GetSingletonOrDefault<RequestErrorModel>().ResultType == ResultType.VersionMismatch
            ? StartFailure.Outdated
            : StartFailure.ServerUnreachable;

    private bool Fail(GameEnvironment environment)
    {
        Interruption = environment.Interruption;
        return Fail(WhyFailed(environment));
    }

    private bool Fail(StartFailure failure)
    {
        Failure = failure;
        InitializationTaskSource.TrySetResult(false);
        if (!failure.IsExpected()) _logger.LogFailed(this, nameof(Initialize));
        return false;
    }

    private void LogInitialize()
    {
        var console = Machine.Current.Console;
        console.Log("Starting new Game Instance");
        console.Log("Game instance initialization:");
        console.Log($"Current game environment factory: {_gameEnvironmentFactory.GetType().Name}");
        console.Log($"Current game view factory: {_gameViewFactory.GetType().Name}");
        console.Log($"Run Headlessly: {runHeadlessly}");
    }

    private GameEnvironment CreateEnvironment()
    {
        var progress = new PeldaProgress(value => ActiveView?.UpdateLoadingProgress(value));
        var assetService = _gameViewFactory.CreateAssetService();
        ActiveEnvironment = _gameEnvironmentFactory.CreateEnvironment(progress);
        ActiveEnvironment.InitializeDependencies(assetService);
        return ActiveEnvironment;
    }

    private async Task PlaySplashScreen(GameView view)
    {
        ShowTechnicalPlayerInfo(view);
        await view.TryLoadDebugMenu(CT).WithCancel(CT);
        await Await(view.AnimateSplashScreen());
    }

    // The time that the player takes to answer is no loading time.
    private async Task WaitForThePlayer(GameView view, Func<Task> popup)
    {
        var waitingSince = Clock.UtcNow;
        await view.TryEnableDebugWindowWhileWaiting(popup(), CT);
        AnalyticsEvents.ReduceLoadingTime(waitingSince);
    }

    private async Task AskForPrivacyConsent(GameEnvironment environment, GameView view)
    {
        if (!await environment.ShouldShowPrivacyPolicy(CT)) return;

        // The run that was given the consent ended before its analytics could leave the device.
        if (PrivacyConsent.IsGiven)
        {
            environment.Resolve<IAnalyticsAggregationService>().PrivacyPolicyAccepted();
            return;
        }

        await WaitForThePlayer(view, view.ShowAndWaitPrivacyPolicy);
        PrivacyConsent.Give();
    }

    private Task<bool> LoadFirstMenu()
    {
        if (ActiveView is not { } view) return Task.FromResult(true);

        // A new player only has an id now, after the login.
        ShowTechnicalPlayerInfo(view);
        return Await(view.Initialize());
    }

    private void ShowTechnicalPlayerInfo(GameView view) =>
        GetActiveEnvironment().GetTechnicalPlayerInfo().Match(view.UIRoot.SetTechnicalPlayerInfo);

    /// <summary>A long wait of the start-up, during which the debug window can be opened.</summary>
    private Task<bool> Await(Task<bool> step) => ActiveView?.TryEnableDebugWindowWhileWaiting(step, CT) ?? step.WithCancel(CT);
}
