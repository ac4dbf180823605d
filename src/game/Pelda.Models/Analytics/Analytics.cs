/*
 * Gathers the strings that analytics events send, grouped by ad type, source, resource and origin.
 * Each ad type has its own Position class, whose AllPositions is built by reflection from the
 * constants beside it.
 */
using Pelda.Shared;

namespace Pelda.Models;

/// <summary>The fixed words that analytics events use as values.</summary>
public static class Analytics
{
    public static class Ad
    {
        public static class Interstitial
        {
            public const string TypeName = "Interstitial";

            public static class Position
            {
                public const string LevelCompleted = "LevelCompleted";
                public const string LevelFailed = "LevelFailed";

                /// <summary>
                /// Here typeof(Position) means the enclosing class, so this holds interstitial
                /// positions only. A constant added above joins the list without further edits.
                /// </summary>
                public static readonly IEnumerable<string> AllPositions = typeof(Position).GetAllConstants();
            }
        }

        public static class Rewarded
        {
            public const string TypeName = "Rewarded";

            public static class Position
            {
                public const string EndOfLevelRewardMultiplier = "EndOfLevelRewardMultiplier";
                public const string FreeStoreReward = "FreeStoreReward";

                public static readonly IEnumerable<string> AllPositions = typeof(Position).GetAllConstants();
            }
        }
    }

    public static class Sources
    {
        public const string LevelCompleted = "LevelCompleted";
    }

    public static class Resource
    {
        public const string Coin = "Coin";
    }

    public static class ResourceOrigin
    {
        /// <summary>
        /// These are constants, so code in other assemblies keeps the old text until it is rebuilt.
        /// </summary>
        public const string RewardedAd = "RewardedAd";
        public const string Reward = "Reward";
        public const string Purchased = "Purchased";
    }
}
