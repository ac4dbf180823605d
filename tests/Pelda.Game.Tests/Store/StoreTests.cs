/*
 * Checks store content and server calls against the real content files and a logged-in player. The
 * constructor logs in first, so the session that the inventory calls rely on exists before a test
 * body starts. Product checks read the shared database and content paths, while the version check
 * calls a backend method by name.
 */
using Pelda.Content;
using Pelda.Game.Tests.Account;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Store;

public sealed class StoreTests : PlayerTest
{
    public StoreTests() => Succeeds(Login());

    [Fact]
    public void Every_product_has_a_picture_and_a_name_in_each_language()
    {
        var products = Database.GetAll<ProductModel>().Where(product => product.ID != Nitro).ToArray();

        // Nitro was filtered out above, so a Nitro constant on ProductModel would show up here as
        // missing.
        Assert.Empty(SharedTypeExtensions.GetAllConstants<ProductModel>().Except(products.Select(product => product.ID)));
        Assert.All(products, product => Assert.Contains($"art/products/{product.ID}.svg", ContentFiles.Paths));
        // A name key may stand in either file of a language; Except leaves the keys found in
        // neither.
        Assert.All(["en-US", "fi-FI"], language => Assert.Empty(products
            .Select(product => product.NameLocalizationKey)
            .Except([.. KeysIn($"Languages/{language}"), .. KeysIn($"Downloadable/runtime_{language}")])));

        static List<string> KeysIn(string file) =>
            LocalizationSchemaParser.ReadLocalizationSchemaKeys(ContentFiles.ReadText($"texts/Localization/{file}.json"));
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 1, 100)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 1, null)]
    public void Only_a_product_that_grants_one_thing_shows_an_amount(int items, int currencies, int? expected)
    {
        ProductModel product = new()
        {
            BundledProducts = [.. Enumerable.Repeat(Nitro, items)],
            BundledResources = [.. Enumerable.Repeat(new ResourceModel(ResourceModel.Coins, 100, isNegative: false), currencies)],
        };

        // A null expectation means false together with an amount of 0.
        Assert.Equal((expected.HasValue, expected ?? 0), (product.HasSingleReward(Database, out var amount), amount));
    }

    [Theory]
    [InlineData("0.1.9", 1)]
    [InlineData("0.2.7", 9, "9")]
    [InlineData("0.3.0", 0)]
    public void A_versioned_method_is_served_by_the_newest_variant_that_the_game_reaches(
        string gameVersion, int expected, params string[] arguments)
    {
        var service = new Inventory();
        // For 0.2.7 the text "9" must come back as the number 9.
        var method = BackendUtility.GetVersionedMethod(service, "GetTestValue", gameVersion);

        Assert.Equal(expected, Loop.Run(BackendUtility.InvokeHelper(service, method, arguments, None)));
    }

    [Fact]
    public void A_changed_session_key_goes_with_the_next_call()
    {
        // Changing the key succeeds by itself; the following call is refused.
        Assert.True(Loop.Run(Inventory.ChangeSessionKey("stale")));

        Assert.Equal(ResultType.NotAuthenticated, Fails(Inventory.GetInventory(None)).ResultType);
    }
}
