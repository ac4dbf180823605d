/*
 * Plays the store as a player would, by tapping cards and popups, and checks the balances in the
 * header, the popups, the log and the operations that reached the backend. Most tests open the
 * store with AtStore, choose cards with Pick and read the result with Purse. Several run against
 * both backend modes, because the same taps must give the same result in each. Faults are staged
 * on the backend's transport, which can fail an operation, hold its answer or recover. Animations
 * and answers need game time, so steps are followed by an advance of the clock.
 */
using System.Numerics;
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests.Store;

public sealed class StoreTests
{
    private const string Window = nameof(IStoreWindow);
    /// <summary>
    /// Written exactly as Purse formats it, since the two are compared as strings.
    /// </summary>
    private const string StartingPurse = "500 SC, 60 HC, 30 EN";
    /// <summary>
    /// Queues enough failures to outlast the retries of one request. If the client retried more
    /// often than this, the request would get through and the failure tests would break.
    /// </summary>
    private const int EveryRetry = 20;

    [Theory]
    [InlineData(BackendMode.Local)]
    [InlineData(BackendMode.Client)]
    public void Purchases_and_gifts_reach_the_header_and_survive_a_restart(BackendMode mode)
    {
        using var game = AtStore(mode);

        Pick(game, "CoinProduct1");
        Assert.Equal("Stack of Coins\n500\n<sprite=HC> 10", game.TextOf("PurchasePopup"));
        Assert.Equal("ProductSpriteAtlas+CoinProduct1", game.Find("PurchasePopup/Picture").Require<Image>().Sprite?.Name);
        game.Tap("BuyButton").Advance(seconds: 1);
        // The pack gives 500 SC for 10 HC: 500 + 500 = 1000 and 60 - 10 = 50.
        Assert.Equal("1000 SC, 50 HC, 30 EN", Purse(game));

        Pick(game, "PartsCrate");
        // The crate gives several resources at once, so there is no single amount to show.
        Assert.Equal("", game.TextOf("PurchasePopup/Amount"));
        game.Tap("BuyButton").Advance(seconds: 1);
        // The crate adds 1200 SC and 15 EN for 25 HC: 1000 to 2200, 30 to 45, and 50 to 25.
        Assert.Equal("2200 SC, 25 HC, 45 EN", Purse(game));

        Pick(game, "DailyGift");
        Assert.Equal("2300 SC, 25 HC, 45 EN", Purse(game));
        Assert.Equal("2300 SC, 25 HC, 45 EN", Purse(game.Restart()));
        Assert.Empty(game.Console.Errors);
    }

    [Theory]
    [InlineData(BackendMode.Local)]
    [InlineData(BackendMode.Client)]
    public void Pocket_change_is_given_once_and_then_reads_as_claimed_also_after_a_restart(BackendMode mode)
    {
        using var game = AtStore(mode);
        Assert.Equal("", game.TextOf("DailyGift/Claimed"));

        Pick(game, "DailyGift");
        // The second pick falls on a gift already claimed and must change nothing, so the purse
        // grows by 100 SC, not 200.
        Pick(game, "DailyGift");
        AssertClaimed();
        Assert.True(game.Shows("DailyGift/Claimed"));
        var tag = game.Find("DailyGift/Body").Transform;
        var resting = tag.LocalScale;
        game.Advance(seconds: 0.5);
        // Two readings half a second apart, both at full size, show that the claimed card neither
        // stays shrunk from the tap nor keeps pulsing.
        Assert.Equal((Vector3.One, Vector3.One), (resting, tag.LocalScale));

        game.Restart().Tap("IStoreWindowTab").Advance(seconds: 1);
        AssertClaimed();
        Pick(game, "DailyGift");
        AssertClaimed();

        void AssertClaimed()
        {
            Assert.Equal("600 SC, 60 HC, 30 EN", Purse(game));
            // Checked again after the restart, so the backend's record must span it: an empty
            // record fails as surely as a second grant.
            Assert.Single(game.Backend.Transport.Operations, operation => operation == "GrantItemsToUser");
            Assert.Equal("Claimed", game.TextOf("DailyGift/Claimed"));
            Assert.False(game.Find("DailyGift/ClaimButton").Require<ButtonElement>().Interactable);
        }
    }

