/*
 * Runs the plays of one animation, at most one per object, with a linked cancellation source for
 * each in a table keyed by instance id. The public overloads choose the start and goal and meet in
 * Play, which replaces the object's earlier run, registers a new one and awaits the frame loop in
 * AnimateActual. That loop writes an interpolated value each frame until the goal, a cancellation
 * or the loss of the object. Whoever takes a source out of the table disposes it, so each is
 * disposed once.
 */
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public abstract partial class BaseAnimationData<TComponent, TInterface, TValue>
{
    /// <summary>The source of the latest play on each object, by instance id.</summary>
    private readonly Dictionary<int, CancellationTokenSource> _componentCTSources = [];

    public Task<bool> Animate(TInterface component, CancellationToken ct) =>
        Animate(component, StartValue, TargetValue, Duration, ct).WithCancel(ct);

    public Task<bool> Animate(
        TInterface component, TValue startValue, TValue targetValue, float duration, CancellationToken ct) =>
        Play(component, () => TakeStartValue(component, startValue), targetValue, duration, ct);

    public Task<bool> AnimateInverse(TInterface component, CancellationToken ct) =>
        AnimateInverse(component, StartValue, TargetValue, Duration, ct).WithCancel(ct);

    /// <summary>
    /// The way back begins at the value found now, not at the target, so reversing halfway through
    /// a fade does not jump.
    /// </summary>
    public Task<bool> AnimateInverse(
        TInterface component, TValue startValue, TValue targetValue, float duration, CancellationToken ct) =>
        Play(component, () => GetCurrentValue(component), startValue, duration, ct);

    public void CancelAnimation(TInterface componentToCancel) => Cancel(componentToCancel.GameObject.InstanceId);

    public void CancelAllAnimations()
    {
        // The keys are copied because Cancel removes entries from the table being walked.
        foreach (var instanceId in _componentCTSources.Keys.ToArray())
            Cancel(instanceId);
    }

    /// <summary>
    /// Returns false only for a missing curve; a disabled, cancelled or failed play still gives
    /// true. Both early exits come before anything is touched, so an earlier play on the object
    /// continues.
    /// </summary>
    private async Task<bool> Play(
        TInterface component, Func<TValue> begin, TValue to, float duration, CancellationToken ct,
        [CallerMemberName] string caller = "")
    {
        if (Disabled)
        {
            Machine.Current.Console.Warning($"{typeof(TInterface).Name} {component.Name} animation disabled.");
            return true;
        }

        if (AnimationCurve is not { } curve)
        {
            Machine.Current.Console.Error("Invalid animation curve.");
            return false;
        }

        // Declared outside the try so that the finally block can tell whether a run was
        // registered; if begin throws, there is none to end.
        var (id, run) = (0, (CancellationTokenSource?)null);
        try
        {
            var from = begin();
            // The old run must go before StartRun overwrites its entry, or it would keep writing
            // to the component with no way to cancel it from here.
            CancelAnimation(component);
            id = component.GameObject.InstanceId;
            var token = (run = StartRun(id, ct)).Token;
            // AnimateActual takes its length from ScaledDuration, so the duration has to be stored
            // before the loop starts.
            Duration = duration;
            await AnimateActual(component, from, to, curve, token).WithCancel(token, caller);
        }
        catch (OperationCanceledException)
        {
            Logger.LogDebugYellow($"{typeof(TInterface).Name} Animation task was canceled.", caller);
        }
        catch (Exception error)
        {
            Logger.LogPrettifiedException(this.GetCallerFullName(caller), error, caller);
        }
        finally
        {
            if (run is not null) EndRun(id, run);
        }

        return true;
    }

    /// <summary>
    /// The current value is also stored in StartValue, where a later inverse play finds its goal.
    /// Otherwise the start is written at once, ahead of the first frame's step.
    /// </summary>
    private TValue TakeStartValue(TInterface component, TValue startValue)
    {
        if (UseCurrentValueAsStartValue) return StartValue = GetCurrentValue(component);

        SetToValueActual(component, startValue);
        return startValue;
    }

    private async Task<bool> AnimateActual(TInterface component, TValue from, TValue to, Curve curve, CancellationToken ct)
    {
        var (elapsedTime, pingPonged) = (0f, false);
        // The token is tested first, so a replaced play ends here and cannot cancel the newer
        // play's entry through CheckToCancelAnimation.
        while (!ct.IsCancellationRequested && !CheckToCancelAnimation(component))
        {
            // Read in every frame, so that a change of speed reaches the running plays.
            var leg = PingPong ? ScaledDuration / 2 : ScaledDuration;
            elapsedTime += Clock.DeltaSeconds;
            SetToValueActual(component, LerpValueActual(component, from, to, leg, elapsedTime, curve));

            if (elapsedTime >= leg)
            {
                // With a scaled duration of 2 and PingPong, each leg lasts 1: the first end swaps
                // the values, the second stops at the original start. A looping play never gets in
                // here.
                if (!Looping && (!PingPong || pingPonged))
                {
                    // The curve need not end at exactly 1, so the goal is written outright.
                    SetToValueActual(component, to);
                    break;
                }

                if (PingPong) (from, to, pingPonged) = (to, from, !pingPonged);
                // Time past the end of the leg is dropped: 1.02 on a leg of 1 restarts at 0, not
                // 0.02.
                elapsedTime = 0;
            }

            await FrameLoop.NextFrame();
        }

        return true;
    }

    private bool CheckToCancelAnimation(TInterface component)
    {
        if (!component.IsNull && component.GameObject.IsActiveInHierarchy) return false;

        Machine.Current.Console.Log($"{component.Name} destroyed or deactivated during animation.");
        CancelAnimation(component);
        return true;
    }

    private CancellationTokenSource StartRun(int instanceId, CancellationToken ct) =>
        _componentCTSources[instanceId] = ct.CreateLinkedSource();

    // A source left behind would stay linked to the caller's token, which often outlives the object and its animation.
    // One that a newer play or a cancellation took from the table was disposed there.
    private void EndRun(int instanceId, CancellationTokenSource run)
    {
        if (!_componentCTSources.TryGetValue(instanceId, out var current) || current != run) return;
        _componentCTSources.Remove(instanceId);
        run.Dispose();
    }

    private void Cancel(int instanceId)
    {
        // Removed before cancelling, so that EndRun, if the cancelled play reaches it at once,
        // finds no entry and does not dispose the source again.
        if (!_componentCTSources.Remove(instanceId, out var source)) return;
        source.Cancel();
        source.Dispose();
    }
}
