using System.Diagnostics.CodeAnalysis;
using Pelda.Scene;

namespace Pelda.Services.Engine;

/// <summary>Templates, sprites, texts and configuration by id. One unload releases an asset for everyone.</summary>
/// <remarks>An unknown id gives nothing at first, and then fails. Forms without an id use the type's short name.</remarks>
public interface IAssetService
{
    const string AtlasSeparator = "+";

    /// <param name="spriteId">The atlas id, the separator and the sprite's own name.</param>
    Task<Sprite?> LoadSprite(string spriteId, CancellationToken ct);

    Task<bool> SynchronizeWithServers(CancellationToken ct);

    Task<T?> LoadViewAsset<T>(string id, CancellationToken ct, bool log = true) where T : class;

    Task<T?> LoadAsset<T>(string id, CancellationToken ct, bool log = true) where T : class;

    Task<T?> LoadScriptable<T>(string id, CancellationToken ct, bool log = true) where T : class;

    Task<IGameObject> LoadGameObject<T>(CancellationToken ct);

    Task<IGameObject> LoadGameObject(string id, CancellationToken ct);

    /// <summary>Puts a copy of a template on the stage, and gives its component.</summary>
    Task<T> InstantiateGameObject<T>(string id, CancellationToken ct, ITransform? parent = null, bool active = false);

    Task<T> InstantiateGameObject<T>(CancellationToken ct, ITransform? parent = null, bool active = false);

    bool Unload<T>();

    /// <summary>False when the id was not loaded.</summary>
    bool Unload(string id);

    bool UnloadAll();

    void UnloadUnusedAssets();

    /// <summary>Also true while the load runs, and after it failed.</summary>
    bool IsLoaded(string id);

    static bool TryGetAtlasId(string key, [NotNullWhen(true)] out string? atlasId)
    {
        atlasId = key.Split(AtlasSeparator, 2) is [var beforeSeparator, _] ? beforeSeparator : null;
        return atlasId is not null;
    }

    static string CreateCompositeKey(string configurationId, string id) => $"{configurationId}{AtlasSeparator}{id}";
}