    [Fact]
    public void The_last_gem_can_be_spent_and_then_nothing_more_is_sold()
    {
        using var game = AtStore();
        // Spends exactly the 60 HC at hand, 40 + 10 + 10, and earns 2400 + 500 + 500 SC on top of
        // the first 500, which makes 3900. Each product must still count as affordable, also the
        // last one, whose price equals the balance.
        foreach (var product in (string[])["CoinProduct2", "CoinProduct1", "CoinProduct1"])
        {
            Pick(game, product);
            Assert.False(game.Shows("CannotAfford"));
            game.Tap("BuyButton").Advance(seconds: 1);
        }

        Pick(game, "CoinProduct1");
        // Tries to buy with nothing left. The popup must stay open with its notice, and the count
        // of three purchases below shows that this tap sent no fourth.
        game.Tap(game.CenterOf("BuyButton")).Advance(seconds: 1);
        Assert.True(game.Shows("PurchasePopup/CannotAfford"));

        game.Tap("PurchasePopup/CloseButton").Advance(seconds: 1);
        Assert.False(game.Shows("PurchasePopup") || game.Shows("MessagePopup"));
        Assert.Equal("3900 SC, 0 HC, 30 EN", Purse(game));
        Assert.Equal(3, game.Backend.Transport.Operations.Count(operation => operation == "PurchaseItem"));
    }

    [Theory]
    [InlineData(BackendMode.Local)]
    [InlineData(BackendMode.Client)]
    public void The_backend_has_the_last_word_on_what_is_affordable(BackendMode mode)
    {
        using var game = AtStore(mode);
        // Raises the balance in the client's database only, so the popup lets the purchase go
        // ahead and the refusal has to come from the backend.
        var staleBalance = game.Database.Get<ResourceModel>(ResourceModel.Gems) with { Amount = 999 };
        game.Loop.Run(game.Database.Upsert(staleBalance, CancellationToken.None));

        Pick(game, "CoinProduct3");
        game.Tap("BuyButton").WaitFor("MessagePopup");

        Assert.Equal("The purchase didn't go through.\nYou don't have enough <sprite=HC>", game.TextOf("MessagePopup/Message"));
        Assert.Equal("500", game.TextOf("SC/Amount"));
    }

    [Fact]
    public void A_purchase_without_a_connection_is_explained_and_can_be_tried_again()
    {
        using var game = AtStore();
        game.Backend.Transport.FailNext("PurchaseItem", times: EveryRetry);

        game.Tap("EnergyProduct1").Tap("BuyButton").WaitFor("MessagePopup");
        Assert.Contains("Couldn't reach the server.", game.TextOf("MessagePopup/Message"));
        Assert.Equal(StartingPurse, Purse(game));

        game.Backend.Transport.Recover();
        game.Tap("OkButton").Tap("EnergyProduct1").Tap("BuyButton").Advance(seconds: 1);
        // The product costs 200 SC and gives 20 EN. This is the effect of one purchase, so the
        // failed attempt left no charge behind.
        Assert.Equal("300 SC, 60 HC, 50 EN", Purse(game));
    }

    [Fact]
    public void An_impatient_player_is_charged_once()
    {
        using var game = AtStore();
        // Keeps the purchase unanswered until the returned delegate is called, so the extra taps
        // arrive while it is still under way.
        var answer = game.Backend.Transport.HoldNext("PurchaseItem");

        game.Tap("EnergyProduct1").Tap("BuyButton").Tap(game.CenterOf("BuyButton")).Advance(seconds: 1);
        game.Tap(game.CenterOf("BuyButton"));
        answer();
        game.Advance(seconds: 1);

        // A second charge would have left 100 SC and 70 EN.
        Assert.Equal("300 SC, 60 HC, 50 EN", Purse(game));
    }

    [Theory]
    [InlineData("TestBundle", "IAP not implemented yet: TestBundle")]
    [InlineData("GemProduct2", "IAP not implemented yet: GemProduct2")]
    [InlineData("FreeStoreReward", "Unable to claim ad reward")]
    public void Real_money_and_ads_give_nothing_but_a_line_in_the_log(string product, string line)
    {
        using var game = AtStore();
        // Drops what starting the game and opening the store have sent, so that the empty list of
        // operations below speaks for this pick alone.
        game.Backend.Transport.Calls.Clear();

        Pick(game, product);

        Assert.Contains(game.Console.Lines, logged => logged.Contains(line));
        Assert.False(game.Shows("PurchasePopup"));
        Assert.Empty(game.Backend.Transport.Operations);
        Assert.Equal(StartingPurse, Purse(game));
    }

