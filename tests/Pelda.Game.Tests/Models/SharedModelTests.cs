/*
 * Pins down the behaviour of the shared models that stored data and messages depend on. The tests
 * stand alone and cover the JSON layout of records, the order in which transfer objects list their
 * models, signs of counts, clock arithmetic, version numbers, migration and static factories. Most
 * build a value, often send it through JSON and back, and compare the result with literal
 * expectations. A changed expectation therefore usually means that data already saved would be
 * read differently.
 */
using Newtonsoft.Json.Linq;
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Game.Tests.Models;

public sealed class SharedModelTests : IDisposable
{
    /// <summary>
    /// A clock moved by hand, which lets the time test advance five minutes without waiting.
    /// </summary>
    private readonly VirtualLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Computed members such as Id are written as well, so they belong to the layout. The
    /// comparison is ordered: moving a member fails just as renaming it does.
    /// </summary>
    [Theory]
    [InlineData(typeof(AccountModel), "PlayerId ThirdPartyServicePlayerId CreationTime Id SemanticVersion")]
    [InlineData(typeof(AnalyticsModel), "PlayerAnalyticsId AcquisitionSourceModel DeviceInfo Id SemanticVersion")]
    [InlineData(typeof(StoreModel), "featureFlag StoreSections Id SemanticVersion FeatureFlag")]
    [InlineData(typeof(RewardDTO), "ID RewardedResources RewardedItems Id SemanticVersion")]
    [InlineData(typeof(InventoryItemModel), "ID CanStack TypeId StackCount IsNegative Id SemanticVersion")]
    [InlineData(
        typeof(TimeModel),
        "LatestTrueTime LatestUtcTimeWhenTrueTimeWasUpdated TimeSinceLastUpdate CurrentTrueTime Id SemanticVersion")]
    [InlineData(
        typeof(ResourceModel),
        "ID Amount RechargeMax Negative Rechargeable Id SemanticVersion CanStack StackCount IsNegative TypeId")]
    public void Stored_records_keep_their_member_names_and_order(Type type, string members) =>
        Assert.Equal(members.Split(' '), JObject.Parse(Activator.CreateInstance(type).ToJson()).Properties().Select(p => p.Name));

    [Fact]
    public void A_full_synchronisation_survives_json_with_its_models_in_order()
    {
        var price = new ResourceModel(ResourceModel.Gems, 5, isNegative: true);
        var sent = new DataSynchronizationDTO(
            new TimeModel(VirtualLoop.Start.AddHours(2), VirtualLoop.Start),
            new CatalogDTO([new ProductModel("product", price, null, [], -1, "description", "name")]),
            new AllPlayerDataDTO
            {
                PlayerData = new(new(7, "IPlayerDataModel"), [new TestPlayerDataModel("mine")], "IPlayerDataModel"),
                PlayerReadOnlyData = new() { Models = [AnalyticsModel.Developer] },
            },
            new OtherGameDataDTO(
                new InventoryDTO([new("item", "Hat", 1, false)], [new(ResourceModel.Coins, 10, false)]),
                new() { Models = [new TestGameDataModel("rules")] }));

        var received = sent.ToJsonWithType().FromJsonWithType<DataSynchronizationDTO>();

        Assert.Equal(sent.ToJsonWithType(), received.ToJsonWithType());
        // The cost is held as 5 with a negative flag, and the sign returns only in the signed
        // count.
        Assert.Equal(-5, received.CatalogDto.Products[0].Cost.GetSignedStackCount());
        // The parts are listed in the reverse of their constructor order: other game data, player
        // data, catalogue, time. Within the inventory, resources come before items, and a version
        // record follows the models it belongs to.
        Assert.Equal(
            ["SC", "item", "rules", "mine", "IPlayerDataModel", "AnalyticsModel", "product", "TimeModel"],
            received.GetNonStackableModels().Select(model => model.Id));
    }

    [Fact]
    public void Default_records_never_reach_the_database()
    {
        IDataTransferObject[] empty =
        [
            new DataSynchronizationDTO(), new PurchaseRewardDTO(), new DeletedModelsDTO(), new OtherGameDataDTO(),
            InventoryDTO.Empty(),
        ];

        // Gathers all four lists of each object, so one built without content must yield empty
        // lists instead of failing.
        Assert.All(empty, dto => Assert.Empty(
            dto.GetAllModels().AsCombined(dto.GetStackableModels(), dto.GetNonStackableModels(), dto.GetDeletedModels())));
    }

