/*
 * Turns an authored title and network configuration into the settings that service calls use.
 * ApplyConfiguration writes title, key and host into the shared BackendClient.Settings and stores
 * a completed NetworkConfig, which GetNetworkConfig returns from then on, so it has to run before
 * that configuration is read.
 */
using Pelda.Backend;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>The asset that says where service calls go.</summary>
public abstract class NetworkingConfiguration(NetworkConfig networkConfig) : DataAsset, INetworkingConfigurationAsset
{
    public const string MenuPrefix = "Network configuration/";

    protected NetworkConfig NetworkConfig { get; set; } = networkConfig;

    public NetworkConfig GetNetworkConfig() => NetworkConfig;

    public NetworkConfig ApplyConfiguration(bool useBackendForServiceRequests)
    {
        // Stored before the other overload runs, because that one builds its result from this
        // property.
        NetworkConfig = NetworkConfig with { UseBackendForServiceRequests = useBackendForServiceRequests };
        return ApplyConfiguration();
    }

    public abstract NetworkConfig ApplyConfiguration();
}

/// <summary>Points the process's backend client at a title.</summary>
public sealed class PlayFabNetworkingConfiguration(NetworkConfig networkConfig) : NetworkingConfiguration(networkConfig)
{
    public string TitleId { get; init; } = "";

    /// <summary>Only needed where server-only methods run on the device.</summary>
    public string? DeveloperSecretKey { get; init; }

    public override NetworkConfig ApplyConfiguration()
    {
        var (settings, secretKey) = (BackendClient.Settings, DeveloperSecretKey ?? "");
        (settings.TitleId, settings.SecretKey, settings.Host) = (TitleId, secretKey, NetworkConfig.Host);

        var headers = NetworkConfig.ExtraHeaders ?? [];
        // Assigning through the indexer replaces an existing entry, so applying the configuration
        // again for the next run doesn't fail on a duplicate header.
        headers[NetworkConfig.GameVersionHeaderName] = Machine.Current.Application.Version;
        return NetworkConfig = NetworkConfig with { DeveloperSecretKey = secretKey, ExtraHeaders = headers };
    }
}
