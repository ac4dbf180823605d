using Newtonsoft.Json;
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>Who the player is. Only the identity is stored; each login fills in the rest.</summary>
public record struct AccountModel : IPlayerReadOnlyDataModel, ISingletonModel
{
    /// <summary>The game's own id of the player.</summary>
    public string PlayerId { get; set; }

    /// <summary>The backend's id of the player.</summary>
    public string ThirdPartyServicePlayerId { get; set; }

    public DateTime CreationTime { get; set; }

    [JsonIgnore] public string? CurrentAuthenticationMethod { get; set; }
    [JsonIgnore] public bool IsNewAccount { get; set; }
    [JsonIgnore] public bool IsLoggedIn { get; set; }
    [JsonIgnore] public DateTime LastLoginUtc { get; set; }
    [JsonIgnore] public DataVersionModel PlayerDataVersionOnLogin { get; set; }
    [JsonIgnore] public DataVersionModel PlayerReadOnlyDataVersionOnLogin { get; set; }

    /// <summary>The login found no stored account, so the player's data is still to be made.</summary>
    [JsonIgnore] public bool RequiresPlayerCreation { get; set; }

    public readonly string Id => nameof(AccountModel);
    public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;

    public readonly IEnumerable<IPlayerReadOnlyDataModel> Flatten() => [this];
}
