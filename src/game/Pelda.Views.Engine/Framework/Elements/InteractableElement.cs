using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>An element whose press starts all its listeners together, and that takes one press at a time.</summary>
public abstract class InteractableElement : Element, IInteractableElement
{
    private readonly List<ElementListener> _listeners = [];
    private readonly ViewBoundSource _cancellation = new();
    private Task<Task<bool>[]>? _latestPress;

    /// <summary>Whether a press cancels the unfinished work of the one before it, in place of being refused.</summary>
    public bool AutoCancelOnPress { get; set; }

    public IReadOnlyList<ElementListener> Listeners => _listeners;

    protected List<Task<bool>> OngoingTasks { get; } = [];

    protected CancellationToken CT => _cancellation.Token;

    public virtual void AddListener(ElementListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    public virtual ISubscription CreateSubscription(ElementListener listener) => new ButtonSubscription(this, listener);

    public virtual void RemoveListener(ElementListener listener) => _listeners.Remove(listener);

    public virtual void CancelOnGoingTasks()
    {
        OngoingTasks.Clear();
        _cancellation.Renew();
    }

    /// <summary>Leaves the token alone: a popup's answer and a mission's timer live on that of a destroyed button.</summary>
    public override void Dispose()
    {
        _listeners.Clear();
        OngoingTasks.Clear();
    }

    protected override void OnWake()
    {
        base.OnWake();
        AssignInternalListener();
        OnAwake();
        _cancellation.Link();
    }

    protected virtual void OnAwake()
    {
    }

    /// <summary>Connects the element to the event of its control.</summary>
    protected abstract void AssignInternalListener();

    /// <summary>Runs one press to its end. What goes wrong in a listener is logged, never raised.</summary>
    protected async Task InvokeListeners(string message)
    {
        if (OngoingTasks.Count > 0 && !AutoCancelOnPress)
        {
            Logger.LogWarning("Attempting to click ButtonElement with ongoing tasks");
            return;
        }

        var tasks = await (_latestPress = StartListeners(message));
        try
        {
            await TaskExtension.WhenAll(CT, tasks).WithCancel(CT);
        }
        catch (OperationCanceledException)
        {
            Logger.LogDebugYellow("Button tasks were canceled.");
        }
        catch (Exception error)
        {
            Logger.LogPrettifiedException(this.GetCallerFullName(), error);
        }
        finally
        {
            // After a cancellation the list may already belong to a newer press.
            OngoingTasks.RemoveAll(tasks.Contains);
        }
    }

    /// <summary>Works the control from code. True when all listeners that it started, or that still ran, succeeded.</summary>
    protected async Task<bool> Operate(Action useControl, [CallerMemberName] string caller = "")
    {
        _latestPress = null;
        useControl();
        var tasks = _latestPress is { } press ? await press : [.. OngoingTasks];
        var verdicts = await TaskExtension.WhenAll(CT, tasks).WithCancel(CT, caller);
        return verdicts.All(succeeded => succeeded);
    }

    private async Task<Task<bool>[]> StartListeners(string message)
    {
        if (OngoingTasks.Count > 0)
        {
            CancelOnGoingTasks();
            await FrameLoop.NextFrame();
        }

        Task<bool>[] tasks = [.. _listeners.ToArray().Select(listener => Start(listener, message))];
        OngoingTasks.AddRange(tasks);
        return tasks;
    }

    private Task<bool> Start(ElementListener listener, string message)
    {
        try
        {
            return listener(message, CT);
        }
        catch (Exception error)
        {
            return Task.FromException<bool>(error);
        }
    }

    /// <summary>The handle of one listener, enabled from the start.</summary>
    public sealed class ButtonSubscription : ISubscription
    {
        public ButtonSubscription(InteractableElement element, ElementListener listener)
        {
            (InteractableElement, Listener) = (element, listener);
            Enable();
        }

        private InteractableElement InteractableElement { get; }

        private ElementListener Listener { get; }

        public void Enable() => InteractableElement.AddListener(Listener);

        public void Disable() => InteractableElement.RemoveListener(Listener);

        public void Toggle(bool enable)
        {
            if (enable) Enable();
            else Disable();
        }

        public void Dispose() => Disable();
    }
}
