using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;
using Pelda.Game.Tests.Framework;
using Pelda.Gullwick.Services;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Services;
using Pelda.Services.Engine;
using static Pelda.Game.Tests.Framework.TestServices;

namespace Pelda.Game.Tests.CrewRules;

/// <summary>The rules service on a test machine, which can be restarted over the same store.</summary>
internal sealed class CrewGame : IDisposable
{
    public const string Jack = Character.Ids.Character1;

    /// <summary>The device's clock is wrong by this much, so that a rule which reads it shows.</summary>
    private static readonly TimeSpan DeviceClockLag = TimeSpan.FromDays(3);

    private CancellationTokenSource _run = new();

    public CrewGame() => Launch();

    public VirtualLoop Loop { get; } = new();
    public TestMachine Machine => Loop.Machine;
    public TestServices Services { get; } = new();
    public IOrvService Rules { get; private set; }

    public DateTime Now => Loop.UtcNow + DeviceClockLag;
    public WorldMap.IAggregator Map => Rules.WorldMapAggregatorReadOnly!;
    public Crew.IAggregator Crew => Rules.CrewAggregatorReadOnly!;
    public Resource.IAggregator Wallet => Rules.PlayerAggregatorReadOnly!.GetResourceReadOnly(ResourceIds.Cash);
    public int Cash => Wallet.CurrentAmount;

    public Mission.IAggregator Mission(string id) => Map.GetMissionReadOnly(id);

    public Result<StartMissionResult> Start(string missionId, params string[] characterIds) =>
        Loop.Run(Rules.StartMission(missionId, characterIds, _run.Token));

    public Result<ClaimMissionRewardResult> Claim(string missionId) => Loop.Run(Rules.ClaimMissionReward(missionId, _run.Token));

    public Result<UpgradeCharacterResult> Upgrade(string characterId) => Loop.Run(Rules.UpgradeCharacter(characterId, _run.Token));

    public Result<SkipMissionTimerResult> Skip(string missionId) => Loop.Run(Rules.SkipMissionTimer(missionId, _run.Token));

    /// <summary>Sends the whole crew on runs until the current phase can be claimed.</summary>
    public void RunToTarget(string missionId)
    {
        while (!Mission(missionId).IsClaimable(Now))
        {
            Assert.False(Start(missionId, [.. Crew.GetAllUnlockedCharactersReadOnly().Select(character => character.Id)]).IsError);
            Loop.Step(Mission(missionId).TimeRemaining(Now));
        }
    }

    /// <summary>Plays and claims the current phase of each mission in turn.</summary>
    public void Play(params string[] missionIds)
    {
        foreach (var missionId in missionIds)
        {
            RunToTarget(missionId);
            Assert.False(Claim(missionId).IsError);
        }
    }

    /// <summary>Changes a saved root by hand, and restarts.</summary>
    public void Edit(string modelId, string path, JToken value)
    {
        var key = modelId + Machine.Application.Version;
        var saved = JObject.Parse(Machine.Store.Entries[key]);
        saved.SelectTokens(path).Single().Replace(value);
        Machine.Store.Set(key, saved.ToString());
        Restart();
    }

    public void Restart()
    {
        _run.Cancel();
        _run = new();
        Launch();
    }

    public void Dispose() => Loop.Dispose();

    // The rules are kept before they synchronise, so that a start that fails can be looked at.
    [MemberNotNull(nameof(Rules))]
    private void Launch()
    {
        var ct = _run.Token;
        Loop.Run(Services.Database.DeleteAll(ct));
        Loop.Run(Services.Database.Upsert(new TimeModel(Now, Loop.UtcNow), ct));

        var notifications = new AndroidNotificationService(Services.Dependencies);
        Rules = new OrvService(Services.Dependencies, Unused<ISavingService>(), Unused<IAssetService>(), notifications);
        Assert.True(Loop.Run(notifications.SynchronizeWithServers(ct)));
        Assert.True(Loop.Run(Rules.SynchronizeWithServers(ct)));
    }
}
