using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.CloudFunctions;

/// <summary>Runs one operation, and gives its result as JSON if it has one.</summary>
internal delegate Task<string?> Operation(Invocation call);

/// <summary>All that a player may run in the backend. Names are matched whole, and nothing is found by reflection.</summary>
internal static class Operations
{
    // A function runs to its end, even when the device has stopped waiting for it.
    private static readonly CancellationToken Never = CancellationToken.None;

    public static Operation? Find(string function, string method) => function switch
    {
        nameof(AccountService) => OfAccount(method),
        nameof(InventoryService) => OfInventory(method),
        nameof(PCrewClientService) => OfCrew(method),
        _ => null,
    };

    private static Operation? OfAccount(string method) => method switch
    {
        nameof(AccountService.SynchronizeAllData) => call => Answer(call.Account.SynchronizeAllData(Never)),
        nameof(AccountService.SynchronizeAllPlayerData) => call => Answer(call.Account.SynchronizeAllPlayerData(Never)),
        nameof(AccountService.CreateNewPlayerData) => call =>
            Answer(call.Account.CreateNewPlayerData(call.Argument<AccountModel>(0), call.Argument<AnalyticsModel>(1), Never)),
        nameof(AccountService.ResetCurrentPlayer) => call => Answer(call.Account.ResetCurrentPlayer(Never)),
        nameof(AccountService.DeleteCurrentAccount) => call => Answer(call.Account.DeleteCurrentAccount(Never)),
        nameof(AccountService.DeleteAccounts) => call =>
            Answer(call.Account.DeleteAccounts(call.OwnPlayerIds(0), call.Argument<TimeSpan>(1), Never)),
        _ => null,
    };

    private static Operation? OfInventory(string method) => method switch
    {
        nameof(InventoryService.ClaimReward) => call => Answer(call.Inventory.ClaimReward(call.Argument<string>(0), Never)),
        nameof(InventoryService.AddResources) => call =>
            Answer(call.Inventory.AddResources(call.Argument<ResourceModel>(0), Never)),
        nameof(InventoryService.DeleteItems) => call => Answer(call.Inventory.DeleteItems(call.Argument<string[]>(0), Never)),
        _ => null,
    };

    private static Operation? OfCrew(string method) => method switch
    {
        nameof(IPCrewService.StartMission) => call => Answer(call.Crew.StartMission(call.Argument<string>(0), Never)),
        _ => null,
    };

    private static async Task<string?> Answer<T>(Task<Result<T>> operation) where T : struct, IIdentifiable =>
        (await operation).ToCompactJsonWithType();

    /// <summary>The device does not read a plain result, so only a failed call can tell it of a failure.</summary>
    private static async Task<string?> Answer(Task<Result> operation) =>
        await operation is { IsSuccess: false } failure ? throw new InvalidOperationException(failure.DeveloperErrorMessage) : null;
}
