namespace Pelda.Scene;

public sealed partial class SceneObject
{
    private bool _isDoomed;
    private List<Component>? _watchers;
    private List<Component>? _ownWatchers;

    /// <summary>The stage that the object is on; none for a template or a destroyed object.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>The object's own flag, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set on an object whose layout is out of date, and on all above it.</summary>
    internal bool NeedsLayout { get; set; }

    /// <summary>Set on an object whose graphics may have changed since the draw list last saw it, and on all above it.</summary>
    internal bool NeedsListing { get; set; } = true;

    /// <summary>
    /// Set on an object whose own graphics, or what it hands down to those below it, may have changed since the draw list
    /// last saw it.
    /// </summary>
    internal bool NeedsOwnListing { get; set; } = true;

    /// <summary>What the draw list made of the object and all below it when it last visited it.</summary>
    internal DrawList.Listing? Listing { get; set; }

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed) return;
        IsActive = active;
        InvalidateLayout();
        Parent?.InvalidatePicture();
        UpdateActivity();
    }

    /// <summary>Destroys the object and all below it at the end of the frame; a template, at once.</summary>
    public void Destroy()
    {
        if (_isDoomed) return;
        _isDoomed = true;
        if (Stage is { } stage)
            stage.DestroyLater(this);
        else
            DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var doomed = Tree().ToArray();
        foreach (var node in doomed)
            node._isDoomed = true;

        Deactivate();
        foreach (var component in doomed.SelectMany(node => node._components).ToArray())
            component.NotifyDestroyed();

        Detach();
        foreach (var node in Tree())
            (node.IsDestroyed, node.Stage) = (true, null);
    }

    internal void Enter(Stage? stage)
    {
        if (Stage != stage)
        {
            Deactivate();
            foreach (var node in Tree())
                node.Stage = stage;
        }

        if (Parent is { IsDestroyed: true })
            DestroyNow();

        // Laid out for the start-up hooks to read, and again for what they changed.
        stage?.UpdateLayout();
        UpdateActivity();
        stage?.UpdateLayout();
    }

    // Hidden objects are marked too, as they may be shown again before the list is next built.
    internal void InvalidatePicture()
    {
        if (_ownWatchers is { Count: > 0 } ownWatchers) Wake(ownWatchers);
        NeedsOwnListing = true;
        for (var node = this; node is not null; node = node.Parent)
        {
            node.NeedsListing = true;
            if (node._watchers is { } watchers) Wake(watchers);
        }

        if (IsActiveInHierarchy)
            Stage?.InvalidatePicture();
    }

    /// <summary>Wakes the component whenever something that shows changes on this object or below it.</summary>
    internal void Watch(Component watcher) => (_watchers ??= []).Add(watcher);

    /// <summary>Wakes the component whenever this object itself changes in what shows, not what lies below it.</summary>
    internal void WatchItself(Component watcher) => (_ownWatchers ??= []).Add(watcher);

    internal void UnwatchItself(Component watcher) => _ownWatchers?.Remove(watcher);

    private static void Wake(List<Component> watchers)
    {
        watchers.RemoveAll(static watcher => watcher.IsDestroyed);
        foreach (var watcher in watchers)
            watcher.Wake();
    }

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.NeedsLayout = true;
    }

    internal void NotifyResized()
    {
        InvalidatePicture();
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is ILayoutSource or ILayoutController)
                InvalidateLayout();
            _components[i].NotifyResized();
        }
    }

    private void Deactivate() => SetActiveInHierarchy(false);

    private void UpdateActivity() => SetActiveInHierarchy(IsActive && (Parent?.IsActiveInHierarchy ?? Stage is not null));

    private void SetActiveInHierarchy(bool isActive)
    {
        if (isActive == IsActiveInHierarchy) return;
        MarkActivity(isActive);
        RefreshComponents();
    }

    // All flags are settled before any hook runs, so that hooks see a consistent tree.
    private void MarkActivity(bool isActive)
    {
        IsActiveInHierarchy = isActive;
        foreach (var child in _children)
            child.MarkActivity(isActive && child.IsActive);
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();

        // A snapshot, as hooks may add, move or remove children.
        foreach (var child in _children.ToArray())
            child.RefreshComponents();
    }
}
