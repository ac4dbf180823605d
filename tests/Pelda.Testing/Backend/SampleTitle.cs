/*
 * Parses one fixed JSON title when the static field is initialized, and hands the same content to
 * each test that reads it. A change to a price or balance here therefore shifts the sums in every
 * such test.
 */
using Pelda.Backend.Embedded;

namespace Pelda.Testing;

/// <summary>A small title with one of each kind of currency and item, for tests of the backend and its adapters.</summary>
public static class SampleTitle
{
    /// <summary>
    /// The numbers leave room for both success and refusal: 100 SC pays for one Crate at 60 but not
    /// a second, and 5 EN for one Decal at 3 but not two. Nitro has no price of its own and comes
    /// only in the Crate and Kit bundles.
    /// </summary>
    public static readonly TitleContent Content = TitleContent.FromJson(
        """
        {
          "MinimumGameVersion": "0.5.0",
          "Currencies": [
            { "Code": "SC", "StartingBalance": 100 },
            { "Code": "HC" },
            { "Code": "EN", "StartingBalance": 5, "RechargeMax": 5, "RechargeSeconds": 60 }
          ],
          "Catalog": [
            { "ItemId": "Decal", "DisplayName": "Decal.Name", "Description": "Decal.Text", "VirtualCurrencyPrices": { "EN": 3 } },
            { "ItemId": "Nitro", "Consumable": { "UsageCount": 2 } },
            {
              "ItemId": "Crate",
              "VirtualCurrencyPrices": { "SC": 60 },
              "Bundle": { "BundledItems": ["Decal", "Nitro"], "BundledVirtualCurrencies": { "HC": 7 } }
            },
            { "ItemId": "Medal", "VirtualCurrencyPrices": { "SC": 1 }, "OncePerPlayer": true },
            { "ItemId": "Kit", "VirtualCurrencyPrices": { "SC": 10 }, "Bundle": { "BundledItems": ["Nitro"] } },
            {
              "ItemId": "Gems",
              "RealCurrencyPrices": { "RM": 199 },
              "VirtualCurrencyPrices": { "SC": 50 },
              "Bundle": { "BundledVirtualCurrencies": { "HC": 20 } }
            }
          ]
        }
        """);
}
