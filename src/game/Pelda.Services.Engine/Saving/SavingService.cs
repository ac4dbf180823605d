/*
 * Saves models as typed JSON in the key-value store and reads them back, one by one or all
 * together. The store is addressed by exact key, so CurrentKeys and its saved copy record which
 * entries exist; saving and deleting keep both in step. ForceReadDataFromDisk loads the list,
 * reads every entry it names and upserts the models into the database in one transaction. Writes
 * reach the disk for certain only through ForceWriteDataToDisk, which callers can request per
 * call.
 */
using Newtonsoft.Json;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services.Engine;

/// <summary>Keeps models in the device's key-value store: one entry each, and one entry that lists their keys.</summary>
/// <remarks>The list is written back whole from memory, so a run reads the store before it first saves or deletes.</remarks>
public sealed class SavingService(IAsynchronousDatabase database, IPeldaLogger logger, string projectName) : ISavingService
{
    private static IKeyValueStore Store => Machine.Current.Store;

    /// <summary>The prefix of every key.</summary>
    public string ProjectName { get; } = projectName;

    /// <summary>
    /// Cannot clash with a model's key, which has a dash right after the prefix: project "P" gives
    /// "PSaveDataKeys" here and "P-x" for the id "x".
    /// </summary>
    private string KeyListPreferencesKey => $"{ProjectName}SaveDataKeys";
    /// <summary>
    /// Holds full store keys with their prefix, not model ids.
    /// </summary>
    private List<string> CurrentKeys { get; set; } = [];

    /// <summary>
    /// Looks the entry up directly, without the key list. Unlike ReadModel it catches nothing, so
    /// an exception from parsing reaches the caller.
    /// </summary>
    public Task<Option<T>> GetSavedData<T>(string id, CancellationToken ct) where T : IModel =>
        Task.FromResult(GetJsonFromPreferences(CreateKey(id)).Bind(json => json.FromJsonWithType<T>().ToOption()));

    /// <summary>
    /// The type's name serves as the id. SaveData stores under value.Id, so a singleton is found
    /// only if its Id is that name.
    /// </summary>
    public async Task<Option<T>> GetSingletonSavedData<T>(CancellationToken ct) where T : ISingletonModel =>
        await GetSavedData<T>(typeof(T).Name, ct);

    public Task SaveData<T>(T value, CancellationToken ct, bool forceWrite = false) where T : IModel
    {
        var json = value.ToJsonWithType();
        // Returns before touching the store, so an earlier save of the model survives.
        if (string.IsNullOrEmpty(json))
        {
            logger.LogError($"Unable to save data {typeof(T).Name}, json is null or empty");
            return Task.CompletedTask;
        }

        var key = CreateKey(value.Id);
        Store.Set(key, json);
        // Saving a known model again leaves the list as it is, so it is rewritten only for a new
        // key.
        if (!CurrentKeys.Contains(key))
        {
            CurrentKeys.Add(key);
            WriteKeyList();
        }

        return forceWrite ? ForceWriteDataToDisk(ct) : Task.CompletedTask;
    }

    public Task ForceWriteDataToDisk(CancellationToken ct)
    {
        Store.Flush();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Without a readable key list the database is not touched and the result is empty.
    /// </summary>
    public async Task<IEnumerable<IModel>> ForceReadDataFromDisk(CancellationToken ct) =>
        TryReadKeyList() ? await ReadIntoDatabase(ct) : [];

    public async Task<IEnumerable<IModel>> ForceReadDataFromDisk(
        CancellationToken ct, IEnumerable<IModel> toBeAdded, IEnumerable<string> keysToBeRemoved)
    {
        // An absent or unreadable list becomes an empty one here, so the additions below can still
        // be saved and read.
        if (!TryReadKeyList()) CurrentKeys = [];

        // Additions come before removals, so an id that is in both ends up deleted. The changes
        // are flushed once, after the last of them.
        foreach (var model in toBeAdded)
            await SaveData(model, ct);
        foreach (var id in keysToBeRemoved)
            await DeleteSavedData(id, ct, forceWrite: false);
        await ForceWriteDataToDisk(ct);

        return await ReadIntoDatabase(ct);
    }

    /// <summary>
    /// Replaces CurrentKeys with the stored list, but leaves the database alone.
    /// </summary>
    public Task<IModel[]> GetAllData(CancellationToken ct) =>
        Task.FromResult(TryReadKeyList() ? GetAllDataFromDisk(CurrentKeys) : []);

    /// <summary>
    /// Takes an id without the prefix. Flushes by default, whereas SaveData does so only on
    /// request.
    /// </summary>
    public Task DeleteSavedData(string id, CancellationToken ct, bool forceWrite = true)
    {
        var key = CreateKey(id);
        Store.Delete(key);
        if (CurrentKeys.Remove(key)) WriteKeyList();

        return forceWrite ? ForceWriteDataToDisk(ct) : Task.CompletedTask;
    }

    public Task DeleteAllData(CancellationToken ct)
    {
        // Entries can be found only through their keys, so they go before the list is cleared. The
        // list must have been read by then, and flushing is left to the caller.
        CurrentKeys.ForEach(Store.Delete);
        CurrentKeys.Clear();
        Store.Delete(KeyListPreferencesKey);
        return Task.CompletedTask;
    }

    private async Task<IModel[]> ReadIntoDatabase(CancellationToken ct)
    {
        const string caller = nameof(ForceReadDataFromDisk);
        var models = GetAllDataFromDisk(CurrentKeys);
        using var transaction = database.BeginTransaction();
        transaction.UpsertUnsafe(models, caller);
        // A failed commit is reported as an unreadable save, while a cancellation passes through
        // unchanged.
        try
        {
            await transaction.Commit(ct, caller);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            throw new UnreadableSaveException($"The saved models cannot be taken in: {error.GetBaseException().Message}");
        }

        return models;
    }

    private void WriteKeyList() => Store.Set(KeyListPreferencesKey, CurrentKeys.ToJson());

    /// <summary>
    /// Replaces CurrentKeys only on success; after false the keys in memory are what they were.
    /// </summary>
    private bool TryReadKeyList()
    {
        if (!GetKeysFromDisk().TryGetValue(out var keys)) return false;
        CurrentKeys = keys;
        return true;
    }

    private Option<List<string>> GetKeysFromDisk()
    {
        try
        {
            return GetJsonFromPreferences(KeyListPreferencesKey).Bind(json => json.FromJson<List<string>>().ToOption());
        }
        catch (JsonException error)
        {
            logger.LogError($"The list of saved keys is unreadable and counts as absent: {error.Message}");
            return Option<List<string>>.None;
        }
    }

    /// <summary>
    /// Skipped entries drop out of the result only: their keys stay in the list and their text in
    /// the store.
    /// </summary>
    private IModel[] GetAllDataFromDisk(IEnumerable<string> keys) =>
        [.. keys.Where(key => !string.IsNullOrEmpty(key)).Select(ReadModel).OfType<IModel>()];

    // A save comes from outside: whatever stops an entry from being read, from its text to a model's own checks, skips it.
    private IModel? ReadModel(string key)
    {
        try
        {
            // A listed key without an entry gives null quietly, with no warning.
            return Store.Get(key)?.FromJsonWithTypeCastTo<IModel>();
        }
        catch (Exception error)
        {
            logger.LogWarning($"The saved {key} is unreadable and counts as absent: {error.Message}");
            return null;
        }
    }

    private static Option<string> GetJsonFromPreferences(string key) => Store.Get(key).ToOption();

    private string CreateKey(string id) => $"{ProjectName}-{id}";
}
