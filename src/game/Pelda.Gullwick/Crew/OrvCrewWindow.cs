/*
 * Holds the crew page's template card, the parent for the copies and the container that finds a
 * card by character id. The window's controller copies the template under the parent, gives the
 * copy its id and adds it to the container.
 */
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The page with a portrait of every character.</summary>
public interface IOrvCrewWindow : IWindow
{
    ICharacterPortraitFrame CharacterPortraitPrefab { get; }
    ITransform CharacterCollectionParent { get; }

    /// <summary>By character id.</summary>
    IViewContainer<ICharacterPortraitFrame> CharacterFrames { get; }
}

/// <inheritdoc cref="IOrvCrewWindow"/>
public sealed class OrvCrewWindow : Window<IOrvCrewWindow>, IOrvCrewWindow
{
    public required CharacterPortraitFrame CharacterPortraitPrefabField { get; init; }
    public required SceneTransform CharacterCollectionParentField { get; init; }
    public List<CharacterPortraitFrame> CharacterFramesField { get; init; } = [];

    public ICharacterPortraitFrame CharacterPortraitPrefab => CharacterPortraitPrefabField;

    public ITransform CharacterCollectionParent =>
        GetOrCreateWrapper(() => new EngineTransformWrapper(CharacterCollectionParentField));

    /// <summary>
    /// The container is built over CharacterFramesField, the list that may already hold cards from
    /// the scene; lookups by id rely on the Id given to a card before it is added.
    /// </summary>
    public IViewContainer<ICharacterPortraitFrame> CharacterFrames =>
        GetOrCreateWrapper(() => new DynamicViewContainer<ICharacterPortraitFrame, CharacterPortraitFrame>(CharacterFramesField));
}
