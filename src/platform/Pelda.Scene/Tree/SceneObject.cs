using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>
/// A node of the scene tree. It is an inert template until it, or a copy of it, is put under a <see cref="Scene.Stage"/>.
/// </summary>
public sealed partial class SceneObject : IScenePart
{
    private static int _lastInstanceId;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    public SceneObject(string name, params ReadOnlySpan<IScenePart?> parts)
    {
        Name = name;
        Transform = Add(new SceneRect());
        With(parts);
    }

    public string Name { get; set; }

    public int InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);

    public SceneRect Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Back to front: later children are drawn over earlier ones.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>The names from the top of the tree down to this object, without the stage's root.</summary>
    public string Path => Parent is null || Parent == Stage?.Root ? Name : $"{Parent.Path}/{Name}";

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>Adds components, children and placement, in the order given. An absent part is skipped.</summary>
    public SceneObject With(params ReadOnlySpan<IScenePart?> parts)
    {
        foreach (var part in parts)
            part?.AddTo(this);
        return this;
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        InvalidateLayout();
        InvalidatePicture();
        component.Refresh();
        return component;
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        InvalidateLayout();
        InvalidatePicture();
    }

    /// <summary>The first component of a class or interface. A destroyed object has none.</summary>
    public T? Get<T>()
    {
        if (IsDestroyed) return default;
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return default;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) => (component = Get<T>()) is not null;

    public T Require<T>() => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() => Get<T>() ?? (Parent is null ? default : Parent.GetInParents<T>());

    /// <summary>Every such component on this object and below it, active or not.</summary>
    public IEnumerable<T> GetAllInTree<T>() => Tree().SelectMany(node => node._components.OfType<T>());

    /// <summary>This object and all below it, each parent before its children.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        Stack<SceneObject> pending = new([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    /// <summary>Finds an object below this one by names such as "Card/Title". Levels in between may be left out.</summary>
    public SceneObject? Find(string path) => FindAll(path).FirstOrDefault();

    public IEnumerable<SceneObject> FindAll(string path) => path.Split('/').Aggregate(
        (IEnumerable<SceneObject>)[this],
        (found, name) => found.SelectMany(node => node.Tree().Skip(1)).Where(node => node.Name == name).Distinct());

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Makes this the last child of a parent. It keeps either its place in the world or its local values.</summary>
    public void SetParent(SceneObject parent, bool worldPositionStays = false)
    {
        if (IsDestroyed) return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}, which is within it.");

        MoveUnder(parent, worldPositionStays ? Transform.Placement : null);
        Enter(parent.Stage);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (Parent is not { _children: var siblings }) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        InvalidateLayout();
        InvalidatePicture();

        // The order of its children is the parent's own, which the draw list hands on as it was while it stays.
        Parent.InvalidatePicture();
    }

    /// <summary>
    /// Copies this object with all below it, under a parent or else under the current stage's root, and wakes the copy.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null, bool worldPositionStays = false)
    {
        parent ??= Stage.Current.Root;
        var copy = TreeCopier.Copy(this);
        copy.MoveUnder(parent, worldPositionStays ? Transform.Placement : null);
        copy.Enter(parent.Stage);
        return copy;
    }

    public override string ToString() => Path;

    void IScenePart.AddTo(SceneObject target) => SetParent(target);

    private void MoveUnder(SceneObject parent, SceneRect.WorldPlacement? placement)
    {
        Detach();
        Parent = parent;
        parent._children.Add(this);
        if (placement is { } kept)
            Transform.Placement = kept;
        Transform.UpdateSize();
        InvalidateLayout();
        parent.InvalidatePicture();
    }

    private void Detach()
    {
        if (Parent is not { } parent) return;
        parent._children.Remove(this);
        parent.InvalidateLayout();
        parent.InvalidatePicture();
        Parent = null;
    }
}
