using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The cache of one game run. Values and DTOs share one set of keys.</summary>
public sealed class InMemoryCache : ICache
{
    private readonly Dictionary<string, object?> _cache = [];

    /// <param name="logger">Taken like every service takes it; the cache has nothing to report.</param>
    public InMemoryCache(IPeldaLogger logger)
    {
    }

    public Task<bool> Set<TValue>(string key, TValue value, CancellationToken ct)
    {
        _cache[key] = value;
        return Task.FromResult(true);
    }

    public Task<TValue?> GetOrDefault<TValue>(string key, CancellationToken ct, TValue? defaultValue = default) =>
        Task.FromResult(_cache.TryGetValue(key, out var value) ? (TValue?)value : defaultValue);

    public Task<bool> SetDTO<TDTO>(string key, TDTO dto, CancellationToken ct) => Set(key, dto, ct);

    public Task<TDTO?> GetDTOOrDefault<TDTO>(string key, CancellationToken ct, TDTO? defaultValue = default) =>
        GetOrDefault(key, ct, defaultValue);
}
