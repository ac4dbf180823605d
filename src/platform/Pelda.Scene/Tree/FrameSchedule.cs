using System.Collections.Concurrent;

namespace Pelda.Scene;

/// <summary>The running components that have something to do in a frame. Most have not, and cost nothing.</summary>
internal sealed class FrameSchedule
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Hooks = new();

    // In the order of their starts, which is the order in which their hooks run.
    private readonly List<Component> _scheduled = [];
    private readonly List<Component> _due = [];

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
        foreach (var component in _due)
        {
            if (!component.IsScheduled) continue;
            component.RunFrame();
            Update(component);
        }

        _due.Clear();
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
