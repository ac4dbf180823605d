/*
 * Puts the scene's CanvasGroup behind an interface whose properties read and write the wrapped
 * element directly, so no value is kept here and a change made on the element itself shows at
 * once.
 */
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>Fades a part of the interface, or takes it out of the pointer's reach.</summary>
public interface ICanvasGroup : ICanvasElement<CanvasGroup, ICanvasGroup>
{
    float Alpha { get; set; }

    bool BlocksRaycasts { get; set; }

    bool IgnoreParentGroups { get; set; }

    bool Interactable { get; set; }
}

/// <inheritdoc cref="ICanvasGroup"/>
public sealed class EngineCanvasGroupWrapper(CanvasGroup group)
    : CanvasElementWrapper<CanvasGroup, ICanvasGroup>(group), ICanvasGroup
{
    public float Alpha
    {
        get => Element.Alpha;
        set => Element.Alpha = value;
    }

    /// <summary>
    /// Stored as BlocksPointer on the element, the one property here whose name differs between the
    /// two.
    /// </summary>
    public bool BlocksRaycasts
    {
        get => Element.BlocksPointer;
        set => Element.BlocksPointer = value;
    }

    public bool IgnoreParentGroups
    {
        get => Element.IgnoreParentGroups;
        set => Element.IgnoreParentGroups = value;
    }

    public bool Interactable
    {
        get => Element.Interactable;
        set => Element.Interactable = value;
    }
}
