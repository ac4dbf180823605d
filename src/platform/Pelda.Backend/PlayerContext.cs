namespace Pelda.Backend;

/// <summary>A logged-in player and the credentials that prove it. Every text is empty while nobody is logged in.</summary>
public sealed class PlayerContext
{
    public string PlayFabId { get; set; } = "";
    public EntityKey Entity { get; set; } = EntityKey.None;
    public string EntityToken { get; set; } = "";
    public string ClientSessionTicket { get; set; } = "";

    public bool IsClientLoggedIn => !string.IsNullOrEmpty(ClientSessionTicket);

    public void ForgetAllCredentials() => (PlayFabId, Entity, EntityToken, ClientSessionTicket) = ("", EntityKey.None, "", "");

    public void LogIn(LoginResult login) =>
        (PlayFabId, Entity, EntityToken, ClientSessionTicket) =
        (login.PlayFabId, login.EntityToken.Entity, login.EntityToken.EntityToken, login.SessionTicket);
}
