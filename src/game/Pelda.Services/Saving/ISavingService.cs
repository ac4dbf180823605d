using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The models saved on this device, by id. <c>forceWrite</c> puts a change on disk before the call ends.</summary>
public interface ISavingService
{
    Task<Option<T>> GetSavedData<T>(string id, CancellationToken ct) where T : IModel;

    Task<Option<T>> GetSingletonSavedData<T>(CancellationToken ct) where T : ISingletonModel;

    Task SaveData<T>(T value, CancellationToken ct, bool forceWrite = false) where T : IModel;

    Task ForceWriteDataToDisk(CancellationToken ct);

    /// <summary>Reads every saved model into the database, in one transaction.</summary>
    Task<IEnumerable<IModel>> ForceReadDataFromDisk(CancellationToken ct);

    /// <summary>Reads every saved model into the database, and also adds and removes the given ones.</summary>
    Task<IEnumerable<IModel>> ForceReadDataFromDisk(
        CancellationToken ct, IEnumerable<IModel> toBeAdded, IEnumerable<string> keysToBeRemoved);

    Task<IModel[]> GetAllData(CancellationToken ct);

    Task DeleteSavedData(string id, CancellationToken ct, bool forceWrite = true);

    Task DeleteAllData(CancellationToken ct);
}

/// <summary>What the saved models say about the player.</summary>
public static class SavingServiceExtensions
{
    /// <summary>The analytics model is first saved after the policy is accepted, so its absence means a first start.</summary>
    public static async Task<bool> ShouldShowPrivacyPolicy(this ISavingService service, CancellationToken ct) =>
        !(await service.GetSingletonSavedData<AnalyticsModel>(ct)).HasValue;
}
