/*
 * Checks purchases, grants, recharging, consumption and revocation against the sample title, and
 * the loading of title content from JSON. The player begins with SC=100 HC=0 EN=5, and the
 * expected lines follow from that by the prices and bundles used. Tests of a refused call end by
 * comparing the holdings, which shows that the refusal left nothing half done.
 */
using Pelda.Backend;
using Pelda.Backend.Embedded;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Platform.Tests;

public sealed class EconomyTests : BackendTest
{
    [Theory]
    [InlineData("Crate", 60, "SC", InsufficientFunds)]
    [InlineData("Crate", 1, "SC", WrongPrice)]
    [InlineData("Crate", 60, "EN", WrongPrice)]
    [InlineData("Nitro", 0, "SC", WrongPrice)]
    [InlineData("Gems", 199, "RM", UnknownCurrency)]
    [InlineData("Yacht", 1, "SC", UnknownItem)]
    public void A_purchase_is_all_or_nothing(string item, int price, string currency, BackendErrorCode code)
    {
        // Gems cost 50 SC and their bundle brings 20 HC, which leaves SC=50. A Crate at its right
        // price of 60 therefore cannot be paid, while the other rows are refused for their price,
        // currency or item.
        var bundle = Assert.Single(Succeeds(Buy("Gems", 50, "SC")).Items ?? []);
        Assert.NotEmpty(bundle.BundleContents ?? []);

        Fails(code, Buy(item, price, currency));

        Assert.Equal("SC=50 HC=20 EN=5 Gems", Holdings());
    }

    [Fact]
    public void An_item_given_once_per_player_is_refused_to_its_holder_by_any_road()
    {
        Succeeds(Buy("Medal", 1, "SC"));

        Fails(NotAllowed, Buy("Medal", 1, "SC"));
        // The Decal comes before the refused Medal in the same grant, and its absence from the
        // holdings shows that the grant is undone or refused as a whole.
        Fails(NotAllowed, ServerApi.GrantItemsToUser(new() { PlayFabId = Id, ItemIds = ["Decal", "Medal"] }));

        Assert.Equal("SC=99 HC=0 EN=5 Medal", Holdings());
    }

    [Fact]
    public void A_currency_recharges_from_the_spending_up_to_its_maximum()
    {
        // An hour at the full balance of 5 must not count towards a later recharge; the time runs
        // from the purchase.
        Loop.UtcNow += TimeSpan.FromHours(1);
        Succeeds(Buy("Decal", 3, "EN"));

        // Spending 3 leaves 2. The steps then reach 59, 90 and 121 seconds after the purchase,
        // giving 2, 3 and 4, as one unit a minute would. A clock set back by 600 seconds takes
        // nothing away, and a whole day stops at 5.
        Assert.Equal([2, 3, 4, 4, 5], new[] { 59, 31, 31, -600, 86_400 }.Select(EnergyAfter));

        int? EnergyAfter(int seconds)
        {
            Loop.UtcNow += TimeSpan.FromSeconds(seconds);
            return Succeeds(ClientApi.GetUserInventory(new())).VirtualCurrency?["EN"];
        }
    }

    [Fact]
    public void A_balance_stops_short_of_overflowing()
    {
        var result =
            Succeeds(ServerApi.AddUserVirtualCurrency(new() { PlayFabId = Id, VirtualCurrency = "SC", Amount = int.MaxValue }));

        // The player holds 100 SC, so only int.MaxValue - 100 can be added; the result reports
        // that change and not the amount asked for.
        Assert.Equal(new("SC", int.MaxValue - 100, int.MaxValue), result);
    }

    [Fact]
    public void Items_go_when_used_up_or_revoked()
    {
        // The Crate costs 60 SC and brings a Decal, a Nitro with two uses and 7 HC. ToDictionary
        // throws on a repeated key, so this works only while the reply lists each item id once.
        var items = (Succeeds(Buy("Crate", 60, "SC")).Items ?? []).ToDictionary(item => item.ItemId, item => item.ItemInstanceId);

        Fails(NotConsumable, Consume("Decal", 1));
        Fails(InvalidParameters, Consume("Nitro", 3));
        Fails(InvalidParameters, Consume("Nitro", -1));
        Assert.Equal([1, 0], new[] { Succeeds(Consume("Nitro", 1)).RemainingUses, Succeeds(Consume("Nitro", 1)).RemainingUses });
        // The Nitro went with its second use, so its entry comes back as an error, yet the Decal
        // in the same call is still revoked.
        var revoked =
            Succeeds(ServerApi.RevokeInventoryItems(new() { Items = [new(items["Nitro"], Id), new(items["Decal"], Id)] }));

        Assert.Equal(new(new(items["Nitro"], Id), UnknownItem), Assert.Single(revoked.Errors ?? []));
        Assert.Equal("SC=40 HC=7 EN=5 Crate", Holdings());

        Task<BackendReply<ConsumeItemResult>> Consume(string item, int count) =>
            ClientApi.ConsumeItem(new() { ItemInstanceId = items[item], ConsumeCount = count });
    }

    [Fact]
    public void A_revocation_that_fails_halfway_revokes_nothing()
    {
        var decal = Assert.Single(Succeeds(Buy("Decal", 3, "EN")).Items ?? []).ItemInstanceId;

        // The valid entry stands first, so a revocation that worked entry by entry would already
        // have taken the Decal when it met the unknown player.
        Fails(UnknownPlayer, ServerApi.RevokeInventoryItems(new() { Items = [new(decal, Id), new(decal, "nobody")] }));

        Assert.EndsWith("Decal", Holdings());
    }

    [Theory]
    [InlineData("""{"Catalog":[{"ItemId":"A","Bundle":{"BundledItems":["B"]}}]}""", "unknown item B")]
    [InlineData(
        """{"Catalog":[{"ItemId":"A","Bundle":{"BundledItems":["B"]}},{"ItemId":"B","Bundle":{"BundledItems":["A"]}}]}""",
        "itself")]
    [InlineData("""{"Catalog":[{"ItemId":"A","VirtualCurrencyPrices":{"SC":-1}}]}""", "negative")]
    [InlineData("""{"Catalog":3}""", "malformed")]
    public void Faulty_content_is_named_when_it_loads(string json, string fault) =>
        Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => TitleContent.FromJson(json)).Message);

    [Fact]
    public void Content_joins_its_documents_and_keeps_title_data_written_in_place()
    {
        var content = TitleContent.FromJson("""{"TitleData":{"A":{"$type":"T","N":1}}}""", """{"TitleData":{"B":"text"}}""");

        // An object written in place is kept as its JSON text, with $type still in front, while a
        // string value is kept without its quotes.
        Assert.Equal(["""{"$type":"T","N":1}""", "text"], content.TitleData.Values);
    }
}