    [Theory]
    [InlineData("TestBundle", "PurchaseButton", "Not on sale yet", "IAP not implemented yet: TestBundle")]
    [InlineData("GemProduct2", "PurchaseButton", "Not on sale yet", "IAP not implemented yet: GemProduct2")]
    [InlineData(ProductModel.FreeStoreReward, "ClaimButton", "No ads tonight", "Unable to claim ad reward")]
    public void An_offer_that_cannot_be_had_looks_disabled_however_it_is_pointed_at_and_says_why(
        string product, string buttonName, string shown, string logged)
    {
        using var game = AtStore();
        var button = game.Find($"{product}/{buttonName}").Require<Button>();
        // The expected tint comes from the button of a product that can be bought, so the test
        // doesn't compare the offer with itself.
        var disabled = game.Find("CoinProduct1/PurchaseButton").Require<Button>().Looks.Disabled;
        var card = game.Find($"{product}/Card").Transform;

        ScrollTo(game, product).Hover($"{product}/{buttonName}");
        Assert.Equal(disabled, button.Face?.StateTint);
        game.Press($"{product}/{buttonName}").Advance(seconds: 0.2);
        // Held down, the button keeps its disabled tint instead of a pressed one, and the card
        // doesn't shrink.
        Assert.Equal((disabled, Vector3.One), (button.Face?.StateTint, card.LocalScale));

        // The release completes the tap, which is what writes the line in the log.
        game.Release();
        Assert.Equal(shown, game.TextOf($"{product}/Body"));
        Assert.Contains(game.Console.Lines, line => line.Contains(logged));
    }

    [Fact]
    public void An_ad_that_is_watched_to_its_end_earns_the_gift()
    {
        // Stays out of the store tab and loads a store window of its own, because that is how the
        // test hands in its own ad service. The window goes into the shell's popup layer and
        // shares the game's database and services, so the header shows what it earns.
        using var game = TestGame.Start(new() { Scene = StartScene.Merge });
        var ads = new GenerousAds();
        var dependencies = new ViewControllerDependencies(
            game.Resolve<IAssetService>(), game.Database, game.Resolve<IPeldaLogger>(), game.Resolve<IAnalyticsAggregationService>(),
            game.UIRoot, game.Resolve<IInventoryService>(), game.Resolve<ILocalizationService<Font>>(), game.Resolve<IMergeService>(),
            savingService: null, ads);
        game.Loop.Run(new StoreWindowController(dependencies, game.UIRoot.PopupsParent, 0).Load(CancellationToken.None));

        Pick(game, "DailyGift");
        Pick(game, "FreeStoreReward");

        Assert.Equal(["FreeStoreReward"], ads.Positions);
        // The daily gift adds the 100 SC and the ad the 10 HC.
        Assert.Equal("600 SC, 70 HC, 30 EN", Purse(game));
    }

    /// <summary>
    /// The claim depends on a different operation in each mode, so each case has to fail its own.
    /// </summary>
    [Theory]
    [InlineData(BackendMode.Local, "GrantItemsToUser")]
    [InlineData(BackendMode.Client, "ExecuteFunction")]
    public void A_failed_claim_is_logged_and_answers_false(BackendMode mode, string operation)
    {
        using var game = AtStore(mode);
        var claim = game.Find("DailyGift/ClaimButton").Require<ButtonElement>();
        game.Backend.Transport.FailNext(operation, times: EveryRetry);

        Assert.False(game.Loop.Run(claim.Press()));
        Assert.Contains(game.Console.Errors, line => line.Contains("Unable to claim reward DailyGift"));
        Assert.DoesNotContain(game.Console.Lines, line => line.Contains("Claimed free reward"));
        Assert.Equal(StartingPurse, Purse(game));

        game.Backend.Transport.Recover();
        game.Advance(seconds: 1);
        // The same button works once the connection is back, so a failed claim must not mark the
        // gift as claimed.
        Assert.True(game.Loop.Run(claim.Press()));
    }

