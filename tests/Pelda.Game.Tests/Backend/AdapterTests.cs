/*
 * Runs the client and server adapters against a simulated backend and checks how its replies
 * become results, models and log lines. ConnectedTest supplies the session, the virtual loop and
 * the transport, which can be told to fail or to give a prepared answer and which records its
 * calls. Most tests unwrap a reply with Succeeds, while the error tests read the result itself.
 * Inventory, Product and Claim wrap the adapters that several tests need. Purchases and claims
 * change the player's stored state, so the order of calls within a test matters.
 */
using Pelda.Backend;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Game.Tests.Backend;

public sealed class AdapterTests : ConnectedTest
{
    /// <summary>
    /// Two retries allow three attempts in all. With 2 misses the third attempt succeeds after 4
    /// seconds. With 3 misses the last attempt fails too, and its pause is still served, which
    /// makes 6 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 2, ResultType.Succeeded)]
    [InlineData(2, 3, ResultType.Succeeded)]
    [InlineData(3, 3, ResultType.GenericError)]
    public void A_connection_error_is_retried_twice_with_a_pause_after_each(int misses, int attempts, ResultType outcome)
    {
        Transport.FailNext(times: misses);
        var start = Loop.Elapsed;

        Assert.Equal(outcome, Loop.Run(GetTime(None)).ResultType);

        Assert.Equal(attempts, Transport.Calls.Count);
        Assert.InRange((Loop.Elapsed - start).TotalSeconds, 2 * misses, (2 * misses) + 0.5);
        Assert.Equal(misses, Console.Warnings.Count());
        // The number in the message is that of retries already made, so the first failure logs 0/2
        // and the third 2/2.
        Assert.Contains(
            $"Caller: GetTimeWithClientAPI failed a task, retried {misses - 1}/2 times in 2000 ms", Console.Warnings.Last());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_form_without_a_pause_retries_any_error(int misses, bool fails)
    {
        // This code is not a connection error, and the adapters would return it at once. The form
        // tested here repeats the request regardless of the code.
        Transport.FailNext(code: NotAllowed, times: misses);
        var start = Loop.Elapsed;

        var reply = Loop.Run(new GetTimeRequest().WaitPlayFabWithRetry(
            (request, api, _) => api(request), ClientApi.GetTime, None, Logger, amount: 2, caller: "Ask"));

        // With 2 misses the third call succeeds and there are two warnings. With 3 misses there
        // are still only three calls, and the last error comes back as the reply instead of being
        // thrown.
        Assert.Equal((fails, 3, misses), (reply.IsError(), Transport.Calls.Count, Console.Warnings.Count()));
        Assert.InRange((Loop.Elapsed - start).TotalSeconds, 0, 0.5);
        Assert.Contains($"Caller: Ask failed a task, retried {misses - 1}/2 times", Console.Warnings.Last());
    }

    [Fact]
    public void Cancelling_during_the_pause_ends_the_retries()
    {
        using var source = new CancellationTokenSource();
        Transport.FailNext();
        var request = GetTime(source.Token);
        // One second falls inside the two-second pause after the first failure, so the
        // cancellation hits the wait and not a call.
        Loop.Advance(seconds: 1);

        source.Cancel();
        // Long enough for the rest of the pause and another attempt, so a retry that survived the
        // cancellation would show up in the calls.
        Loop.Advance(seconds: 5);

        Assert.True(request.IsCanceled);
        Assert.Single(Transport.Calls);
    }

    /// <summary>
    /// The backend's message passes through unchanged, while the result type and the text key
    /// depend on the code. A code without a key of its own, such as WrongPrice here, gets the
    /// general connection text.
    /// </summary>
    [Theory]
    [InlineData(NotAuthenticated, ResultType.NotAuthenticated, "Generic.Errors.NotAuthenticated")]
    [InlineData(InsufficientFunds, ResultType.GenericError, "Store.Errors.NotEnoughResource")]
    [InlineData(WrongPrice, ResultType.GenericError, "Generic.Errors.ConnectionFailed")]
    public void Any_other_error_becomes_its_result_at_once(BackendErrorCode code, ResultType type, string key)
    {
        Transport.FailNext(code: code, message: "why");

        Assert.Equal(new Result<TimeModel>(type, "why", key), Loop.Run(GetTime(None)));
        Assert.Single(Transport.Calls);
    }

    [Fact]
    public void A_second_login_finds_the_account_that_the_first_one_stored()
    {
        var first = LogIn();
        // Logging in does not store the account by itself. This write is what lets the second
        // login find a player and report that none needs to be created.
        Loop.Run(Remote.Upsert(first, None));
        Backend.Restart();

        var second = LogIn();

        Assert.True(first is { IsNewAccount: true, RequiresPlayerCreation: true });
        Assert.True(second is { IsNewAccount: false, RequiresPlayerCreation: false, IsLoggedIn: true });
        // The player id comes back from the stored account, while the third-party id is the one
        // the backend knows the player by.
        Assert.Equal((first.PlayerId, PlayerId), (second.PlayerId, second.ThirdPartyServicePlayerId));
        // The account was written once to the read-only data and never to the ordinary data, hence
        // versions 1 and 0.
        Assert.Equal((0u, 1u), (second.PlayerDataVersionOnLogin.DataVersion, second.PlayerReadOnlyDataVersionOnLogin.DataVersion));

        // Both logins use the same custom id and allow an account to be created, so only the
        // backend's state can make them differ.
        AccountModel LogIn() =>
            Succeeds(LoginClientAPI.LoginWithCustomIdWithClientAPI(new() { CustomId = "new", CreateAccount = true }, None, Logger));
    }

    [Fact]
    public void Stored_values_of_the_wrong_kind_are_logged_and_skipped()
    {
        // Only the first entry is usable here. The others are a model of the read-only kind, a
        // type that is no model at all and broken JSON; each must cost one log line and not the
        // whole reply.
        Dictionary<string, string> data = new()
        {
            ["key"] = new TestPlayerDataModel("inner").ToJsonWithType(),
            ["other kind"] = new TestPlayerReadOnlyDataModel("r").ToJsonWithType(),
            ["foreign"] = """{"$type":"System.IO.FileInfo, System.Private.CoreLib","fileName":"x"}""",
            ["noise"] = "{",
        };
        Loop.Run(ServerApi.UpdateUserData(new() { PlayFabId = PlayerId, Data = data }));

        var all = Succeeds(SynchronizeDataClientAPI.SynchronizeAllPlayerDataWithClientAPI(new(), None, Logger));

        Assert.Equal(new TestPlayerDataModel("inner"), Assert.Single(all.PlayerData.Models));
        // The version counts updates and not keys: four entries sent in one call give 1.
        Assert.Equal(new(1, "IPlayerDataModel"), all.PlayerData.DataVersion);
        Assert.Equal(new(0, "IPlayerReadOnlyDataModel"), all.PlayerReadOnlyData.DataVersion);
        Assert.Equal(3, Console.Errors.Count(line => line.Contains("Failed to select element")));
    }

    [Fact]
    public void The_catalogue_becomes_products_whose_real_price_wins()
    {
        var (decal, nitro, gems) = (Product("Decal"), Product("Nitro"), Product("Gems"));

        // The text keys are built from the product id, and a usage count of -1 marks an item
        // without a limited number of uses.
        Assert.Equal(
            ("Decal.Name", "Decal.Text", -1), (decal.NameLocalizationKey, decal.DescriptionLocalizationKey, decal.UsageCount));
        Assert.Equal((default, 2), (nitro.Cost, nitro.UsageCount));
        // The cost is the real-money price, marked negative because it is taken from the player.
        // The bundled currency is a gain and is not.
        Assert.Equal(new("RM", 199, isNegative: true), gems.Cost);
        Assert.Equal([new("HC", 20, isNegative: false)], gems.BundledResources ?? []);
    }

    /// <summary>
    /// An item that is no bundle lists an empty array and a bundle without currencies lists null,
    /// so readers of BundledResources must allow for both. The reward and the purchase give an
    /// empty array in either case.
    /// </summary>
    [Theory]
    [InlineData("Decal", "EN", 3, "", "")]
    [InlineData("Kit", "SC", 10, null, "")]
    [InlineData("Crate", "SC", 60, "HC7", "HC7")]
    public void A_bundle_without_currencies_lists_none_and_its_reward_and_purchase_give_none(
        string id, string currency, int price, string? listed, string given)
    {
        var product = Product(id);

        var claim = Succeeds(Claim(product));
        var purchase = Succeeds(PurchaseProductWithInGameResourceClientAPI.PurchaseProductWithInGameResourceWithClientAPI(
            new() { ItemId = id, VirtualCurrency = currency, Price = price }, product, None, Logger));

        Assert.Equal(listed, product.BundledResources is { } resources ? Describe(resources) : null);
        // Describe would throw on null, so this also proves that both resource arrays exist.
        Assert.Equal((given, given), (Describe(claim.RewardedResources), Describe(purchase.Rewards.RewardedResources)));

        static string Describe(ResourceModel[] resources) => string.Concat(resources.Select(r => $"{r.ID}{r.Amount}"));
    }

    [Fact]
    public void Bundles_and_consumables_are_told_apart_in_the_catalogue_and_in_a_grant()
    {
        var catalog = Loop.Run(ClientApi.GetCatalogItems(new())).Result?.Catalog ?? [];
        // Granting the crate returns the crate itself together with its contents, Decal and Nitro.
        var granted = Loop.Run(ServerApi.GrantItemsToUser(new() { PlayFabId = PlayerId, ItemIds = ["Crate"] })).Result;

        Assert.Equal(
            "Crate Kit Gems | Nitro",
            Kinds(catalog, item => item.ItemId, GetCatalogServerAPI.IsBundle, GetCatalogServerAPI.IsConsumable));
        // Decal appears on neither side, since it is neither a bundle nor a consumable. Code that
        // sorts items by these two tests must expect a remainder.
        Assert.Equal(
            "Crate | Nitro",
            Kinds(
                granted?.ItemGrantResults ?? [], item => item.ItemId, ClaimRewardServerAPI.IsBundle, ClaimRewardServerAPI.IsConsumable));

        static string Kinds<T>(IEnumerable<T> items, Func<T, string> id, Func<T, bool> isBundle, Func<T, bool> isConsumable) =>
            $"{string.Join(' ', items.Where(isBundle).Select(id))} | {string.Join(' ', items.Where(isConsumable).Select(id))}";
    }

    [Fact]
    public void A_purchase_leaves_the_device_with_what_the_backend_then_holds()
    {
        // The device starts with the inventory from before the purchase, so the amounts compared
        // at the end must come from the purchase's own result.
        Loop.Run(Local.UpsertDTO(Inventory(), None));

        var purchase = Succeeds(PurchaseProductWithInGameResourceClientAPI.PurchaseProductWithInGameResourceWithClientAPI(
            new() { ItemId = "Crate", VirtualCurrency = "SC", Price = 60 }, Product("Crate"), None, Logger));
        Loop.Run(Local.UpsertDTO(purchase, None));

        var inventory = Inventory();
        Assert.Equal(
            [("Decal", 1, false), ("Nitro", 2, true)],
            inventory.Items.Select(item => (item.TypeId, item.StackCount, item.CanStack)));
        Assert.Equal(inventory.Items, purchase.Rewards.RewardedItems);
        // The price of 60 takes SC from 100 to 40, and the crate adds 7 HC. EN is untouched and is
        // the one resource here with a recharge limit.
        Assert.Equal([("SC", 40, 0), ("HC", 7, 0), ("EN", 5, 5)], inventory.Resources.Select(r => (r.ID, r.Amount, r.RechargeMax)));
        // Compares the device with a fresh reading of the backend, resource by resource.
        Assert.All(inventory.Resources, resource => Assert.Equal(resource.Amount, Local.Get(resource).Amount));
    }

    [Fact]
    public void A_failed_grant_is_no_reward()
    {
        var crate = Product("Crate");
        GrantedItemInstance bundle = new("1", "Crate", Result: true) { BundleContents = ["Decal", "Nitro"] };
        // The two prepared answers are used in order, one for each claim below. In the first the
        // bundle succeeds but one of its items does not.
        Transport.AnswerNext(
            "GrantItemsToUser", new GrantItemsToUserResult([bundle, new("2", "Decal", false), new("3", "Nitro", true)]));
        Transport.AnswerNext("GrantItemsToUser", new GrantItemsToUserResult([bundle with { Result = false }]));

        // The failed Decal is dropped, and the bundle itself is not counted as a reward.
        Assert.Equal("Nitro", Assert.Single(Succeeds(Claim(crate)).RewardedItems).TypeId);
        // When the bundle's own grant failed, nothing was given, and the claim must be an error
        // and not an empty success.
        Assert.True(Loop.Run(Claim(crate)).IsError);
    }

    [Fact]
    public void An_item_that_cannot_be_revoked_is_logged_and_not_deleted()
    {
        var id = Assert.Single(Succeeds(Claim(Product("Decal"))).RewardedItems).ID;
        // The unknown id comes first, so its failure must not stop the revocation of the real one.
        var items = DeleteItemsServerAPI.MapDeletedItemIdsToRevokeInventoryItems(["gone", id], PlayerId);

        var deletion = Succeeds(DeleteItemsServerAPI.DeleteItemsWithServerAPI(new() { Items = items }, None, Logger));

        // The deletion as a whole succeeds but names only what was revoked. A caller that removes
        // these models from the device therefore keeps the item that failed.
        Assert.Equal([new(typeof(InventoryItemModel), id)], deletion.DeletedModels);
        Assert.Contains("Error UnknownItem while revoking item with id \"gone\"", Assert.Single(Console.Errors));
    }

    [Fact]
    public void The_server_adapters_reach_a_named_player_without_a_session()
    {
        // The id is taken while the session still exists. After the credentials are forgotten,
        // each call has to name its player.
        var owner = PlayerId;
        TitleData["Rules"] = new TestGameDataModel("Rules").ToJsonWithType();
        BackendClient.Player.ForgetAllCredentials();

        var crate = Succeeds(GetCatalogServerAPI.GetCatalogWithServerAPI(new(), None, Logger)).Products.Single(p => p.IsBundle());
        var nitro = Succeeds(Claim(crate, owner)).RewardedItems.Single(item => item.CanStack);
        // The crate holds two uses of nitro, so consuming one leaves a stack of 1 under the same
        // item id.
        var used = Succeeds(ConsumeItemServerAPI.ConsumeItemWithServerAPI(
            new() { PlayFabId = owner, ItemInstanceId = nitro.ID, ConsumeCount = 1 }, nitro, None, Logger));
        var inventory = Succeeds(GetInventoryServerAPI.GetInventoryWithServerAPI(new() { PlayFabId = owner }, None, Logger));
        var other = Succeeds(SynchronizeDataServerAPI.GetAllOtherDataWithServerAPI(new() { PlayFabId = owner }, None, Logger));
        // Moving the clock a whole day makes it plain that the answer is the time of the request
        // and not one remembered from before.
        Loop.UtcNow += TimeSpan.FromDays(1);
        var asked = Loop.UtcNow;
        var time = Succeeds(SynchronizeDataServerAPI.GetTimeWithServerAPI(new(), None, Logger));

        Assert.Equal(nitro with { StackCount = 1 }, used);
        Assert.Contains(used, inventory.Items);
        // A claim costs nothing: SC stays at 100, where buying the same crate would leave 40.
        Assert.Equal([100, 7, 5], inventory.Resources.Select(resource => resource.Amount));
        // The ids must match in order as well: first the models of the inventory, then the title
        // data.
        Assert.Equal([.. inventory.GetAllModels().Select(model => model.Id), "Rules"], other.GetAllModels().Select(m => m.Id));
        Assert.Equal(asked, time.LatestTrueTime);
    }

    [Fact]
    public void A_session_reads_each_kind_of_player_data_from_its_own_store()
    {
        // Both models belong to one player, so a read that mixed up the two stores would return
        // the wrong one or find nothing.
        var (data, readOnly) = (new TestPlayerDataModel("data"), new TestPlayerReadOnlyDataModel("readOnly"));
        Loop.Run(Remote.Upsert([data], None));
        Loop.Run(Remote.Upsert([readOnly], None));
        BackendClient.Settings.SecretKey = "";

        Assert.Equal([data], Succeeds(PlayerDataClientAPI.GetPlayerDataWithClientAPI(new(), None, Logger)).Models);
        Assert.Equal([readOnly], Succeeds(PlayerDataClientAPI.GetPlayerReadOnlyDataWithClientAPI(new(), None, Logger)).Models);
    }

    private Task<Result<TimeModel>> GetTime(CancellationToken ct) =>
        SynchronizeDataClientAPI.GetTimeWithClientAPI(new(), ct, Logger);

    /// <summary>
    /// Reads the backend at the moment of the call, so a value taken before a purchase does not
    /// follow later changes.
    /// </summary>
    private InventoryDTO Inventory() =>
        Succeeds(SynchronizeDataClientAPI.GetAllOtherDataWithClientAPI(new(), None, Logger)).InventoryDto;

    /// <summary>
    /// Single throws when the id is missing from the catalogue or occurs twice, so a test cannot go
    /// on with the wrong product.
    /// </summary>
    private ProductModel Product(string id) =>
        Succeeds(GetCatalogClientAPI.GetCatalogWithClientAPI(new(), None, Logger)).Products.Single(product => product.ID == id);

    /// <summary>
    /// Uses the server adapter, which grants without charging. Without a player id it claims for
    /// the session's own player.
    /// </summary>
    private Task<Result<RewardDTO>> Claim(ProductModel product, string? playerId = null) =>
        ClaimRewardServerAPI.ClaimRewardWithServerAPI(
            new() { PlayFabId = playerId ?? PlayerId, ItemIds = [product.ID] }, product, None, Logger);
}
