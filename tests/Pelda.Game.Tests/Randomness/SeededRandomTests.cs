/*
 * Fixes the exact output of the seeded random numbers, the ids and the shuffles built on them, so
 * that a stored seed or id keeps its meaning. The generator is checked against known numbers and
 * against the runtime's own. The randomizer draws from such a generator and then replaces the seed
 * with the next number of the sequence, which is why the same large numbers return as next seeds
 * throughout.
 */
using CsCheck;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class SeededRandomTests
{
    /// <summary>
    /// The sign of a seed is dropped, so 1 and -1 give the same sequence. int.MinValue has no
    /// positive counterpart in an int; its sequence starts like that of 0 and parts from it at the
    /// third number.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1559595546, 1755192844, 1649316166, 1198642031, 442452829 })]
    [InlineData(1, new[] { 534011718, 237820880, 1002897798 })]
    [InlineData(-1, new[] { 534011718, 237820880, 1002897798 })]
    [InlineData(int.MinValue, new[] { 1559595546, 1755192844, 1649316172 })]
    public void A_seed_always_gives_the_same_numbers(int seed, int[] numbers)
    {
        var random = new SubtractiveRandom(seed);

        Assert.Equal(numbers, numbers.Select(_ => random.Next()).ToArray());
    }

    // Today's runtime still seeds the same generator, which makes it a witness for seeds that overflow the table.
    [Fact]
    public void Every_seed_agrees_with_the_runtimes_seeded_generator() =>
        Gen.Int.Uniform.Sample(seed =>
        {
            // Both generators must take the same draws in the same order, since each draw moves
            // the state on. Plain and bounded draws alternate, 120 per seed, and the first bound
            // is 0.
            var (ours, theirs) = (new SubtractiveRandom(seed), new Random(seed));
            return Enumerable.Range(0, 60).All(max => ours.Next() == theirs.Next() && ours.Next(max) == theirs.Next(max));
        });

    /// <summary>
    /// Seed 0 first draws 1559595546, about 0.726 of the int range, so 1 to 7 gives 1 + 4 = 5, and
    /// the second draw becomes the next seed. An empty range such as 3 to 3 still uses up a draw.
    /// The full int range is too wide for one draw and takes two, so there the third number becomes
    /// the seed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 7, 5, 1755192844)]
    [InlineData(0, 7, 1, 5, 1755192844)]
    [InlineData(0, 3, 3, 3, 1755192844)]
    [InlineData(42, 0, 10, 6, 302596119)]
    [InlineData(0, int.MinValue, int.MaxValue, -1559595548, 1649316166)]
    public void A_draw_replaces_the_seed(int seed, int min, int max, int value, int nextSeed)
    {
        using var loop = new VirtualLoop();
        _ = new PeldaLogger();

        // The tuple is built from left to right, so seed is read after GetNext has replaced it.
        Assert.Equal((value, nextSeed), (PeldaRandomizer.GetNext(ref seed, min, max), seed));
        Assert.Equal(min > max, loop.Machine.Console.Errors.Any(line => line.EndsWith("flipping values")));
    }

    [Fact]
    public void A_randomizer_chains_its_own_seed()
    {
        var randomizer = new PeldaRandomizer(0);

        // This is 1559595546 divided by int.MaxValue. The next call then starts from seed
        // 1755192844, the second number of seed 0.
        Assert.Equal(0.72624326f, randomizer.GetNextNormalized());
        Assert.Equal(PeldaRandomizer.GetRandom(1755192844), randomizer.GetNext());
    }

    [Theory]
    [InlineData(0, "347f8ab0-9a37-5b68-98d9-ab3bdcc07315", 1755192844)]
    [InlineData(12345, "848a3174-e740-5608-87a8-e8518ac249d8", 150666398)]
    public void A_seed_always_gives_the_same_id(int seed, string id, int nextSeed) =>
        Assert.Equal((id, nextSeed), (GuidUtility.CreateSeededAsString(ref seed), seed));

    // Stored items and boards hold these ids, so they may never change.
    [Theory]
    [InlineData("6ba7b810-9dad-11d1-80b4-00c04fd430c8", "abc", 5, "6cb8e707-0fc5-5f55-88d4-d4fed43e64a8")]
    [InlineData("6ba7b810-9dad-11d1-80b4-00c04fd430c8", "abc", 3, "5bd670ce-29c8-3369-a8a1-10ce44c7259e")]
    [InlineData("00000000-0000-0000-0000-000000000000", "0", 5, "b6c54489-38a0-5f50-a60a-fd8d76219cae")]
    [InlineData("00000000-0000-0000-0000-000000000000", "0", 3, "19826852-5007-3022-a72a-212f66e9fac3")]
    public void A_name_always_gives_the_same_id(string space, string name, int version, string id) =>
        Assert.Equal(new Guid(id), GuidUtility.Create(new Guid(space), name, version));

    [Fact]
    public void Name_based_ids_follow_the_standard()
    {
        Assert.Equal(GuidUtility.DnsNamespace, new Guid("6ba7b810-9dad-11d1-80b4-00c04fd430c8"));
        // Version 4 ids are random rather than made from a name, so just 3 and 5 are accepted.
        Assert.Throws<ArgumentOutOfRangeException>("version", () => GuidUtility.Create(Guid.Empty, "abc", 4));
        // A number is named by its decimal text in the empty namespace with version 5, which gives
        // the same id as the "0" row above.
        Assert.Equal(GuidUtility.Create(0), GuidUtility.TryFromLowerNoDashString("b6c5448938a05f50a60afd8d76219cae"));
        Assert.Null(GuidUtility.TryFromLowerNoDashString("B6C5448938A05F50A60AFD8D76219CAE"));
    }

    [Fact]
    public void A_seeded_shuffle_and_pick_are_repeatable()
    {
        List<int> cards = [1, 2, 3, 4, 5];
        cards.Shuffle(new SubtractiveRandom(0));

        Assert.Equal([1, 2, 3, 5, 4], cards);
        // The pick matches the row above where seed 42 draws 6 from 0 to 10.
        Assert.Equal(6, Enumerable.Range(0, 10).GetRandomOrDefault(Option.Some(42)));
    }
}
