/*
 * Checks how currency amounts and inventory items combine, and which writes add to a stored
 * balance and which replace it. StackOrAdd computes a sum and stores nothing; the DTO writes and
 * StackAndUpsert do store, each by its own rule.
 */
using Pelda.Models;
using Pelda.Shared;

namespace Pelda.Game.Tests.Database;

public sealed class StackingTests : DatabaseTest
{
    /// <summary>
    /// The rows cross zero in both directions, for example 20 - 50 = -30 and -30 + 50 = 20, because
    /// the sign has to turn with the sum and come through JSON as well.
    /// </summary>
    [Theory]
    [InlineData(100, -30, 70)]
    [InlineData(20, -50, -30)]
    [InlineData(-30, -20, -50)]
    [InlineData(-30, 10, -20)]
    [InlineData(-30, 50, 20)]
    public void Signed_counts_add_up_and_the_sum_survives_json(int stored, int added, int sum)
    {
        Store(Coins(stored));

        var stacked = Database.StackOrAdd(Coins(added));

        Assert.Equal(sum, stacked.GetSignedStackCount());
        Assert.Equal(stacked, Database.StackOrAdd((IStackableModel)Coins(added)));
        Assert.Equal(sum, stacked.ToJsonWithType().FromJsonWithType<ResourceModel>().GetSignedStackCount());
        // Both calls to StackOrAdd left the stored balance as it was.
        Assert.Equal(stored, StoredCoins);
    }

    [Fact]
    public void Different_currencies_do_not_stack()
    {
        var gems = new ResourceModel(ResourceModel.Gems, 1, isNegative: false);

        Assert.False(Coins(1).CanBeStacked(gems));
        // The message names the argument first and the receiver second.
        Assert.Equal("Cannot stack resources HC and SC", Assert.Throws<ArgumentException>(() => Coins(1).Stack(gems)).Message);
    }

    [Theory]
    [InlineData(100, 550)]
    [InlineData(null, 450)]
    public void A_purchase_that_gives_and_costs_one_currency_counts_both(int? balance, int expected)
    {
        if (balance is { } amount) Store(Coins(amount));

        // The price is given as a negative amount and added like the reward: 100 + 500 - 50 = 550,
        // or 500 - 50 = 450 with no balance stored.
        Done(Database.UpsertDTO(new PurchaseRewardDTO("p", new("p", [], [Coins(500)]), Coins(-50)), None));

        Assert.Equal(expected, StoredCoins);
    }

    [Fact]
    public void Items_are_written_as_delivered_with_the_plain_ones_first()
    {
        Store(new InventoryItemModel("can1", "Can", 5, canStack: true));
        Watch<InventoryItemModel>();
        InventoryItemModel[] items = [new("can1", "Can", 2, true), new("can2", "Can", 3, true), new("hat", "Hat", 1, false)];

        Done(Database.UpsertDTO(new RewardDTO("r", items, []), None));

        // The hat cannot stack and goes first, although it was delivered last. The stored 5 of
        // can1 becomes the delivered 2, not 7.
        Assert.Equal(["Insert hat", "Update can1", "Insert can2"], Changes);
        Assert.Equal([2, 1, 3], Database.GetAll<InventoryItemModel>().Select(item => item.StackCount));
    }

    [Fact]
    public void An_inventory_and_a_forced_reward_replace_the_balance_while_stacked_writes_add_to_it()
    {
        List<int> heard = [];
        Store(Coins(100));
        Database.SubscribeAllOfType<ResourceModel>((coins, _) => heard.Add(coins.Amount), None);

        Done(Database.UpsertDTO(new InventoryDTO([], [Coins(40)]), None));
        Done(Database.ForceUpsertDTO(new RewardDTO("r", [], [Coins(25)]), None));
        // The second amount builds on the first: the forced reward left 25, so 25 + 10 = 35 and
        // then 35 + 5 = 40.
        Done(Database.StackAndUpsert([Coins(10), Coins(5)], None));

        Assert.Equal([40, 25, 35, 40], heard);
    }
}
