namespace Pelda.Services;

/// <summary>Stock developer texts of results.</summary>
public static class ResultErrorMessages
{
    public const string UserCancelled = "UserCancelled";
    public const string VersionMismatch = "VersionMismatch";
}

/// <summary>The localization keys of the outcomes that any service can have.</summary>
public static class ResultMessageKeys
{
    public const string UserCancelled = "Generic.UserCancelled";
    public const string ConnectionFailed = "Generic.Errors.ConnectionFailed";
    public const string Exception = "Generic.Errors.Exception";
    public const string InvalidAction = "Generic.Errors.InvalidAction";
    public const string NotAuthenticated = "Generic.Errors.NotAuthenticated";
}
