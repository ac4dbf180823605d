namespace Pelda.Shared;

/// <summary>Values and DTOs kept under text keys, so that game data is asked for once. Entries never expire.</summary>
public interface ICache
{
    Task<bool> Set<TValue>(string key, TValue value, CancellationToken ct);

    Task<TValue?> GetOrDefault<TValue>(string key, CancellationToken ct, TValue? defaultValue = default);

    Task<bool> SetDTO<TDTO>(string key, TDTO dto, CancellationToken ct);

    Task<TDTO?> GetDTOOrDefault<TDTO>(string key, CancellationToken ct, TDTO? defaultValue = default);
}
