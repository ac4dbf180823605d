/*
 * Turns the launch settings into the dependencies that an environment factory takes. Only the
 * networking depends on the settings; the store, the languages, the links and the rest are the
 * same for both start scenes. Create makes a new object on each call, which a scene may extend
 * before it hands it on, as the merge scene does with its board.
 */
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;
using static Pelda.Models.ProductModel;

namespace Pelda.Content;

/// <summary>The configuration that both start scenes begin from.</summary>
public static class EnvironmentConfiguration
{
    /// <summary>
    /// Ties each language to the font group below, so both must use this name.
    /// </summary>
    private const string WesternFonts = "Western";

    public static GameEnvironmentDependencies Create(GameSettings settings) => new()
    {
        NetworkingConfiguration = Networking(settings),
        StartingStore = Store(),
        AdConfiguration = new AdConfiguration { DISABLED = true },
        LocalizationData = new RichTextLocalizationData(PeldaLocalizationService<Font>.DefaultLanguageCode, []),
        LocalizationAsset = Languages(),
        AndroidStorePageLink = WebLinks.AndroidStorePage,
        AppleStorePageLink = WebLinks.AppleStorePage,
        PrivacyPolicyLink = WebLinks.PrivacyPolicy,
    };

    /// <summary>
    /// Zip pairs names with codes by position and stops at the end of the shorter list. The two
    /// must therefore keep the same order and length, or languages get wrong codes or drop out
    /// without an error.
    /// </summary>
    public static LocalizationAsset Languages() => new()
    {
        Languages =
        [
            .. LocalizationConstants.LanguageNames.Zip(
                LocalizationConstants.LanguageCodes,
                (name, code) => new LanguageData(name, code, WesternFonts, LanguageDirection.LTR)),
        ],
        FontGroups =
        [
            new(WesternFonts)
            {
                Placements = [new(nameof(Fonts.Header)) { Font = Fonts.Header }, new(nameof(Fonts.Body)) { Font = Fonts.Body }],
            },
        ],
    };

    private static PlayFabNetworkingConfiguration Networking(GameSettings settings)
    {
        var network = settings.UseBackendForServiceRequests ? NetworkConfig.Client : NetworkConfig.Local;
        // The preset is copied by "with", so it stays unchanged itself.
        return new(network with { Host = settings.BackendHost, ExtraHeaders = [] })
        {
            TitleId = settings.TitleId,
            DeveloperSecretKey = settings.SecretKey,
        };
    }

    private static StoreModel Store() => new()
    {
        FeatureFlag = true,
        StoreSections =
        [
            new(StoreSectionModel.DailyDeals, [TestBundle, "EnergyProduct1", "PartsCrate"]),
            new("Coins", [CoinProduct1, CoinProduct2, CoinProduct3]),
            new("Gems", [GemProduct1, GemProduct2, GemProduct3]),
            new("FreeRewards", [FreeStoreReward, "DailyGift"]),
        ],
    };
}
