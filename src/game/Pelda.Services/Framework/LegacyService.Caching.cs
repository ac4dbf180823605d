/*
 * Puts a cache in front of requests for models and DTOs. The UseCaching and UseDTOCaching families
 * differ in the cache methods they hand to CacheFirst, which reads the cache, sends the request
 * only on a miss, and stores a successful answer. The overloads with parameters wrap them in a
 * closure and call the plain overload of their family.
 */
using Pelda.Shared;

namespace Pelda.Services;

public partial class LegacyService
{
    /// <summary>Answers with the cached model, or else requests and caches it. The key defaults to the type's name.</summary>
    protected Task<Result<TCached>> UseCaching<TCached>(
        Func<CancellationToken, IPeldaLogger, Task<Result<TCached>>> requestFactory,
        CancellationToken ct, IPeldaLogger logger, string? cacheKey = "")
        where TCached : struct, IGameDataModel =>
        CacheFirst(() => requestFactory(ct, logger), Cache.GetOrDefault, Cache.Set, cacheKey, ct);

    /// <summary>
    /// The parameters are not part of the cache key. Without a cacheKey, a call with 5 and a later
    /// one with 6 share one entry, and the second gets the model of the first. Requests whose
    /// answer depends on a parameter need a key that contains it. The lambda ignores its own
    /// arguments because the captured token and logger are the same ones.
    /// </summary>
    protected Task<Result<TCached>> UseCaching<TCached, TParam1>(
        Func<TParam1, CancellationToken, IPeldaLogger, Task<Result<TCached>>> requestFactory,
        TParam1 param1, CancellationToken ct, IPeldaLogger logger, string? cacheKey = "")
        where TCached : struct, IGameDataModel =>
        UseCaching((_, _) => requestFactory(param1, ct, logger), ct, logger, cacheKey);

    protected Task<Result<TCached>> UseCaching<TCached, TParam1, TParam2>(
        Func<TParam1, TParam2, CancellationToken, IPeldaLogger, Task<Result<TCached>>> requestFactory,
        TParam1 param1, TParam2 param2, CancellationToken ct, IPeldaLogger logger, string? cacheKey = "")
        where TCached : struct, IGameDataModel =>
        UseCaching((_, _) => requestFactory(param1, param2, ct, logger), ct, logger, cacheKey);

    /// <summary>Answers with the cached DTO, or else requests and caches it. The key defaults to the type's name.</summary>
    protected Task<Result<TCached>> UseDTOCaching<TCached>(
        Func<CancellationToken, IPeldaLogger, Task<Result<TCached>>> requestFactory,
        CancellationToken ct, IPeldaLogger logger, string? cacheKey = "")
        where TCached : struct, IDataTransferObject<IGameDataModel> =>
        CacheFirst(() => requestFactory(ct, logger), Cache.GetDTOOrDefault, Cache.SetDTO, cacheKey, ct);

    protected Task<Result<TCached>> UseDTOCaching<TCached, TParam1>(
        Func<TParam1, CancellationToken, IPeldaLogger, Task<Result<TCached>>> requestFactory,
        TParam1 param1, CancellationToken ct, IPeldaLogger logger, string? cacheKey = "")
        where TCached : struct, IDataTransferObject<IGameDataModel> =>
        UseDTOCaching((_, _) => requestFactory(param1, ct, logger), ct, logger, cacheKey);

    protected Task<Result<TCached>> UseDTOCaching<TCached, TParam1, TParam2>(
        Func<TParam1, TParam2, CancellationToken, IPeldaLogger, Task<Result<TCached>>> requestFactory,
        TParam1 param1, TParam2 param2, CancellationToken ct, IPeldaLogger logger, string? cacheKey = "")
        where TCached : struct, IDataTransferObject<IGameDataModel> =>
        UseDTOCaching((_, _) => requestFactory(param1, param2, ct, logger), ct, logger, cacheKey);

    private static async Task<Result<TCached>> CacheFirst<TCached>(
        Func<Task<Result<TCached>>> request,
        Func<string, CancellationToken, TCached, Task<TCached>> read,
        Func<string, TCached, CancellationToken, Task<bool>> store,
        string? cacheKey,
        CancellationToken ct)
        where TCached : struct, IIdentifiable
    {
        // Differs from WithCaching, which falls back to the model's id: here the key is needed
        // before any model exists.
        var key = string.IsNullOrEmpty(cacheKey) ? typeof(TCached).Name : cacheKey;
        // A miss comes back as the default passed in, so a cached value counts only if ToOption
        // yields one. The request is a delegate, so on a hit it is never started.
        if ((await read(key, ct, default)).ToOption().TryGetValue(out var cached)) return cached.ToResult();

        var result = await request().WithCancel(ct);
        // An error is returned but not stored, so the next call sends the request again. The
        // outcome of the store is not checked, and the answer is returned either way unless
        // storing throws.
        if (!result.IsError) await store(key, result.Model, ct);
        return result;
    }
}
