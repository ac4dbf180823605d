/*
 * Gives access to a scene object that may be missing or already destroyed. IsNull, Destroy,
 * equality and the hash code cope with a missing object, while members that need one go through
 * GameObject and throw.
 */
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Wraps a scene object. Wrappers of one object are equal, and so are all those whose object is gone.</summary>
public sealed class EngineGameObjectWrapper(SceneObject? gameObject, string? id = null) : IGameObject
{
    private Option<string> _maybeId = id.ToOption();

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Id
    {
        // Without a given id the current name is used, so the id of an object called "Coin" is
        // "Coin" and changes when it is renamed.
        get => _maybeId.TryGetValue(out var explicitId) ? explicitId : Name;
        set => _maybeId = value.ToOption();
    }

    public bool IsActive => GameObject.IsActive;

    public bool IsActiveInHierarchy => GameObject.IsActiveInHierarchy;

    public bool IsNull => LiveObject is null;

    public int InstanceId => GameObject.InstanceId;

    private SceneObject GameObject => gameObject ?? throw new InvalidOperationException("The wrapper was given no scene object.");

    private SceneObject? LiveObject => gameObject is { IsDestroyed: false } ? gameObject : null;

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void Destroy() => gameObject?.Destroy();

    /// <summary>
    /// The copy is wrapped without an id, so it goes by its own name even if this object was given
    /// one.
    /// </summary>
    public IGameObject InstantiateCopy(ITransform? parent, bool worldPositionStays) =>
        new EngineGameObjectWrapper(GameObject.Instantiate(parent.ToSceneObject(), worldPositionStays));

    public override bool Equals(object? obj) => obj is EngineGameObjectWrapper other && LiveObject == other.LiveObject;

    /// <summary>
    /// Follows Equals: once the object is gone the hash becomes 0, so a hash table that was filled
    /// earlier no longer finds the wrapper reliably.
    /// </summary>
    public override int GetHashCode() => LiveObject?.InstanceId ?? 0;
}
