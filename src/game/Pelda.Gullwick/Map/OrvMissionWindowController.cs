/*
 * Runs the world map window through its life: OnInstantiate subscribes to pinches and mission
 * unlocks and prepares the nodes, OnShow turns zooming on and chooses between the introduction and
 * a scroll to the newest mission, OnHide turns zooming off, and OnUnload stops the mission timers.
 * The popups it shows are sub view controllers of its own, looked up by type when needed.
 * TryGetNode and Fail give button handlers one way to log a failure and answer false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Pelda.Gullwick.Environments;
using Pelda.Gullwick.Services;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The world map: the player's road through every mission, from picking a crew to claiming the reward.</summary>
public sealed partial class OrvMissionWindowController(
    OrvViewControllerDependencies dependencies, ITransform viewParent, float posOffset, WindowNavigation navigateToWindowFunc)
    : MetaWindowController<IOrvMissionWindow>(dependencies, nameof(IOrvMissionWindow), viewParent, posOffset)
{
    /// <summary>
    /// Starts out completed, so that the first OnShow can begin the introduction. After that it
    /// holds the latest run, and a new one can't begin until that run has ended.
    /// </summary>
    private Task _introduction = Task.CompletedTask;

    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;
    private WindowNavigation NavigateToWindowFunc { get; } = navigateToWindowFunc;

    private IOrvService OrvService => Dependencies.OrvService;
    /// <summary>
    /// The ! asserts without a check that the aggregator is there, so these properties are for use
    /// once the service has loaded its data.
    /// </summary>
    private WorldMap.IAggregator WorldMapAggregator => OrvService.WorldMapAggregatorReadOnly!;
    private Player.IAggregator PlayerAggregator => OrvService.PlayerAggregatorReadOnly!;
    private Crew.IAggregator CrewAggregator => OrvService.CrewAggregatorReadOnly!;
    private DateTime Now => TimeModel.CurrentTrueTime;

    private MissionInfoPopupController MissionInfoPopup => GetLoadedViewController<IMissionPopup, MissionInfoPopupController>();
    private StoryPopupController StoryPopup => GetLoadedViewController<IStoryPopup, StoryPopupController>();

    private CharacterUnlockedPopupController CharacterUnlockedPopup =>
        GetLoadedViewController<ICharacterUnlockedPopup, CharacterUnlockedPopupController>();

    protected override IEnumerable<IViewController> CreateSubViewControllers() =>
    [
        new MissionInfoPopupController(Dependencies),
        new MessagePopupController(Dependencies),
        new FTUEPopupController(Dependencies),
        new StoryPopupController(Dependencies),
        new CharacterUnlockedPopupController(Dependencies, NavigateToWindowFunc),
    ];

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        // Kept because OnShow, OnHide and SendCrew switch it on and off. The unlock subscription
        // isn't kept, and OnHide leaves it alone.
        ZoomSubscription = View.AddSubscriptionToView(UIRoot.InputModule.PinchMovedEvent, OnPinchMoved);
        View.AddSubscriptionToView(WorldMapAggregator.MissionUnlockedEvent, OnUnlockMission);

        InstantiateMissionNodes();
        await UpdateMissionNodes(ct).WithCancel(ct);
        UpdateBillboards();
        return true;
    }

    protected override async Task<bool> OnShow(CancellationToken ct)
    {
        await base.OnShow(ct).WithCancel(ct);
        ZoomSubscription?.Enable();

        var firstMission = WorldMapAggregator.GetMissionReadOnly(MissionIds.Influence1);
        // Only an untouched first mission brings the introduction: phase 0 with progress 0 starts
        // it, while phase 0 with progress 1 scrolls to the newest mission. If the window is shown
        // again while the introduction still runs, neither happens.
        if (firstMission is not { CurrentPhaseIndex: 0, CurrentProgress: 0 }) ScrollToNewestMission(ct).Forget();
        else if (_introduction.IsCompleted) (_introduction = StartFTUE(ct)).Forget();
        return true;
    }

    protected override Task<bool> OnHide(CancellationToken ct)
    {
        ZoomSubscription?.Disable();
        return base.OnHide(ct).WithCancel(ct);
    }

    protected override void OnUnload()
    {
        // The keys are copied first, so the loop doesn't depend on the collection staying
        // unchanged while StopCooldownTimer runs.
        foreach (var missionId in OnGoingMissionTimers.Keys.ToArray()) StopCooldownTimer(missionId);
        base.OnUnload();
    }

    /// <summary>
    /// Scenes and pans alternate, and each is awaited before the next begins. Only the last scene's
    /// answer is returned; the earlier ones don't decide whether the sequence goes on.
    /// </summary>
    private async Task<bool> StartFTUE(CancellationToken ct)
    {
        await Tell("intro1");
        await Pan(ScrollTo(View.DariusNode, ct));
        await Tell("intro2");
        await Pan(ScrollToNewestMission(ct));
        return await Tell("intro3");

        Task<bool> Tell(string inkPath) =>
            StoryPopup.ShowAndWaitForConfirmation(new StoryPopupContent("", 0, inkPath), ct).WithCancel(ct);

        // A press between two scenes would open something under the next one.
        async Task Pan(Task<bool> scroll)
        {
            // The scroll has already begun when Pan is entered, as its task is the argument. The
            // using ends the block on input however Pan is left, also by a cancel or an exception.
            using var inputOff = UIRoot.InputModule.DisableInputsInScope();
            await scroll.WithCancel(ct);
        }
    }

    /// <summary>
    /// A true answer guarantees a node that isn't null. A miss is logged here under the caller's
    /// name, so the caller only has to return false.
    /// </summary>
    private bool TryGetNode(string id, [NotNullWhen(true)] out IMissionNodeFrame? node, [CallerMemberName] string caller = "")
    {
        if (!View.MissionButtons.TryGet(id, out node)) Logger.LogError($"Could not find MissionFrame for MissionId: {id}", caller);
        return node is not null;
    }

    /// <summary>Logs the error, and gives the false to answer with.</summary>
    private bool Fail(string? error, [CallerMemberName] string caller = "")
    {
        Logger.LogError(error, caller);
        return false;
    }
}
