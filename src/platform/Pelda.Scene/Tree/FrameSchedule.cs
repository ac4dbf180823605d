using System.Collections.Concurrent;
using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>The running components that have something to do in a frame. Most have not, and cost nothing.</summary>
internal sealed class FrameSchedule
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Hooks = new();

    // In the order of their starts, which is the order in which their hooks run.
    private readonly List<Component> _scheduled = [];
    private readonly List<Component> _due = [];

    // Those that rest until a time. An entry whose time the component no longer rests until is passed over.
    private readonly PriorityQueue<Component, TimeSpan> _resting = new();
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

    /// <summary>When a frame next has anything to do here: at once while any component is due, or when the first rest ends.</summary>
    public TimeSpan Due
    {
        get
        {
            if (_scheduled.Count > 0) return TimeSpan.Zero;
            while (_resting.TryPeek(out var component, out var time))
            {
                if (component.RestsUntil == time) return time;
                _resting.Dequeue();
            }

            return TimeSpan.MaxValue;
        }
    }

    public void RestUntil(Component component, TimeSpan time) => _resting.Enqueue(component, time);

    public void Run()
    {
        var now = Clock.Elapsed;
        while (_resting.TryPeek(out var component, out var time) && time <= now)
        {
            _resting.Dequeue();
            if (component.RestsUntil == time) component.Wake();
        }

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
