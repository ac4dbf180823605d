using Newtonsoft.Json;

namespace Pelda.Backend.Embedded;

/// <summary>
/// All that the backend keeps of one player. It is stored as one JSON document, so its member names are stored data.
/// </summary>
[JsonObject(ItemRequired = Required.Always)]
internal sealed class Player : StoredState
{
    public DateTime Created { get; init; }

    [JsonProperty(Required = Required.Default)]
    public DateTime? LastLogin { get; set; }

    public UserDataStore Data { get; init; } = new();
    public UserDataStore ReadOnlyData { get; init; } = new();
    public Dictionary<string, Balance> Balances { get; init; } = [];
    public List<ItemInstance> Items { get; init; } = [];

    public bool RemoveItem(string instanceId) => Items.RemoveAll(item => item.ItemInstanceId == instanceId) > 0;

    // Clients know a new account by its two equal times, so a later login is later even if the clock is not.
    public void NoteLogin(DateTime now) => LastLogin = LastLogin switch
    {
        null => Created,
        { } last when now <= last => last.AddMilliseconds(1),
        _ => now,
    };
}
