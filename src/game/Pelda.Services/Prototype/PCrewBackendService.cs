using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The rules of the prototype crew game. Each request reads its records, changes them, and writes them back.</summary>
public sealed class PCrewBackendService(ServiceDependencies dependencies, IAsynchronousDatabase database)
    : BackendService(database, dependencies), IPCrewService
{
    /// <summary>The record of a crew that has not started a mission yet.</summary>
    public static PCrew.Model CreateCrewModel(PCrew.Configuration config) => new(CreateMissionModels(config.MissionConfigs));

    public Task<bool> SynchronizeWithServer(CancellationToken ct) => Task.FromResult(true);

    public async Task<Result<StartMissionDTO>> StartMission(string missionId, CancellationToken ct)
    {
        if (!(await OrDefault(GetCrew(ct), ct)).TryGetValue(out var crew)) return Result<StartMissionDTO>.Failure("", "");
        if (!(await OrDefault(GetPlayer(ct), ct)).TryGetValue(out var player)) return Result<StartMissionDTO>.Failure("", "");

        var result = await OrDefault(StartMission(crew, player, missionId, ct), ct);
        result.TryHandleErrorResult(Logger, out var handled);
        return handled;
    }

    private async Task<Result<StartMissionDTO>> StartMission(PCrew crew, PPlayer player, string missionId, CancellationToken ct)
    {
        var mission = crew.GetMission(missionId);
        mission.CooldownField.SetCooldown(Clock.UtcNow);
        var gained = player.LevelField.GainExperience(mission.ExpReward);

        await AsynchronousDatabase.UpsertUnsafe(crew.GetModel(), ct).WithCancel(ct);
        await AsynchronousDatabase.UpsertUnsafe(player.GetModel(), ct).WithCancel(ct);
        return new StartMissionDTO(gained, player.GetModel(), crew.GetModel()).ToResult();
    }

    private async Task<Option<PCrew>> GetCrew(CancellationToken ct)
    {
        if (await Read<PCrew.Model, PCrew.Configuration>(PCrew.ModelId, ct) is var (model, config))
            return new PCrew(model, config).ToOption();

        Logger.LogError("Unable to get crew model or config.");
        return default;
    }

    private async Task<Option<PPlayer>> GetPlayer(CancellationToken ct)
    {
        if (await Read<PPlayer.Model, PPlayer.Configuration>(PPlayer.ModelId, ct) is not var (model, config))
        {
            Logger.LogError("Unable to get player model or config.");
            return default;
        }

        // A cache of the request's own, through which the player hears of changes to its level.
        IModelCache cache = new InMemoryDatabase(Logger);
        cache.UpsertUnsafe(model.Flatten());
        cache.UpsertUnsafe(config.Flatten());
        return new PPlayer(config, cache, Logger).ToOption();
    }

    /// <summary>Reads a record and its configuration side by side; null when either is missing.</summary>
    private async Task<(TModel, TConfig)?> Read<TModel, TConfig>(
        string id, CancellationToken ct, [CallerMemberName] string caller = "")
        where TModel : struct, IModel
        where TConfig : struct, IModel
    {
        var readingModel = AsynchronousDatabase.GetOrDefault<TModel>(id, ct, caller).WithCancel(ct);
        var readingConfig = AsynchronousDatabase.GetOrDefault<TConfig>(id, ct, caller).WithCancel(ct);
        var (model, config) = (await readingModel, await readingConfig);
        return model.IsDefault() || config.IsDefault() ? null : (model, config);
    }

    /// <summary>A step that fails is logged and gives its default; only a cancellation gets out.</summary>
    private Task<T> OrDefault<T>(Task<T> step, CancellationToken ct, [CallerMemberName] string caller = "") where T : struct =>
        step.WithExceptionCatching(Logger, ct, caller).WithCancel(ct);

    private static PMission.Model[] CreateMissionModels(PMission.Configuration[] missionConfigs) =>
        [.. missionConfigs.Select(config => new PMission.Model(config))];
}
