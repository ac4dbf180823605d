namespace Pelda.Content;

/// <summary>The pages that the game sends players to. A release puts its own addresses here.</summary>
public static class WebLinks
{
    public const string AndroidStorePage = "https://example.com/gullwick/android";
    public const string AppleStorePage = "https://example.com/gullwick/apple";
    public const string PrivacyPolicy = "https://example.com/gullwick/privacy";
    public const string ChatServer = "https://example.com/gullwick/chat";
}
