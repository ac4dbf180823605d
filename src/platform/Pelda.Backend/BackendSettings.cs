namespace Pelda.Backend;

/// <summary>Which backend the process talks to.</summary>
public sealed class BackendSettings
{
    public string TitleId { get; set; } = "";

    /// <summary>Opens the server API. Never log or store it.</summary>
    public string SecretKey { get; set; } = "";

    /// <summary>The address of a hosted backend, or empty for the embedded one.</summary>
    public string Host { get; set; } = "";
}