    [Fact]
    public void A_drag_from_a_card_scrolls_without_buying_and_each_visit_starts_at_the_top()
    {
        using var game = AtStore();
        var top = game.CenterOf("PartsCrate");

        game.Drag("PartsCrate", by: new Vector2(0, 500)).Advance(seconds: 1);
        Assert.False(game.Shows("PurchasePopup"));
        // The card follows the 500 of the drag, and may lag behind by up to 100.
        Assert.InRange(game.CenterOf("PartsCrate").Y - top.Y, 400, 501);

        // Leaves by another tab and comes back through the header's button for more coins, so the
        // scroll position is reset on this way in too.
        game.Tap("ITrophyRoadWindowTab").Advance(seconds: 1).Tap("SC/PurchaseMoreButton").Advance(seconds: 1);
        Assert.Equal(top.Y, game.CenterOf("PartsCrate").Y, tolerance: 0.1f);
    }

    [Fact]
    public void The_cards_tell_the_catalogue_in_the_language_of_the_moment()
    {
        using var game = AtStore();
        Assert.Equal("Bag of Coins\n2400\n<sprite=HC> 40", game.TextOf("CoinProduct2"));
        Assert.False(game.Find("PartsCrate/Amount").IsActive);
        AssertEveryTextFits(game);

        game.Tap("SettingsButton").Tap("LanguageDropdown").Advance(seconds: 0.5);
        // The entry is found by its text, and Single fails if the open list shows none or several.
        // It is then tapped by position, its world centre turned into screen coordinates.
        var finnish = game.Find("LanguageDropdown").GetAllInTree<Label>().Single(label => label.Text == "Suomi");
        game.Tap(Stage.WorldToScreen(finnish.Transform.WorldBounds.Center)).Advance(seconds: 1);

        Assert.Equal("Kolikkopussi\n2400\n<sprite=HC> 40", game.TextOf("CoinProduct2"));
        Assert.Equal("Sponsorin lahja", game.TextOf("FreeStoreReward/Name"));
        AssertEveryTextFits(game);
    }

    /// <summary>
    /// The caller owns the game and must dispose of it. The second after the tap gives the window
    /// time to open before anything in it is looked up.
    /// </summary>
    private static TestGame AtStore(BackendMode mode = BackendMode.Local)
    {
        var game = TestGame.Start(new() { Scene = StartScene.Merge, BackendMode = mode });
        game.Tap("IStoreWindowTab").Advance(seconds: 1);
        return game;
    }

    /// <summary>Scrolls a card towards the middle of the screen, and taps it.</summary>
    private static void Pick(TestGame game, string product) => ScrollTo(game, product).Tap(product).Advance(seconds: 1);

    private static SceneDriver ScrollTo(TestGame game, string product)
    {
        // Measures how far the card's centre is from the middle of the screen: a difference of 320
        // gives 2 notches, and one of -320 gives -2. The wheel's effect needs the second that
        // follows, or the tap would aim at a moving card.
        var notches = (game.CenterOf(product).Y - Stage.ScreenSize.Y / 2) / 160;
        return game.Wheel(Window, notches).Advance(seconds: 1);
    }

    /// <summary>
    /// Reads the texts in the header rather than the database, so a balance that changed but wasn't
    /// redrawn fails the test.
    /// </summary>
    private static string Purse(TestGame game) =>
        $"{game.TextOf("SC/Amount")} SC, {game.TextOf("HC/Amount")} HC, {game.TextOf("EN/Amount")} EN";

    /// <summary>
    /// Labels that aren't running are skipped, since hidden ones, such as the crate's amount, may
    /// rightly be empty.
    /// </summary>
    private static void AssertEveryTextFits(TestGame game) => Assert.DoesNotContain(
        game.Find(Window).GetAllInTree<Label>(), label => label.IsRunning && (label.Overflows || label.Text == ""));

    /// <summary>
    /// Answers each request at once with a fully watched ad, and records the positions asked for,
    /// so a test can tell that an ad was shown and for which offer.
    /// </summary>
    private sealed class GenerousAds : IAdService
    {
        public List<string> Positions { get; } = [];

        public Task<RewardedAdResult> ShowRewardedAd(string adPosition, CancellationToken ct)
        {
            Positions.Add(adPosition);
            return Task.FromResult(new RewardedAdResult(WasSuccessful: true, WasRewarded: true));
        }

        public Task<bool> Initialize(CancellationToken ct) => Task.FromResult(true);

        public Task<bool> WaitForRewardedAdLoad(TimeSpan timeout, CancellationToken ct) => Task.FromResult(true);

        public bool IsRewardedAdReadyToShow() => true;

        public bool IsDisabled() => false;
    }
}
