namespace Pelda.Content;

/// <summary>What the start scenes leave to whoever launches the game.</summary>
/// <remarks>Not a record, whose generated text would print the key.</remarks>
public sealed class GameSettings
{
    /// <summary>Chooses the development environment, with the debug window.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>Runs service requests as cloud functions rather than on the device.</summary>
    public bool UseBackendForServiceRequests { get; init; }

    /// <summary>Empty for the embedded backend.</summary>
    public string BackendHost { get; init; } = "";

    public string TitleId { get; init; } = "";
    public string? SecretKey { get; init; }
}
