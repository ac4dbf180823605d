/*
 * Checks tier lookup and drop rolling in the older merge records, including records left at their
 * default.
 */
using Pelda.Services;

namespace Pelda.Game.Tests.Legacy;

public sealed class LegacyMergeTests
{
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "Bolt")]
    [InlineData(1, "Plug")]
    [InlineData(2, null)]
    public void A_tier_is_found_by_its_place_in_the_chain(int tier, string? spriteId)
    {
        // Bolt has MergeTier 1 but stands at index 0, so the lookup goes by index and not by that
        // field.
        MergeItemConfiguration_LEGACY chain =
            new("Engine", [new() { SpriteId = "Bolt", MergeTier = 1 }, new() { SpriteId = "Plug" }]);

        Assert.Equal((spriteId is not null, spriteId), (chain.TryGetMergeTierData(tier, out var data), data.SpriteId));
    }

    [Fact]
    public void A_roll_gives_every_reward_and_an_unfilled_record_gives_nothing()
    {
        // Two rewards come back although CreateCount is 1.
        Assert.Equal(["a", "b"], new DropTable(CreateCount: 1, ["a", "b"]).RollDrops());
        Assert.Empty(default(DropTable).RollDrops());
        Assert.False(default(MergeItemConfiguration_LEGACY).TryGetMergeTierData(0, out _));
    }
}
