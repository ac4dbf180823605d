/*
 * Pins down the edge cases of the shared helpers for arrays, sequences, options, dictionaries,
 * tuples, numbers, texts, versions and reflection. The tests are independent of one another and
 * mostly compare a helper's result with a literal. Two touch wider state: one reads the console of
 * a virtual loop, and one changes the current culture and puts it back. The private types at the
 * end are specimens for the reflection tests, so their members and base types are part of the
 * expected results.
 */
using System.Globalization;
using System.Reflection;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void Replacing_works_in_place_on_the_first_match_and_adding_makes_a_new_array()
    {
        // Two badges share an id, so the test can tell the first match from the second.
        Badge[] badges = [new("gold", 1), new("gold", 2)];

        Assert.Same(badges, badges.AddOrReplace(new Badge("gold", 9)));
        // Ids are case-sensitive: "Gold" matches neither "gold", so it is appended to a new array
        // and badges itself still lacks it, as the last assertion confirms.
        Assert.Equal([new("gold", 9), new("gold", 2), new("Gold")], badges.AddOrReplace(new Badge("Gold")));
        // The match is by id alone, since no badge here has the value 5.
        Assert.True(badges.Contains(new Badge("gold", 5)));
        Assert.Throws<InvalidOperationException>(() => badges.GetWithId("Gold"));
    }

    [Fact]
    public void Trying_to_select_skips_failures_and_defaults()
    {
        using var loop = new VirtualLoop();
        string[] texts = ["1", "x", "0", "2"];

        // "x" fails to parse and is logged, while "0" parses to the default of int and is dropped
        // without an error. That leaves 1 and 2, and a single console line.
        Assert.Equal([1, 2], texts.TrySelect(int.Parse, Option.Some<IPeldaLogger>(new PeldaLogger())).ToArray());
        Assert.StartsWith("[TrySelect]: Failed to select element x, Exception: ", Assert.Single(loop.Machine.Console.Errors));
    }

    [Fact]
    public void Defaults_and_ambiguity_count_as_nothing()
    {
        IEnumerable<IIdentifiable> records = [];
        int[] numbers = [0, 4, 4, 5];

        Assert.Equal([new Badge("gold")], records.AppendIfNotDefault(default(Badge)).AppendIfNotDefault(new Badge("gold")));
        // The first number is 0, the default of int, and so counts as no value even though the
        // array is not empty.
        Assert.False(numbers.MaybeFirst().HasValue);
        // The mapping is applied before the default is tested for: 0 gives 0 and is skipped, then
        // 4 gives 8.
        Assert.Equal(Option.Some(8), numbers.MaybeFirstNotDefault(number => number * 2));
        // Two elements equal 4, so the answer is ambiguous and falls back to 0; 5 is the single
        // element above 4 and is returned.
        Assert.Equal((0, 5), (numbers.DistinctOrDefault(number => number == 4), numbers.DistinctOrDefault(number => number > 4)));
        Assert.Equal([0, 5], numbers.Except(4));
    }

    [Fact]
    public void Merged_maps_keep_the_later_value_and_leave_their_inputs_alone()
    {
        var first = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        Assert.Equal(new() { ["a"] = 1, ["b"] = 3 }, first.MergeLeft(new Dictionary<string, int> { ["b"] = 3 }));
        Assert.Equal(2, first["b"]);
    }

    [Fact]
    public void A_false_flag_counts_as_an_empty_field_only_when_asked()
    {
        Assert.True((false, "a").HasNullOrEmptyField());
        Assert.False((false, "a").HasNullOrEmptyFieldExcludeBoolean());
        Assert.True((true, "").HasNullOrEmptyFieldExcludeBoolean());
        // SemanticVersion.Zero counts as empty too, so leaving booleans out does not exempt other
        // default values.
        Assert.True(("a", SemanticVersion.Zero).HasNullOrEmptyFieldExcludeBoolean());
    }

    /// <summary>
    /// A half goes to the even neighbour, so 0.5 gives 0 but 1.5 gives 2. Infinity does not raise;
    /// it comes out as int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(-2.5, -2)]
    [InlineData(-2.6, -3)]
    [InlineData(2.4999, 2)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    public void Ties_round_to_even(double value, int rounded) => Assert.Equal(rounded, value.Round());

    [Theory]
    [InlineData("sv-SE", -3.4, "\u22123")] // a minus sign of its own
    [InlineData("en-US", -3.4, "-3")]
    public void A_rounded_text_is_written_in_the_devices_culture(string culture, double value, string text)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(text, value.ToRoundedString());
        }
        finally
        {
            // The culture would otherwise leak into whatever runs next in this context, even when
            // the assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Texts_are_cut_and_split()
    {
        // The bad length does not raise here. The sequence is lazy, so the exception appears when
        // ToArray starts to read it.
        var unsplittable = "abc".SplitInParts(0);

        // "a" stands at the start and "x" is absent; both give an empty text, so a caller cannot
        // tell the two apart.
        Assert.Equal(["", "ab", ""], new[] { "a", "c", "x" }.Select("abc".GetSubStringUntil));
        Assert.Equal(["abc", "def", "g"], "abcdefg".SplitInParts(3));
        Assert.Throws<ArgumentException>("partLength", () => unsplittable.ToArray());
    }

    [Fact]
    public void Versions_compare_by_their_first_difference()
    {
        SemanticVersion[] rising = [new(0, 9, 9), new(1, 2, 3), new(1, 2, 4), new(1, 3, 0), new(2, 0, 0)];

        // Counts the lower versions for each entry, which in a rising list equals its index. A
        // version that was lower than itself, or 0.9.9 ranked above 1.2.3 for its larger minor
        // number, would break the sequence.
        Assert.Equal([0, 1, 2, 3, 4], rising.Select(version => rising.Count(other => other.IsLowerThan(version))));
    }

    [Fact]
    public void Type_queries_see_bases_and_interfaces()
    {
        // Declared constants come before inherited ones, and the static readonly field is left
        // out.
        Assert.Equal(["More", "Base"], SharedTypeExtensions.GetAllConstants<MoreIds>());
        // MixedIds inherits Base as well, yet its int constant leaves the whole result empty.
        Assert.Empty(SharedTypeExtensions.GetAllConstants<MixedIds>());
        Assert.Equal([typeof(MoreIds), typeof(MixedIds)], typeof(Ids).GetAllConstructableTypesWhichDerive());
        Assert.True(typeof(MoreIds).IsOfGenericType(typeof(IEnumerable<>), out var sequence));
        Assert.Equal(typeof(IEnumerable<string>), sequence);
        Assert.False(typeof(MoreIds).IsOfGenericType(typeof(Queue<>)));
    }

    [Fact]
    public void The_reflection_adapters_reach_the_private_members_of_their_object()
    {
        const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
        var tally = new Tally();
        // Picked by name because the non-public methods also include the private setter of Sum and
        // members inherited from object.
        var add = new ReflectionMethodCall<int>(tally, typeof(Tally).GetMethods(Hidden).Single(method => method.Name == "Add"));

        // The one field is the backing field of Sum. Setting it to 100 and then adding 20 and 3
        // gives 123.
        new ReflectionSetter<int>(tally, typeof(Tally).GetFields(Hidden).Single()).Set(100);
        add.Invoke(20);
        add.Invoke(3);

        Assert.Equal(123, tally.Sum);
    }

    /// <summary>
    /// Must keep exactly one instance field, as the test finds it with Single.
    /// </summary>
    private sealed class Tally
    {
        public int Sum { get; private set; }

        internal void Add(int amount) => Sum += amount;
    }

    /// <summary>
    /// Being abstract keeps it out of the constructable types, and the List base supplies the
    /// IEnumerable that the generic query finds.
    /// </summary>
    private abstract class Ids : List<string>
    {
        public const string Base = "Base";
    }

    private sealed class MoreIds : Ids
    {
        public const string More = "More";
        public static readonly string NoConstant = "NoConstant";
    }

    private sealed class MixedIds : Ids
    {
        public const int Number = 5;
    }
}
