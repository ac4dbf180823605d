using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The entry point of the game, placed in the start scene. It owns the current run and can replace it.</summary>
public sealed class Bootstrap : Component
{
    private readonly IPeldaLogger _logger = new PeldaLogger();

    // A start that is tried again ends, in a menu or in another failure, however long its server takes to answer: a limit
    // would only report a timeout where there is none.
    private static readonly TimeSpan RetryTimeout = TimeSpan.MaxValue;

    private TaskCompletionSource<bool> GameInstanceCreatedSource { get; set; } = new();
    private CancellationTokenSource FailedStartQuestion { get; set; } = new();
    private PrivacyConsent PrivacyConsent { get; } = new();

    /// <summary>The bootstrap that started last. It may have been destroyed since.</summary>
    public static Bootstrap? Instance { get; private set; }

    public GameEnvironmentFactory? CurrentEnvironmentFactory { get; set; }
    public GameViewFactory? CurrentViewFactory { get; set; }

    /// <summary>Gives the screen a background until the game's own camera has taken over.</summary>
    public Camera? InitialCamera { get; set; }

    /// <summary>Runs the services alone, with no screens.</summary>
    public bool RunHeadlessly { get; set; }

    public GameInstance? ActiveGameInstance { get; private set; }

    /// <summary>The stop signal of the current run. It is never disposed, since it is still read once cancelled.</summary>
    public CancellationTokenSource CancellationTokenSource { get; private set; } = new();

    public bool IsInitialized => GetActiveGameInstance().IsInitialized;

    public GameInstance GetActiveGameInstance([CallerMemberName] string caller = "") =>
        ActiveGameInstance ?? throw GameInstance.Missing(caller, " got ActiveGameInstance while it's null");

    public Task<bool> WaitUntilInstanceCreated(TimeSpan timeout, CancellationToken ct) =>
        _logger.AwaitSignal(GameInstanceCreatedSource.Task, timeout, ct);

    /// <summary>The creation and the start-up of the instance each get the whole <paramref name="timeout"/>.</summary>
    public async Task<bool> WaitUntilInitialized(TimeSpan timeout, CancellationToken ct)
    {
        await WaitUntilInstanceCreated(timeout, ct);
        return ActiveGameInstance is { } instance && await instance.WaitUntilInitialized(timeout, ct);
    }

    /// <summary>Throws the current run away and starts another. True when that one is initialized in time.</summary>
    public async Task<bool> ResetGameInstance(CancellationTokenSource ctSource, TimeSpan timeOut)
    {
        GameInstanceCreatedSource.TrySetResult(false);
        GameInstanceCreatedSource = new();
        FailedStartQuestion.Cancel();
        FailedStartQuestion = new();
        ActiveGameInstance?.Dispose();
        ActiveGameInstance = null;

        // Lets the waits of the old run see that it is cancelled.
        await FrameLoop.NextFrame();
        await FrameLoop.NextFrame();

        CancellationTokenSource = ctSource;
        InitializeAndRunGame().Forget();
        return await WaitUntilInitialized(timeOut, CancellationTokenSource.Token);
    }

    protected override void OnFirstFrame() => Start().Forget();

    protected override void OnDestroyed()
    {
        _logger.LogMessageYellow("Destroying Bootstrap", "OnDestroy");
        GameInstanceCreatedSource.TrySetResult(false);
        CancellationTokenSource.Cancel();
        FailedStartQuestion.Cancel();
    }

    private async Task Start()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            _logger.LogError("Bootstrap instance already exists. Destroying this one.");
            Destroy();
            return;
        }

        AnalyticsEvents.ResetGameStartingLoadTime();
        Instance = this;
        _logger.LogMessageBlue("BootstrapStart");
        await InitializeAndRunGame();
    }

    private async Task InitializeAndRunGame()
    {
        var operation = this.GetCallerFullName();
        _logger.LogMessageBlue(operation);

        var instance = ActiveGameInstance = CreateGameInstance();
        var ct = CancellationTokenSource.Token;
        GameInstanceCreatedSource.TrySetResult(true);
        _logger.LogMessageGreen("ActiveGameInstance created.");

        try
        {
            var isInitialized = await instance.Initialize().WithCancel(ct);
            InitialCamera?.Owner.SetActive(false);
            if (isInitialized) instance.Run().WithCancel(ct).Forget();
            else if (instance.Failure?.IsExpected() != true) _logger.LogError("Bootstrap failed to initialize.");
        }
        catch (OperationCanceledException)
        {
            _logger.LogMessageYellow("Bootstrap:InitializeAndRunGame was Cancelled.");
        }
        catch (Exception error)
        {
            _logger.LogPrettifiedException(operation, error);
        }

        if (instance.Failure == StartFailure.UnusableSave) await BeginAnew(instance);
        else if (instance is { Failure: { } failure and not StartFailure.Outdated }) await TellOfFailedStart(instance, failure);
    }

    // The save is kept as it is for whoever can mend it, and the new start tells the player where it lies.
    private async Task BeginAnew(GameInstance instance)
    {
        var (store, unusable) = (Machine.Current.Store, instance.Interruption?.GetBaseException().Message.TrimEnd('.'));
        try
        {
            store.SetAside();
            _logger.LogWarning($"{unusable}. The save is kept as {store.DamagedSaveKeptAs}, and a new one is begun.");
        }
        catch (Exception error)
        {
            _logger.LogError($"{unusable}, and the save cannot be set aside.");
            _logger.LogPrettifiedException(this.GetCallerFullName(), error);
            await TellOfFailedStart(instance, StartFailure.Error);
            return;
        }

        // The new start waits on the player, who reads where the save went, so no time limit fits it.
        ResetGameInstance(new(), TimeSpan.MaxValue).Forget();
    }

    // The loading bar would stop where the start did, for good: the player is told why, and chooses to try again or to quit.
    // An error has cancelled the run's token by then, so the question has a token of its own, which a reset cancels.
    private async Task TellOfFailedStart(GameInstance instance, StartFailure failure)
    {
        var words = failure.Describe(TextsOf(instance));
        if (instance.ActiveView is not { } view)
        {
            if (!RunHeadlessly) Machine.Current.Application.Fail(words);
            return;
        }

        try
        {
            if (await view.AskToRetryFailedStart(failure, words, FailedStartQuestion.Token)) ResetGameInstance(new(), RetryTimeout).Forget();
            else Machine.Current.Application.Fail(words);
        }
        catch (OperationCanceledException)
        {
            _logger.LogMessageYellow("Bootstrap:TellOfFailedStart was Cancelled.");
        }
    }

    // A start that failed before its services were built tells in the configuration's own texts.
    private ILocalizationService TextsOf(GameInstance instance)
    {
        if (instance.ActiveEnvironment is { HasDependencies: true } environment) return environment.Resolve<ILocalizationService>();

        var texts = new PeldaLocalizationService<Font>(_logger);
        texts.AddLanguages(CurrentEnvironmentFactory!.Dependencies.LocalizationAsset.GetInitialRuntimeData());
        return texts;
    }

    private GameInstance CreateGameInstance()
    {
        if (CurrentEnvironmentFactory is null) throw new NullReferenceException("Bootstrap had no CurrentEnvironmentFactory");
        if (CurrentViewFactory is null) throw new NullReferenceException("Bootstrap had no CurrentViewFactory");

        if (CancellationTokenSource.IsCancellationRequested) CancellationTokenSource = new();
        return new GameInstance(CurrentEnvironmentFactory, CurrentViewFactory, CancellationTokenSource, RunHeadlessly)
        {
            PrivacyConsent = PrivacyConsent,
        };
    }
}
