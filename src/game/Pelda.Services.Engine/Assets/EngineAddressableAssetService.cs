/*
 * Loads assets by id through the stage's loader and keeps their handles in AssetHandles.
 * LoadViewAsset is the centre: the other load methods and the instantiating ones end up there,
 * some with the type's name as the id. A handle stays until Unload or UnloadAll releases it. Users
 * are not counted, so one release ends the asset for all of them.
 */
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Serves assets from the stage's loader, with one kept handle for each id however many ask for it.</summary>
public sealed class EngineAddressableAssetService(IPeldaLogger logger) : IAssetService
{
    /// <summary>
    /// An entry is made when a load starts, not when it succeeds, so a key alone does not prove
    /// that the asset is there.
    /// </summary>
    private Dictionary<string, AssetHandle> AssetHandles { get; } = [];

    private static AssetLoader Loader => Stage.Current.Assets;

    public async Task<bool> SynchronizeWithServers(CancellationToken ct)
    {
        var initialization = Loader.Initialize();
        // Read before the wait, because afterwards it could not tell an earlier initialization
        // from this one. One that was already done counts as success without a look at Succeeded.
        var wasDone = initialization.IsDone;
        await initialization.Completion.WithCancel(ct);

        var succeeded = wasDone || initialization.Succeeded;
        initialization.Release();
        return succeeded;
    }

    public async Task<Sprite?> LoadSprite(string spriteId, CancellationToken ct)
    {
        // Only the part before the first separator names the atlas, while the sprite is looked up
        // by the whole id: "ui+coin" loads the atlas "ui" and asks it for "ui+coin".
        if (IAssetService.TryGetAtlasId(spriteId, out var atlasId)) return await GetSpriteFromAtlas(spriteId, atlasId, ct);

        logger.Log(
            LoggingLevel.Warning,
            $"Unable to find atlas separator for sprite {spriteId}. Id should contain +",
            nameof(GetSpriteFromAtlas));
        return null;
    }

    public async Task<T?> LoadViewAsset<T>(string id, CancellationToken ct, bool log = true) where T : class
    {
        if (!AssetHandles.TryGetValue(id, out var kept))
        {
            var handle = Loader.Load<T>(id);
            // Stored before the wait, so a second request during the load waits on this handle and
            // does not start another load. Adding the same id twice would throw. Cancelling the
            // wait does not remove the entry.
            AssetHandles.Add(id, handle);
            return await handle.Completion.WithCancel(ct);
        }

        if (log) logger.LogDebugYellow($"Asset with Id \"{id}\" is already loaded.");
        await kept.Completion.WithCancel(ct);
        if (kept.Asset is null) logger.Log(LoggingLevel.Warning, $"Loaded asset with id \"{id}\" not found.");

        // The cast gives null both for a missing asset and for one loaded as another type, so
        // either case throws here. The first request for an id does not pass this check and
        // returns what its own load gives.
        return kept.Asset as T ?? throw new ArgumentException(
            $"Loaded asset with id: \"{id}\" type does not match requested type: \"{typeof(T).Name}\", " +
            $"is \"{kept.Asset?.GetType().FullName}\"");
    }

    public Task<T?> LoadAsset<T>(string id, CancellationToken ct, bool log = true) where T : class =>
        LoadViewAsset<T>(id, ct, log).WithCancel(ct);

    public Task<T?> LoadScriptable<T>(string id, CancellationToken ct, bool log = true) where T : class =>
        LoadViewAsset<T>(id, ct, log).WithCancel(ct);

    public Task<IGameObject> LoadGameObject<T>(CancellationToken ct) => LoadGameObject(typeof(T).Name, ct).WithCancel(ct);

    public async Task<IGameObject> LoadGameObject(string id, CancellationToken ct) =>
        new EngineGameObjectWrapper(await LoadViewAsset<SceneObject>(id, ct));

    public async Task<T> InstantiateGameObject<T>(string id, CancellationToken ct, ITransform? parent = null, bool active = false)
    {
        var template = await LoadViewAsset<SceneObject>(id, ct, log: false) ?? throw NotFound(id);
        var copy = template.Instantiate(parent.ToSceneObject());
        var component = copy.Get<T>() ?? throw new InvalidOperationException(
            $"Tried to get component {typeof(T).Name} from an instantiated object with id {id} and name {copy.Name} " +
            "but it was not present. Did you forget to add that component to the object?");

        // With the default of false the caller gets a switched-off object and has to activate it.
        // True does not switch anything on: the copy stays as Instantiate made it.
        if (!active) copy.SetActive(false);
        return component;
    }

    public Task<T> InstantiateGameObject<T>(CancellationToken ct, ITransform? parent = null, bool active = false) =>
        InstantiateGameObject<T>(typeof(T).Name, ct, parent, active);

    public bool Unload<T>() => Unload(typeof(T).Name);

    public bool Unload(string id)
    {
        // Taking the entry out together with the lookup means that the handle is released once,
        // and that the next load of this id starts afresh.
        if (!AssetHandles.Remove(id, out var handle))
        {
            logger.Log(LoggingLevel.Warning, $"Cannot find handle with Id \"{id}\" to unload.");
            return false;
        }

        handle.Release();
        return true;
    }

    public bool UnloadAll()
    {
        foreach (var handle in AssetHandles.Values)
            handle.Release();
        // Without this, later loads would find handles that are already released.
        AssetHandles.Clear();
        return true;
    }

    public void UnloadUnusedAssets() => Loader.UnloadUnused();

    public bool IsLoaded(string id) => AssetHandles.ContainsKey(id);

    private async Task<Sprite> GetSpriteFromAtlas(string spriteId, string atlasId, CancellationToken ct)
    {
        var atlas = await LoadViewAsset<SpriteAtlas>(atlasId, ct, log: false).WithCancel(ct) ?? throw NotFound(atlasId);
        return atlas.GetSprite(spriteId)
            ?? throw new InvalidOperationException($"Sprite with id \"{spriteId}\" not found in {atlas.Name}.");
    }

    private static InvalidOperationException NotFound(string id) => new($"Loaded asset with id \"{id}\" not found.");
}
