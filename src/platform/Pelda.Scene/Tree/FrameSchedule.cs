using System.Collections.Concurrent;

namespace Pelda.Scene;

/// <summary>The running components that have something to do in a frame. Most have not, and cost nothing.</summary>
internal sealed class FrameSchedule
{
    private static readonly ConcurrentDictionary<Type, bool> HasFrameHooks = new();

    private readonly List<Component> _scheduled = [];
    private readonly List<Component> _due = [];

    public void Update(Component component)
    {
        if (!HasFrameHooks.GetOrAdd(component.GetType(), Component.HasFrameHooks)) return;
        if (component.IsRunning)
            _scheduled.Add(component);
        else
            _scheduled.Remove(component);
    }

    public void Run()
    {
        _due.AddRange(_scheduled);
        foreach (var component in _due)
        {
            if (component.IsRunning)
                component.RunFrame();
        }

        _due.Clear();
    }
}
