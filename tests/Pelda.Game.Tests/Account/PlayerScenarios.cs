/*
 * Plays through a player's life, from the first login through purchases and rewards to reset and
 * deletion. The scenarios stand in an abstract class, which the test runner does not run by
 * itself; each sealed subclass inherits them all and passes its own flag to the base, so a
 * scenario added here runs in both modes. Most begin with a login, act through the services, and
 * then compare balances, events and stored data. Succeeds and Fails hand back the result to look
 * into, while Loop.Run is used where the bare result matters.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Account;

public sealed class LocalModeScenarios() : PlayerScenarios(useCloudFunctions: false);

public sealed class ClientModeScenarios() : PlayerScenarios(useCloudFunctions: true);

/// <summary>What a player does, with the same outcome whether the device or a cloud function runs the server's side.</summary>
public abstract class PlayerScenarios(bool useCloudFunctions) : PlayerTest(useCloudFunctions)
{
    /// <summary>
    /// What a newly created player owns. The other balances are written as sums on top of these,
    /// with coins as "SC" and gems as "HC" in the events and backend calls.
    /// </summary>
    private const int StartingCoins = 500;
    private const int StartingGems = 60;

    [Fact]
    public void The_first_login_creates_the_player_and_brings_everything_the_game_needs()
    {
        var account = Succeeds(Login());

        Assert.True(account is { IsNewAccount: true, RequiresPlayerCreation: true } && Account.IsLoggedIn);
        Assert.Equal((account.PlayerId, PlayerId), (Account.CurrentAccountModel.PlayerId, account.ThirdPartyServicePlayerId));
        Assert.Equal(AcquisitionSourceModel.Organic, Database.GetSingleton<AnalyticsModel>().AcquisitionSourceModel);
        // An event is a name followed by its details with spaces between, so the first word is
        // enough to check which were sent and in what order.
        Assert.Equal(["PlayerAccountCreated", "PlayerLoggedIn"], Events.Select(sent => sent.Split(' ')[0]));
        Assert.True(Database.ContainsSingleton<TimeModel>());
        Assert.True(Database.Contains<MergeItemConfigurationModel>(MergeItemConfigurationModel.TestMergeItem2));
        Assert.True(Inventory.GetProduct(ProductModel.CoinProduct1).Cost.Negative);
        AssertBalances(StartingCoins, StartingGems);
        // Comparing the two makes the check hold both ways: the cloud function is called when the
        // mode asks for it and not otherwise.
        Assert.Equal(Network.UseBackendForServiceRequests, Transport.Operations.Contains("ExecuteFunction"));
        Assert.Empty(Console.Errors);
        Assert.DoesNotContain(Console.Lines, line => line.Contains(DeviceId));
    }

    [Fact]
    public void The_second_login_finds_the_same_player_and_creates_nothing()
    {
        var first = Succeeds(Login());
        var analyticsId = Database.GetSingleton<AnalyticsModel>().PlayerAnalyticsId;

        var second = RestartAndLogIn();

        Assert.Equal((first.PlayerId, false, false), (second.PlayerId, second.IsNewAccount, second.RequiresPlayerCreation));
        Assert.Equal(analyticsId, Database.GetSingleton<AnalyticsModel>().PlayerAnalyticsId);
        // The first login reported a creation as well. Here only the login may appear, which also
        // shows that the list of events starts anew with the restart.
        Assert.Equal(["PlayerLoggedIn"], Events);
    }

    [Fact]
    public void A_login_that_is_already_made_costs_no_call_even_after_other_requests()
    {
        var account = Succeeds(Login());
        Succeeds(Account.SynchronizeAllData(None));
        // Cleared after the synchronization, so that the empty list below speaks of the repeated
        // login alone.
        Transport.Calls.Clear();

        Assert.Equal(account.PlayerId, Succeeds(Login()).PlayerId);
        Assert.Empty(Transport.Calls);
    }

    [Fact]
    public void A_synchronization_replaces_the_balances_and_stores_what_it_migrates()
    {
        Succeeds(Login());
        // The coins are added on the server behind the client's back, so only a synchronization
        // can bring the balance to 507.
        Loop.Run(ServerApi.AddUserVirtualCurrency(new() { PlayFabId = PlayerId, VirtualCurrency = "SC", Amount = 7 }));
        Succeeds(Account.ForceUpsertDTO([MigrationTestModel.Create("old")], None));

        Succeeds(Account.SynchronizeAllData(None));

        AssertBalances(StartingCoins + 7, StartingGems);
        // The model changes its type but stays under the name of the old one, which is therefore
        // still the key to look it up by.
        Assert.Equal("old", Database.Get<MigrationTestModel_v2>(nameof(MigrationTestModel)).SimplifiedText);
        // Reads the backend's own record: migrating only the local copy would pass the line above
        // and fail here.
        Assert.IsType<MigrationTestModel_v2>(StoredReadOnlyData()[nameof(MigrationTestModel)].Value.FromJsonWithType());
    }

    [Fact]
    public void A_purchase_takes_the_price_gives_the_goods_and_is_reported()
    {
        Succeeds(Login());

        Succeeds(Inventory.PurchaseProductWithInGameResource(ProductModel.CoinProduct1, None));

        // The player ends with 1000 coins and 50 gems, in step with the amounts in the events
        // below.
        AssertBalances(StartingCoins + 500, StartingGems - 10);
        Assert.Equal(
            ["ProductPurchasedWithInGameCurrency CoinProduct1", "ResourceSpent HC 10 Purchased", "ResourceGained SC 500 Purchased"],
            Events.Skip(2));
    }

    [Theory]
    [InlineData(ProductModel.CoinProduct3, "Store.Errors.NotEnoughResource")]
    [InlineData(ProductModel.GemProduct1, "Generic.Errors.ConnectionFailed")]
    [InlineData(ProductModel.FreeStoreReward, "Generic.Errors.ConnectionFailed")]
    [InlineData("Yacht", "Generic.Errors.Exception")]
    public void A_refused_purchase_changes_and_reports_nothing(string productId, string messageKey)
    {
        Succeeds(Login());

        // The key says which message the player is shown, so a refusal for lack of funds must stay
        // distinct from one for an unknown product such as "Yacht".
        Assert.Equal(messageKey, Fails(Inventory.PurchaseProductWithInGameResource(productId, None)).PlayerMessageLocalizationKey);

        AssertBalances(StartingCoins, StartingGems);
        Assert.Empty(Events.Skip(2));
    }

    [Fact]
    public void Claimed_rewards_and_added_resources_count_once()
    {
        Succeeds(Login());

        Succeeds(Inventory.ClaimReward("DailyGift", None));
        Succeeds(Inventory.AddResources(new(ResourceModel.Gems, 5, isNegative: false), None));
        Succeeds(Inventory.AddResources(new(ResourceModel.Gems, 10, isNegative: true), None));
        Assert.Equal("Generic.Errors.Exception", Fails(Inventory.ClaimReward("Yacht", None)).PlayerMessageLocalizationKey);

        AssertBalances(StartingCoins + 100, StartingGems + 15);
    }

    [Fact]
    public void A_call_made_at_once_after_a_claim_finds_it_made()
    {
        Succeeds(Login());

        var claim = Inventory.ClaimReward("DailyGift", None);
        // Sent before the claim has been waited for, so both are under way together. The inventory
        // must show the 100 coins all the same, which fails if it can overtake the claim.
        var inventory = ClientApi.GetUserInventory(new());

        Succeeds(claim);
        Assert.Equal(StartingCoins + 100, Loop.Run(inventory).Result?.VirtualCurrency?["SC"]);
    }

    [Fact]
    public void An_item_is_claimed_used_and_deleted()
    {
        Succeeds(Login());
        var item = Assert.Single(Succeeds(Inventory.ClaimReward(Nitro, None)).RewardedItems);

        Succeeds(Inventory.ConsumeItem(item, None));
        // One is left in the stack after the use, so the item still exists for the deletion below
        // to remove.
        Assert.Equal(1, Database.Get(item).StackCount);

        Succeeds(Inventory.DeleteItems([item.ID], None));
        Assert.False(Database.Contains(item));
        Assert.Empty(Succeeds(Inventory.GetInventory(None)).Items);
    }

    [Fact]
    public void A_reset_player_is_created_anew_and_keeps_the_board()
    {
        var before = Succeeds(Login());
        Succeeds(Merge.AddMergeItems(MergeBoardModel.MetaMergeBoard, [MergeItemConfigurationModel.TestMergeItem1], None));
        // Stored before the reset so that there is something beyond the account for it to delete,
        // while the board above is what it must spare.
        Succeeds(Account.ForceUpsertDTO([AcquisitionSourceModel.Developer], None));

        var deleted = Succeeds(Account.ResetCurrentPlayer(None)).DeletedModels.Select(model => model.Id).ToHashSet();

        // The reset may delete more than these two, since the check only asks that they are among
        // the deleted.
        Assert.Superset(new HashSet<string> { nameof(AccountModel), nameof(AcquisitionSourceModel) }, deleted);
        Assert.Equal([MergeBoardModel.MetaMergeBoard], StoredReadOnlyData().Keys);
        Assert.True(Database.Clone().Contains<MergeBoardModel>(MergeBoardModel.MetaMergeBoard));
        var after = RestartAndLogIn();
        // The backend still knows the login, so the account is not new, but the player's data is
        // gone and has to be created again, this time under another player id.
        Assert.True(after is { IsNewAccount: false, RequiresPlayerCreation: true });
        Assert.NotEqual(before.PlayerId, after.PlayerId);
        Assert.False(Database.Contains<AcquisitionSourceModel>(nameof(AcquisitionSourceModel)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deleted_player_loses_the_session_and_starts_over(bool byId)
    {
        Succeeds(Login());
        Succeeds(Inventory.ClaimReward("DailyGift", None));

        // Deleting by id must end like deleting the current account when the id is the player's
        // own, so both share the checks below.
        var deletion = byId
            ? Account.DeleteAccounts([PlayerId], TimeSpan.FromSeconds(1), None)
            : Account.DeleteCurrentAccount(None);

        Assert.Equal(Result.Success, Loop.Run(deletion));
        // A call that needs a session shows that it was dropped, without waiting for the next
        // login.
        Assert.Equal(ResultType.NotAuthenticated, Fails(Account.GetTime(None)).ResultType);
        Assert.True(RestartAndLogIn().IsNewAccount);
        // The coins from the daily gift must not carry over to the new player.
        AssertBalances(StartingCoins, StartingGems);
    }

    [Fact]
    public void A_deletion_that_the_backend_refuses_is_a_failure()
    {
        Succeeds(Login());
        // The braces are there to show that the message is taken as plain text; a formatter would
        // see a placeholder in them.
        Transport.FailNext("DeletePlayer", BackendErrorCode.NotAllowed, message: "Not {now}.");

        var result = Loop.Run(Account.DeleteCurrentAccount(None));

        Assert.Equal((true, "Generic.Errors.ConnectionFailed"), (result.IsError, result.PlayerMessageLocalizationKey));
        // The refused deletion must leave the account in place, so the next login finds the old
        // one.
        Assert.False(RestartAndLogIn().IsNewAccount);
    }

    /// <summary>
    /// Asks the backend instead of the local database, so the scenarios see what was really stored.
    /// An answer without data throws, which keeps a missing player from passing for one with no
    /// entries.
    /// </summary>
    private IReadOnlyDictionary<string, UserDataRecord> StoredReadOnlyData() =>
        Loop.Run(ClientApi.GetUserReadOnlyData(new())).Result?.Data ?? throw new InvalidOperationException("The player is gone.");
}
