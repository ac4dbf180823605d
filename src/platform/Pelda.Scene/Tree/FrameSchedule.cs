using System.Collections.Concurrent;

namespace Pelda.Scene;

/// <summary>The running components that have something to do in a frame. Most have not, and cost nothing.</summary>
internal sealed class FrameSchedule
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Hooks = new();

    // In the order of their starts, which is the order in which their hooks run.
    private readonly List<Component> _scheduled = [];
    private readonly List<Component> _due = [];
    private int _next;

    // Which starts the running frame's components had made when they began, or none outside that.
    private long _lastStartOfRun = -1;

    /// <summary>Takes a component in or out, as its running, its first frame and its need of frames say.</summary>
    public void Update(Component component)
    {
        var isDue = IsDue(component);
        if (isDue == component.IsScheduled) return;
        component.IsScheduled = isDue;
        var index = PlaceOf(component.StartedAs);
        if (isDue)
            _scheduled.Insert(index, component);
        else
            _scheduled.RemoveAt(index);
    }

    public void Run()
    {
        _due.AddRange(_scheduled);
        _lastStartOfRun = Component.Starts;
        for (_next = 0; _next < _due.Count;)
        {
            var component = _due[_next++];
            if (!component.IsScheduled) continue;
            component.RunFrame();
            Update(component);
        }

        (_next, _lastStartOfRun) = (0, -1);
        _due.Clear();
    }

    /// <summary>
    /// Takes in again a component that what it watches woke. Woken while the frame's components run, it still runs in this
    /// frame if its turn has not come, as it would have had it looked in every frame.
    /// </summary>
    public void Wake(Component component)
    {
        Update(component);
        var startedAs = component.StartedAs;
        if (!component.IsScheduled || startedAs > _lastStartOfRun) return;
        if (_next > 0 && _due[_next - 1].StartedAs >= startedAs) return;

        var place = _next;
        while (place < _due.Count && _due[place].StartedAs < startedAs)
            place++;
        if (place == _due.Count || _due[place] != component)
            _due.Insert(place, component);
    }

    private static bool IsDue(Component component)
    {
        if (!component.IsRunning) return false;
        var hooks = Hooks.GetOrAdd(component.GetType(), Component.FrameHooksOf);
        return (hooks.FirstFrame && !component.HadFirstFrame) || (hooks.EveryFrame && component.NeedsFrames);
    }

    // The first place whose component started no earlier.
    private int PlaceOf(long startedAs)
    {
        var (low, high) = (0, _scheduled.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_scheduled[middle].StartedAs < startedAs)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
