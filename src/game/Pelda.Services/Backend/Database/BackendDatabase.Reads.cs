/*
 * Answers the asynchronous reads by choosing a source from the model's type: read-only player
 * data, player data, game data or, for an unknown type, the device's store alone. Whatever the
 * backend returns for the wanted type is mirrored into Local before the caller gets it. Game data
 * comes as whole configurations that are flattened into their nested records, so the answer is
 * read back from Local. A failed backend read is handled through the logger and ends as null or an
 * empty sequence, not as an exception.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

public sealed partial class BackendDatabase
{
    /// <summary>
    /// A missing model, a failed read and a model of another type all become the default struct, so
    /// a caller can't tell them apart here.
    /// </summary>
    public async Task<T> GetOrDefault<T>(string id, CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        await GetUnsafeOrDefault(typeof(T), id, ct, caller) is T model ? model : default;

    public async Task<IEnumerable<T>> GetAll<T>(CancellationToken ct, [CallerMemberName] string caller = "")
        where T : struct, IModel =>
        (await GetAllUnsafe(typeof(T), ct, caller)).OfType<T>();

    public Task<IModel?> GetUnsafeOrDefault(Type type, string id, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        // The order of these checks decides for a type that fits more than one kind: the first
        // match wins.
        if (_readOnlyData.Holds(type)) return GetPlayerReadOnlyDataUnsafe(type, id, ct);
        if (_playerData.Holds(type)) return GetPlayerDataUnsafe(type, id, ct);
        if (IsGameData(type)) return GetGameDataUnsafe(type, id, ct, caller);

        Logger.LogMessageYellow(UnknownKind(type.Name));
        return Local.GetUnsafeOrDefault(type, id, ct);
    }

    public Task<IEnumerable<IModel>> GetAllUnsafe(Type type, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        if (_readOnlyData.Holds(type)) return GetAllPlayerReadOnlyDataUnsafe(type, ct);
        if (_playerData.Holds(type)) return GetAllPlayerDataUnsafe(type, ct);
        if (IsGameData(type)) return GetAllGameDataUnsafe(type, ct);

        Logger.LogMessageYellow(UnknownKind(type.FullName));
        return Local.GetAllUnsafe(type, ct, caller);
    }

    // A nested record lives inside its configuration's entry, and only nested records are looked for in the cache.
    private async Task<IModel?> GetGameDataUnsafe(Type type, string id, CancellationToken ct, string caller)
    {
        var cached = IGameDataModel.TryGetConfigurationId(id, out var configurationId)
            ? await cache.GetOrDefault<IGameDataModel>(configurationId, ct)
            : null;
        // A nested id leads to its configuration's key; any other id is itself the key. Both a
        // cache miss and an id that was never looked up in the cache end in a fetch.
        if ((cached ?? await FetchConfiguration(configurationId ?? id, type, ct)) is not { } configuration)
            return null;

        // This runs for a cached configuration too. DeleteAll empties Local but leaves the cache
        // alone, so without this step a cache hit could be followed by a read that finds nothing.
        await Local.UpsertUnsafe(configuration.Flatten(), ct, caller);
        return await Local.GetUnsafeOrDefault(type, id, ct);
    }

    private async Task<IGameDataModel?> FetchConfiguration(
        string key, Type wantedType, CancellationToken ct, [CallerMemberName] string caller = "")
    {
        var result = await GameDataServerAPI.GetGameDataWithServerAPI(new() { Keys = [key] }, ct, Logger);
        if (result.TryHandleErrorResult(Logger, out _, caller))
            return null;

        // Found by its id, since some configurations list their children before themselves.
        var configuration = result.Model.Models.FirstOrDefault(model => model.Id == key);
        // Only a configuration that was found is cached, so a missing key is asked for again next
        // time.
        if (configuration is null)
            Logger.LogMessageYellow($"Unable to find game data {key} with type {wantedType.Name}", caller);
        else
            await cache.Set(key, configuration, ct);

        return configuration;
    }

    private async Task<IEnumerable<IModel>> GetAllGameDataUnsafe(Type type, CancellationToken ct)
    {
        // A request without keys asks for all game data, whatever the wanted type, since nested
        // records of that type may sit in any configuration.
        var result = await GameDataServerAPI.GetGameDataWithServerAPI(new(), ct, Logger);
        if (result.TryHandleErrorResult(Logger, out _))
            return [];

        foreach (var model in result.Model.Models)
        {
            // The cache gets the whole configuration and Local its flattened records. Both are
            // finished before the next model is taken.
            var caching = cache.Set(model.Id, model, ct);
            await Local.UpsertUnsafe(model.Flatten(), ct);
            await caching;
        }

        // Read from Local, the answer also holds records of this type that were stored there
        // earlier.
        return await Local.GetAllUnsafe(type, ct);
    }
}
