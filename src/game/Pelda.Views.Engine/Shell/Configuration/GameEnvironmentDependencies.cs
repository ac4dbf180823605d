/*
 * Holds the settings that a run is built from and serves them through the accessors of its
 * interface. The accessors for ads and for the store link check the value first, and put in a
 * substitute with a console message when it is incomplete; the one for the custom login id answers
 * null instead. A factory hands the same instance to each environment it makes, so a later change
 * to a setting, such as a new Progress, is seen through all of them.
 */
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The authored configuration of an environment. Its accessors fall back on defaults where it has gaps.</summary>
public sealed class GameEnvironmentDependencies : IGameEnvironmentDependencies<Font>
{
    public const string DefaultAndroidStorePageLink = "https://example.com/store/android";
    public const string DefaultAppleStorePageLink = "https://example.com/store/apple";

    public required PlayFabNetworkingConfiguration NetworkingConfiguration { get; set; }
    public List<ResourceModel> StartingResources { get; set; } = [];

    /// <summary>Replaces the stored one at every start.</summary>
    public StoreModel StartingStore { get; set; }

    public bool UseEditorLoginId { get; set; }
    public bool UseCustomLoginId { get; set; }
    public string? CustomLoginId { get; set; }
    public AdConfiguration AdConfiguration { get; set; }
    public PlatformSpecificConfigurations IOSConfigurations { get; set; }
    public PlatformSpecificConfigurations AndroidConfigurations { get; set; }
    public required RichTextLocalizationData LocalizationData { get; set; }
    public required LocalizationAsset LocalizationAsset { get; set; }
    public string? AndroidStorePageLink { get; set; }
    public string? AppleStorePageLink { get; set; }
    public string PrivacyPolicyLink { get; set; } = "";
    /// <summary>
    /// Passed together with ModelsToBeSavedOnDisk to the saving service when local content is
    /// loaded, before the configured store is written to the database.
    /// </summary>
    public List<string> KeysToBeRemovedFromDisk { get; set; } = [];
    public List<IModel> ModelsToBeSavedOnDisk { get; set; } = [];

    /// <summary>Not authored: the factory sets it for each run.</summary>
    public IProgress<float> Progress { get; set; } = new PeldaProgress(_ => { });

    public bool IsAdConfigurationEnabled => !AdConfiguration.DISABLED;
    /// <summary>
    /// Gaps count only while ads are on: with DISABLED set this is false, however empty the fields
    /// are.
    /// </summary>
    public bool IsAdConfigurationInvalid => IsAdConfigurationEnabled && AdConfiguration.HasNullOrEmptyFieldExcludeBoolean();

    public INetworkingConfigurationAsset GetNetworkingConfigurationAsset() => NetworkingConfiguration;

    public IReadOnlyList<ResourceModel> GetStartingResources() => StartingResources;

    public StoreModel GetStartingStore() => StartingStore;

    public IProgress<float> GetProgress() => Progress;

    public string GetProjectName() => Machine.Current.Application.ProductName;

    public IEnumerable<IModel> GetModelsToBeAddedOnDisk() => ModelsToBeSavedOnDisk;

    public IEnumerable<string> GetKeysToBeRemovedFromDisk() => KeysToBeRemovedFromDisk;

    public AdConfiguration GetAdConfiguration()
    {
        if (!IsAdConfigurationEnabled) Machine.Current.Console.Log("Ad configuration is disabled");
        // A complete configuration leaves here, and so does a disabled one, after no more than the
        // log line above.
        if (!IsAdConfigurationInvalid) return AdConfiguration;

        Machine.Current.Console.Warning(
            $"Ad configuration improperly configured, using developer configuration {AdConfiguration.Developer.ToJson()}"
            + ". If you want to use real ads, configure all ad configuration fields in the GameEnvironmentDependencies asset.");
        return AdConfiguration.Developer;
    }

    /// <summary>
    /// Needs both the switch and an id: with UseCustomLoginId true and an empty CustomLoginId the
    /// result is null, just as it is with the switch off.
    /// </summary>
    public string? GetCustomLoginIdOrDefault() => UseCustomLoginId && !CustomLoginId.IsNullOrEmpty() ? CustomLoginId : null;

    public string GetStorePageLink()
    {
        // Any platform but iOS takes the Android pair, including one that is neither of the two.
        var (link, defaultLink) = Machine.Current.Application.Platform == DevicePlatform.IOS
            ? (AppleStorePageLink, DefaultAppleStorePageLink)
            : (AndroidStorePageLink, DefaultAndroidStorePageLink);
        if (!link.IsNullOrEmpty()) return link;

        Machine.Current.Console.Error(
            $"Store link is null or empty, using default link {defaultLink}. Did you forget to configure it?");
        return defaultLink;
    }

    public string GetPrivacyPolicyLink() => PrivacyPolicyLink;

    public ILocalizationData<Font> GetLocalizationData() => LocalizationData;

    public ILocalizationAsset<Font> GetLocalizationAsset() => LocalizationAsset;

    /// <summary>
    /// Opens the authored link as it stands; the default for an empty link is put in only by
    /// GetStorePageLink.
    /// </summary>
    public void OpenAndroidStorePage() => Machine.Current.Links.Open(AndroidStorePageLink);

    public void OpenAppleStorePage() => Machine.Current.Links.Open(AppleStorePageLink);

    public void OpenPrivacyPolicyPage() => Machine.Current.Links.Open(PrivacyPolicyLink);

    /// <summary>There are no ads to configure.</summary>
    public void OpenAdMobEditorConfiguration()
    {
    }
}
