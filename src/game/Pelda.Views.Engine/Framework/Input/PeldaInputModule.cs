using System.Numerics;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <inheritdoc cref="IPeldaInputModule"/>
public sealed class PeldaInputModule : PointerRouter, IPeldaInputModule
{
    private readonly ViewBoundSource _cancellation = new();

    private event Func<CancellationToken, Task>? OnDebugButton;

    public bool ShouldAllowInputs { get; private set; } = true;

    public IListenerCollection<PinchData> PinchMovedEvent => OnPinchMovedEvent;

    public IListenerCollection<PinchData> PinchStartEvent => OnPinchStartEvent;

    public IListenerCollection<PinchData> PinchEndEvent => OnPinchEndEvent;

    protected override bool AcceptsInput => ShouldAllowInputs;

    private Func<IGameObject, bool>? Filter { get; set; }

    private bool ForceOpenDebugMenu { get; set; }

    private ListenerCollection<PinchData> OnPinchStartEvent { get; } = new();

    private ListenerCollection<PinchData> OnPinchMovedEvent { get; } = new();

    private ListenerCollection<PinchData> OnPinchEndEvent { get; } = new();

    private float LastPinchDistance { get; set; }

    private CancellationToken CT => _cancellation.Token;

    public IDisposable DisableInputsInScope() => new ScopedInputDisabler(this);

    public void AllowInputs(bool allow) => ShouldAllowInputs = allow;

    public void SetInputFilter(Func<IGameObject, bool> filter) => Filter = filter;

    public void ResetFilter() => Filter = null;

    public void AddDebugButtonListener(Func<CancellationToken, Task> listener)
    {
        OnDebugButton -= listener;
        OnDebugButton += listener;
    }

    public void RemoveDebugButtonListener(Func<CancellationToken, Task> listener) => OnDebugButton -= listener;

    public bool HasKeyDownInput(Key key) => Input.WentDown(key);

    public bool HasDebugInput()
    {
        if (!ForceOpenDebugMenu) return HasKeyDownInput(Key.F1) || Input.Touches is [_, _, .., { Stage: TouchStage.Began }];

        ForceOpenDebugMenu = false;
        return true;
    }

    public void MakeDebugInput() => (ForceOpenDebugMenu, NeedsFrames) = (true, true);

    protected override void OnWake() => _cancellation.Link();

    // Between pinches, and without a debug request, only fingers and keys give it anything to do, and they wake it.
    protected override void OnFrame()
    {
        CheckPinch();
        CheckDebugInput();
        NeedsFrames = Input.Touches.Count > 0 || LastPinchDistance > 0 || ForceOpenDebugMenu;
    }

    protected override bool AcceptsPress(SceneObject? hit) => Filter?.Invoke(new EngineGameObjectWrapper(hit)) ?? true;

    /// <summary>
    /// The first decline button of the popup on top: its close button, or the one that says no. A popup that has none keeps
    /// Escape to itself, for Escape never confirms.
    /// </summary>
    protected override Control? EscapeTarget()
    {
        var items = Stage.DrawList.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            // A popup that lets presses through, like a passing notice, is not in the way.
            if (items[i] is not { Graphic.IsHitTarget: true, Context.BlocksPointer: true }) continue;
            if (items[i].Graphic.Owner.GetInParents<IPopup>() is { } popup)
                return popup.DeclineButtons is [ButtonElement { Button: var button }, ..] ? button : null;
        }

        return null;
    }

    private void CheckPinch()
    {
        if (!ShouldAllowInputs || Input.Touches is not [var first, var second])
        {
            LastPinchDistance = 0;
            return;
        }

        var distance = Vector2.Distance(first.Position, second.Position);
        if (Either(TouchStage.Began))
            Raise(OnPinchStartEvent, distance, amount: 0);
        else if (Either(TouchStage.Moved))
            Raise(OnPinchMovedEvent, distance, AmountUpTo(distance));
        else if (Either(TouchStage.Ended))
            Raise(OnPinchEndEvent, newDistance: 0, amount: 0);

        bool Either(TouchStage stage) => first.Stage == stage || second.Stage == stage;

        void Raise(ListenerCollection<PinchData> pinchEvent, float newDistance, float amount)
        {
            LastPinchDistance = newDistance;
            pinchEvent.Invoke(new PinchData(first.Position, second.Position, amount * Clock.DeltaSeconds, amount), CT);
        }
    }

    // A pinch that the gate or a third finger interrupted has no earlier sample, and must not resume with a leap.
    private float AmountUpTo(float distance) => LastPinchDistance > 0 ? distance - LastPinchDistance : 0;

    private void CheckDebugInput()
    {
        if (OnDebugButton is null || !HasDebugInput()) return;

        foreach (var listener in Delegate.EnumerateInvocationList(OnDebugButton))
            listener(CT).Forget();
    }

    /// <summary>Holds the gate closed until it is disposed.</summary>
    public sealed class ScopedInputDisabler : IDisposable
    {
        public ScopedInputDisabler(IPeldaInputModule inputModule)
        {
            InputModule = inputModule;
            InputModule.AllowInputs(false);
        }

        private IPeldaInputModule InputModule { get; }

        public void Dispose() => InputModule.AllowInputs(true);
    }
}
