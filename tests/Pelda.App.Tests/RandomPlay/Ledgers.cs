using System.Globalization;
using Pelda.Gullwick.Models;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Platform;

namespace Pelda.App.Tests.RandomPlay;

/// <summary>
/// What the Cash should be, worked out from the claims and upgrades that analytics were told of and the design's tables, and
/// not from the wallet.
/// </summary>
public static class CashLedger
{
    public static int Expected(IEnumerable<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> events)
    {
        var missions = WorldMapConfigCreator.CreateWorldMapConfig.MissionConfigs.ToDictionary(mission => mission.MissionId);
        var costs = CrewConfigCreator.CreateCrewConfig.CharacterUpgradeCostsPerLevel;
        var cash = PlayerConfigCreator.CreatePlayerConfig.ResourceConfigs.Single(resource => resource.ResourceId == ResourceIds.Cash)
            .StartingAmount;

        foreach (var (name, parameters) in events)
        {
            var values = parameters.ToDictionary(
                parameter => parameter.Key, parameter => Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? "");
            cash += name switch
            {
                "ClaimMissionReward" => CashOf(missions[values["MissionId"]].PhaseConfigs[Number(values["PhaseIndex"])].RewardConfig),
                "UpgradeCharacter" => -costs[Number(values["UpgradeTo"]) - 2],
                _ => 0,
            };
        }

        return cash;
    }

    private static int CashOf(MissionPhase.RewardConfig reward) =>
        reward is { RewardType: MissionPhase.RewardType.Resource, ResourceReward: { Id: ResourceIds.Cash, Value: var cash } } ? cash : 0;

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>
/// The worth of each merge chain's items, counting an item of tier n as 2^(n-1) of the first tier. A merge of two into one and
/// every move keep it, so any other change is an item lost or made.
/// </summary>
public static class ItemLedger
{
    public static IReadOnlyDictionary<string, long> Worth(IEnumerable<MergeItemModel> items) => items
        .GroupBy(item => item.Configuration.TYPEID.Split('+')[0])
        .ToDictionary(chain => chain.Key, chain => chain.Sum(item => 1L << (item.Configuration.MergeTier - 1)));

    public static string Describe(IReadOnlyDictionary<string, long> worth) =>
        string.Join(", ", worth.OrderBy(chain => chain.Key).Select(chain => $"{chain.Key} {chain.Value}"));
}
