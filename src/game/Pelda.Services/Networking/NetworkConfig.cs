using Newtonsoft.Json;

namespace Pelda.Services;

/// <summary>Where service calls go and how. Copies of one record share its <see cref="ExtraHeaders"/>.</summary>
/// <remarks>Not a record struct, whose generated text would print the keys.</remarks>
public struct NetworkConfig()
{
    public const string GameVersionHeaderName = "X-Game-Version";

    /// <summary>Every service call runs on the device.</summary>
    public static readonly NetworkConfig Local = new();

    /// <summary>Service calls go to the backend's cloud functions.</summary>
    public static readonly NetworkConfig Client = new() { UseBackendForServiceRequests = true };

    /// <summary>The code runs inside a cloud function.</summary>
    public static readonly NetworkConfig Backend = new() { IsBackend = true };

    public uint RequestTimeoutMs { get; set; } = 2000;
    public string Host { get; set; } = "";
    public bool UseBackendForServiceRequests { get; set; }

    [JsonIgnore]
    public string DeveloperSecretKey { get; set; } = "";

    [JsonIgnore]
    public string? AppsFlyerDevKey { get; set; }

    /// <summary>Sent with every cloud-function call.</summary>
    public Dictionary<string, string>? ExtraHeaders { get; set; } = [];

    public bool IsBackend { get; set; }

    public static NetworkConfig CreateDefaultWithHost(
        string host, string developerSecretKey, Dictionary<string, string>? extraHeaders = null) => new()
        {
            Host = host,
            UseBackendForServiceRequests = true,
            DeveloperSecretKey = developerSecretKey,
            ExtraHeaders = extraHeaders ?? [],
        };
}

/// <summary>The authored source of a <see cref="NetworkConfig"/>.</summary>
public interface INetworkingConfigurationAsset
{
    NetworkConfig GetNetworkConfig();

    NetworkConfig ApplyConfiguration(bool useBackendForServiceRequests);

    /// <summary>Hands the settings to the backend client.</summary>
    NetworkConfig ApplyConfiguration();
}