    [Fact]
    public void A_negative_count_becomes_a_debit_for_a_currency_and_is_refused_for_an_item()
    {
        // Reading JSON turns -5 into an amount of 5 with the negative flag set.
        Assert.Equal(new ResourceModel("SC", 5, isNegative: true), """{"ID":"SC","Amount":-5}""".FromJson<ResourceModel>());
        // In code the sign belongs in the flag alone, so a negative amount is refused even when
        // the flag agrees.
        Assert.Throws<ArgumentException>(() => new ResourceModel("SC", -5, isNegative: true));
        // The lowest int has no positive counterpart, as 2147483648 is one above the highest int,
        // so it cannot be turned into a debit.
        Assert.ThrowsAny<Exception>(() => """{"ID":"SC","Amount":-2147483648}""".FromJson<ResourceModel>());

        var failure = Assert.ThrowsAny<Exception>(
            () => """{"ID":"i","TypeId":"Hat","StackCount":-1}""".FromJson<InventoryItemModel>());
        // The JSON reader may wrap the model's own exception, so the innermost one is examined.
        Assert.Equal("i Hat cannot be negative", failure.GetBaseException().Message);
    }

    /// <summary>
    /// The exact price is enough and one less is not. A larger balance in another currency does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("SC", 100, true)]
    [InlineData("SC", 99, false)]
    [InlineData("HC", 1000, false)]
    public void A_product_is_affordable_with_enough_of_its_own_currency(string currency, int balance, bool affordable) =>
        Assert.Equal(affordable, new ProductModel { Cost = new("SC", 100, true) }.CanAfford(new(currency, balance, false)));

    [Fact]
    public void True_time_runs_on_from_the_last_synchronisation()
    {
        var time = new TimeModel(VirtualLoop.Start.AddHours(2), VirtualLoop.Start);

        _loop.Advance(TimeSpan.FromMinutes(5));

        // Two hours ahead at the synchronisation plus five minutes on the clock makes 125 minutes.
        Assert.Equal(VirtualLoop.Start.AddMinutes(125), time.CurrentTrueTime);
    }

    /// <summary>
    /// A speed of 0 leaves the duration unchanged instead of dividing by zero, and 1000 / 3 is cut
    /// to 333.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(2, 500)]
    [InlineData(3, 333)]
    public void Animation_speed_divides_durations_to_whole_milliseconds(float speed, int milliseconds) => Assert.Equal(
        TimeSpan.FromMilliseconds(milliseconds),
        new GlobalAnimationData { animationSpeed = speed }.CalculateAnimationTime(TimeSpan.FromSeconds(1)));

    /// <summary>
    /// The middle number is the layout less one, but not below zero: 0 and 1 give 0, and 5 gives 4.
    /// The first is the type changes plus one, except that none stays 0: 1 gives 2 and 2 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0.0.0")]
    [InlineData(1, 0, "0.0.0")]
    [InlineData(3, 0, "0.2.0")]
    [InlineData(0, 1, "2.0.0")]
    [InlineData(5, 2, "3.4.0")]
    public void The_stored_version_formula_is_fixed(int layout, int typeChanges, string version) =>
        Assert.Equal(version, IVersionedModel.CalculateModelVersion(layout, typeChanges).ToString());

    [Fact]
    public void Migrating_player_data_sets_apart_only_what_changed()
    {
        var current = MigrationTestModel.CreateThirdVersion("current", "Beta", "Omega");
        IPlayerReadOnlyDataModel[] stored =
            [MigrationTestModel.Create("first"), current, MigrationTestModel.CreateSecondVersion("second", "Beta")];
        var data = new AllPlayerDataDTO { PlayerReadOnlyData = new(new(3, "IPlayerReadOnlyDataModel"), stored, "") }
            .ToJsonWithType().FromJsonWithType<AllPlayerDataDTO>();

        data.PerformMigrations();

        // Only the model that was already current stays in the list.
        Assert.Equal([current], data.PlayerReadOnlyData.Models);
        // The migrated models come out here, the second before the first although they were stored
        // the other way round, while the unchanged one is left out.
        Assert.Equal(
            [MigrationTestModel_v2.Create("second"), MigrationTestModel_v2.Create("first"), new DataVersionModel(0, "IModel")],
            data.GetNonStackableModels());
    }

    [Fact]
    public void A_static_factory_is_set_by_its_types_static_constructor_or_says_so()
    {
        // Arguments are evaluated from left to right, so creating the expected wallet runs its
        // static constructor before the factory is read.
        Assert.Equal(new Wallet(3), IStaticallyCreatable<Wallet, int>.Factory(3));

        // The interface keeps a separate factory for each set of type arguments, and Wallet sets
        // only the one that takes a single int.
        var failure = Assert.Throws<InvalidOperationException>(() => IStaticallyCreatable<Wallet, int, int>.Factory);
        Assert.StartsWith("Factory was not set in Wallet static ctor", failure.Message);
    }

    private sealed record Wallet(int Coins) : IStaticallyCreatable<Wallet, int>
    {
        static Wallet() => IStaticallyCreatable<Wallet, int>.Factory = coins => new(coins);
    }
}
