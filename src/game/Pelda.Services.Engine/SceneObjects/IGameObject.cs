namespace Pelda.Services.Engine;

/// <summary>A scene object, as controllers and screens see it.</summary>
public interface IGameObject
{
    string Name { get; set; }

    /// <summary>The id that was given, or else the name. Setting an empty one goes back to the name.</summary>
    string Id { get; set; }

    /// <summary>The object's own flag, whatever its parents' are.</summary>
    bool IsActive { get; }

    bool IsActiveInHierarchy { get; }

    /// <summary>Whether the object was destroyed, or was never there.</summary>
    bool IsNull { get; }

    /// <summary>The key to keep state per object under: unlike the hash code, it outlives the object.</summary>
    int InstanceId { get; }

    void SetActive(bool active);

    void Destroy();

    /// <summary>Copies the object under a parent, or without one at the top of the scene.</summary>
    IGameObject InstantiateCopy(ITransform? parent, bool worldPositionStays);
}
