using Pelda.Shared;

namespace Pelda.Services;

public static partial class ServiceExtensions
{
    /// <summary>Keeps the model of a running request in the cache, by default under the model's id.</summary>
    public static async Task<Result<T>> WithCaching<T>(
        this Task<Result<T>> task, ICache cache, CancellationToken ct, string? cacheKey = "")
        where T : struct, IGameDataModel
    {
        var result = await task;
        if (KeyToCacheUnder(result, cacheKey) is { } key) await cache.Set(key, result.Model, ct);
        return result;
    }

    /// <summary>Keeps the DTO of a running request in the cache, by default under the DTO's id.</summary>
    public static async Task<Result<T>> WithDTOCaching<T>(
        this Task<Result<T>> task, ICache cache, CancellationToken ct, string? cacheKey = "")
        where T : struct, IDataTransferObject<IGameDataModel>
    {
        var result = await task.WithCancel(ct);
        if (KeyToCacheUnder(result, cacheKey) is { } key) await cache.SetDTO(key, result.Model, ct).WithCancel(ct);
        return result;
    }

    /// <summary>None for an error, nor for the empty model of a cancelled request when that model has no id.</summary>
    private static string? KeyToCacheUnder<T>(Result<T> result, string? cacheKey) where T : struct, IIdentifiable
    {
        if (result.IsError) return null;
        return string.IsNullOrEmpty(cacheKey) ? result.Model.Id : cacheKey;
    }
}
