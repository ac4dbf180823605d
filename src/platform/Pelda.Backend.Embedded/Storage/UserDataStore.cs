namespace Pelda.Backend.Embedded;

/// <summary>One of a player's two key-value stores, with a version that counts its updates.</summary>
internal sealed class UserDataStore : StoredState
{
    public uint Version { get; set; }
    public Dictionary<string, string> Values { get; init; } = [];

    public GetUserDataResult Read(IReadOnlyList<string>? keys) =>
        new(Values.Pick(keys).ToDictionary(entry => entry.Key, entry => new UserDataRecord(entry.Value)), Version);

    public UpdateUserDataResult Update(UpdateUserDataRequest request)
    {
        CallRefusedException.UnlessAllPresent(request.KeysToRemove, nameof(request.KeysToRemove));
        foreach (var (key, value) in request.Data ?? new Dictionary<string, string>())
        {
            CallRefusedException.Unless(
                key != "" && value is not null, BackendErrorCode.InvalidParameters, "Data holds an empty entry.");
            Values[key] = value;
        }

        foreach (var key in request.KeysToRemove ?? [])
            Values.Remove(key);

        return new(++Version);
    }
}

/// <summary>The key filter of every data read.</summary>
internal static class KeyFilter
{
    /// <summary>No keys means all; unknown keys are left out.</summary>
    public static Dictionary<string, string> Pick(this IReadOnlyDictionary<string, string> values, IReadOnlyList<string>? keys) =>
        values.Where(entry => keys is null or [] || keys.Contains(entry.Key)).ToDictionary();
}
