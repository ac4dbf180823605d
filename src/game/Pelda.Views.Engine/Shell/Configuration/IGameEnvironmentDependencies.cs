using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The configuration that an environment is built from.</summary>
public interface IGameEnvironmentDependencies
{
    INetworkingConfigurationAsset GetNetworkingConfigurationAsset();

    IReadOnlyList<ResourceModel> GetStartingResources();

    StoreModel GetStartingStore();

    IProgress<float> GetProgress();

    /// <summary>The prefix of every key in the device's save store.</summary>
    string GetProjectName();

    IEnumerable<IModel> GetModelsToBeAddedOnDisk();

    IEnumerable<string> GetKeysToBeRemovedFromDisk();

    AdConfiguration GetAdConfiguration();

    string? GetCustomLoginIdOrDefault();

    string GetStorePageLink();

    string GetPrivacyPolicyLink();
}

/// <summary>A configuration that also names the languages, and their fonts.</summary>
public interface IGameEnvironmentDependencies<TFont> : IGameEnvironmentDependencies
{
    ILocalizationData<TFont> GetLocalizationData();

    ILocalizationAsset<TFont> GetLocalizationAsset();
}
