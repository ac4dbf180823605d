using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>A table of assets by address: templates, atlases, texts and configuration, each made when it is first loaded.</summary>
public sealed class AssetLoader
{
    private readonly Dictionary<string, Entry> _entries = [];

    public IEnumerable<string> Addresses => _entries.Keys;

    public int LoadedCount => _entries.Values.Count(entry => entry.Asset is not null);

    public void Add(string address, Func<object> create) => _entries.Add(address, new Entry(create));

    /// <summary>The table needs no preparation, so the handle is done at once.</summary>
    public AssetHandle Initialize() => new AssetHandle<AssetLoader>(Task.FromResult<AssetLoader?>(this), release: null);

    /// <summary>
    /// Completes in the next frame. An unknown address or an asset of another type gives no result rather than an error.
    /// </summary>
    public AssetHandle<T> Load<T>(string address) where T : class
    {
        var entry = _entries.GetValueOrDefault(address);
        entry?.Holders += 1;
        return new AssetHandle<T>(Fetch<T>(entry), release: () => entry?.Holders -= 1);
    }

    /// <summary>Forgets the assets that no handle holds. Copies already made of them live on.</summary>
    public void UnloadUnused()
    {
        foreach (var entry in _entries.Values.Where(entry => entry.Holders == 0))
            entry.Asset = null;
    }

    private static async Task<T?> Fetch<T>(Entry? entry) where T : class
    {
        await FrameLoop.NextFrame();
        try
        {
            return entry is null ? null : (entry.Asset ??= entry.Create()) as T;
        }
        catch (Exception error)
        {
            UnhandledErrors.Report(error);
            return null;
        }
    }

    private sealed class Entry(Func<object> create)
    {
        public Func<object> Create => create;

        public object? Asset { get; set; }

        public int Holders { get; set; }
    }
}
