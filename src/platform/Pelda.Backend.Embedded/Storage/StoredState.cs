using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pelda.Backend.Embedded;

/// <summary>A part of a stored player, which keeps the fields that only a newer version knows as they were.</summary>
internal abstract class StoredState
{
    [JsonExtensionData]
    private readonly Dictionary<string, JToken> _unknownFields = [];
}
