using Pelda.Backend;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>Reads the title's configurations: one entry of typed JSON for each, with its nested records inside.</summary>
public static class GameDataServerAPI
{
    public static Task<Result<ModelCollectionDTO<IGameDataModel>>> GetGameDataWithServerAPI(
        GetTitleDataRequest request, CancellationToken ct, IPeldaLogger logger) =>
        request.SendWithRetry(GetTitleData, ct, logger)
            .FromPlayFabToResultTask(ct, MapTitleDataResultToGameData, logger)
            .WithCancel(ct);

    public static Task<BackendReply<GetTitleDataResult>> GetTitleData(GetTitleDataRequest request, CancellationToken ct) =>
        ServerApi.GetTitleData(request).WithCancel(ct);

    /// <summary>Lists every configuration flattened. An entry that is not game data is logged and left out.</summary>
    public static ModelCollectionDTO<IGameDataModel> MapTitleDataToGameData(
        IReadOnlyDictionary<string, string>? titleData, IPeldaLogger logger)
    {
        var configurations =
            titleData?.TrySelect(entry => entry.Value.FromJsonWithTypeCastTo<IGameDataModel>(), logger.ToOption()) ?? [];
        return new() { Models = [.. configurations.SelectMany(model => model.Flatten())], Id = nameof(IGameDataModel) };
    }

    private static ModelCollectionDTO<IGameDataModel> MapTitleDataResultToGameData(
        GetTitleDataResult result, IPeldaLogger logger) =>
        MapTitleDataToGameData(result.Data, logger);
}
