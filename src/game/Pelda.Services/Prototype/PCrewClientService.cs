using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The device's side of the prototype crew game: it passes a request on, and mirrors what changed.</summary>
/// <param name="developmentBackedService">Runs the requests on the device while networking is off.</param>
public sealed class PCrewClientService(
    ServiceDependencies dependencies,
    ISavingService savingService,
    INetworkingService networkingService,
    Option<PCrewBackendService> developmentBackedService)
    : ClientService(dependencies, networkingService, savingService), IPCrewService
{
    public Task<bool> SynchronizeWithServer(CancellationToken ct) => throw new NotImplementedException();

    public async Task<Result<StartMissionDTO>> StartMission(string missionId, CancellationToken ct)
    {
        if (ShouldSendNetworkedRequest())
        {
            var reply = await this.SendRequest(StartMission, missionId, ct).WithCancel(ct);
            return await Mirror(reply, start => start.Player.Flatten(), ct);
        }

        if (!developmentBackedService.TryGetValue(out var backend))
            return CreateClientUnableToExecuteMethodErrorResult<StartMissionDTO>();

        var result = await backend.StartMission(missionId, ct).WithCancel(ct);
        return await Mirror(result, start => start.Player.Flatten().Concat(start.Crew.Flatten()), ct);
    }

    private async Task<Result<StartMissionDTO>> Mirror(
        Result<StartMissionDTO> result, Func<StartMissionDTO, IEnumerable<IModel>> changedModels, CancellationToken ct)
    {
        if (result.TryHandleErrorResult(Logger, out var handled, nameof(StartMission))) return handled;

        // A cancelled request is no error, but has no models either.
        if (result.ResultType == ResultType.Succeeded)
            await SynchronousDatabase.UpsertUnsafe(changedModels(result.Model), ct, nameof(StartMission)).WithCancel(ct);
        return result;
    }
}
