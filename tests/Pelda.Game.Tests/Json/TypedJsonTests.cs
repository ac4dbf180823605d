/*
 * Pins down the text that the JSON extensions write and what they read from it, in the typed,
 * plain and tolerant forms. Most tests write a value, read it back and compare, while those on the
 * stored form compare exact text, since a changed name or layout there would no longer match saved
 * data. Crate and Shelf are shapes made for the hard cases: members typed as an interface or
 * object, and collections whose runtime type cannot simply be rebuilt.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class TypedJsonTests
{
    [Fact]
    public void A_result_has_the_stored_text_form_and_reads_back()
    {
        var result = new Result<Badge>(new Badge("gold", 3));
        const string stored =
            """
            {
              "$type": "Pelda.Services.Result`1[[Pelda.Game.Tests.Badge, Pelda.Game.Tests]], Pelda.Services",
              "ResultType": 1,
              "DeveloperErrorMessage": "",
              "PlayerMessageLocalizationKey": "",
              "Model": {
                "$type": "Pelda.Game.Tests.Badge, Pelda.Game.Tests",
                "Id": "gold",
                "Rank": 3,
                "SemanticVersion": {
                  "$type": "Pelda.Shared.SemanticVersion, Pelda.Shared",
                  "Major": 0,
                  "Minor": 0,
                  "Patch": 0
                }
              },
              "IsError": false
            }
            """;

        // The comparison covers member order and indentation too, so moving a member of Result or
        // Badge breaks it.
        Assert.Equal(stored, result.ToJsonWithType());
        // This call is told its target, while the next has just the root $type to go by.
        Assert.Equal(result, stored.FromJsonWithType<Result<Badge>>());
        Assert.Equal(result, stored.FromJsonWithType());
    }

    [Fact]
    public void Unfilled_and_failed_results_read_back_as_they_were()
    {
        // The default entry is built by no factory, so reading must not turn it into a success or
        // a failure.
        Result[] results = [default, Result.Success, Result.NotAuthenticated("expired")];

        Assert.Equal(results, results.ToJsonWithType().FromJsonWithType<Result[]>());
    }

    [Fact]
    public void Core_types_have_one_library_name_at_every_level()
    {
        // Left empty so that the text consists of the $type alone.
        var map = new Dictionary<string, List<int>[]>();

        // The library name has to be replaced inside the type arguments as well: String, Int32,
        // List and Dictionary each carry mscorlib, whatever the running core library is called.
        Assert.Equal(
            """{"$type":"System.Collections.Generic.Dictionary`2[[System.String, mscorlib],"""
            + """[System.Collections.Generic.List`1[[System.Int32, mscorlib]][], mscorlib]], mscorlib"}""",
            map.ToCompactJsonWithType());
        Assert.IsType<Dictionary<string, List<int>[]>>(map.ToJsonWithType().FromJsonWithType());
    }

    [Fact]
    public void Primitives_are_written_bare()
    {
        // The kind of a DateTime decides its ending: the UTC values get a Z, while the one rebuilt
        // from ticks has an unspecified kind and gets none.
        var noon = new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        object?[] values =
        [
            null, 5, 3.0, 1e20, double.NaN, ResultType.UserCancelled, "ä\"\n\u2028", noon, noon.AddSeconds(0.5),
            new DateTime(noon.Ticks), TimeSpan.FromMinutes(90), typeof(Result),
        ];

        // Rows match the values by position. A whole double keeps its ".0", NaN is quoted, an enum
        // is its number, and U+2028 is escaped while ä is not. A type used as a value has its full
        // assembly-qualified name, unlike the short form in $type.
        Assert.Equal(
            [
                "null", "5", "3.0", "1E+20", "\"NaN\"", "1000", "\"ä\\\"\\n\\u2028\"", "\"2024-03-01T12:00:00Z\"",
                "\"2024-03-01T12:00:00.5Z\"", "\"2024-03-01T12:00:00\"", "\"01:30:00\"",
                "\"Pelda.Services.Result, Pelda.Services, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null\"",
            ],
            values.Select(value => value.ToJsonWithType()));
    }

    [Fact]
    public void Open_and_interface_members_come_back_with_their_own_types()
    {
        // The ID is text that looks like a date and must stay text. Thirty hours passes one day,
        // so the day part of the TimeSpan is exercised too.
        var crate = new Crate
        {
            ID = "2024-03-01T12:00:00Z",
            Content = new Badge("gold"),
            Kind = typeof(IIdentifiable),
            Shelf = TimeSpan.FromHours(30),
            Extras = ["text", 5, new[] { "a" }, new SemanticVersion(1, 2, 3)],
        };

        // The caller names just the interface, so the struct to build has to come from $type.
        var read = crate.ToJsonWithType().FromJsonWithTypeCastTo<IIdentifiable>();

        var copy = Assert.IsType<Crate>(read);
        Assert.Equal((crate.ID, crate.Content, crate.Kind, crate.Shelf), (copy.Id, copy.Content, copy.Kind, copy.Shelf));
        // An integer in an object slot carries no type, so the int 5 returns as the long 5L; the
        // array and the SemanticVersion keep theirs.
        Assert.Equal(["text", 5L, new[] { "a" }, new SemanticVersion(1, 2, 3)], copy.Extras);
    }

    [Fact]
    public void Collection_expressions_and_queries_read_back_and_replace_the_initial_contents()
    {
        // Neither the collection behind Names nor the lazy query behind Ranks is a type the reader
        // could create by name, so the declared interface has to be enough.
        var shelf = new Shelf { Names = ["a", "b"], Ranks = Enumerable.Range(1, 3).Where(rank => rank > 1) };

        var copy = shelf.ToJsonWithType().FromJsonWithType<Shelf>();

        Assert.Equal(["a", "b"], copy?.Names);
        Assert.Equal([2, 3], copy?.Ranks);
        // Tags already holds "first" when reading begins; appending instead of replacing would
        // give it twice.
        Assert.Equal(["first"], copy?.Tags);
    }

    [Fact]
    public void A_map_keyed_by_type_reads_back_with_its_tables()
    {
        // The Type key has to become a property name and turn back into a Type, and the inner
        // table, declared as object, needs its own $type.
        var state = new Dictionary<Type, object> { [typeof(Badge)] = new Dictionary<string, Badge> { ["gold"] = new("gold") } };

        var copy = state.ToCompactJsonWithType().FromJsonWithType<Dictionary<Type, object>>();

        Assert.Equal(state, copy);
    }

    [Fact]
    public void Plain_json_names_no_types_and_obeys_none()
    {
        Assert.Equal("""[{"Major":1,"Minor":2,"Patch":3}]""", new List<SemanticVersion> { new(1, 2, 3) }.ToJson());
        // Names match without regard to case, unknown members are skipped and missing ones stay 0.
        Assert.Equal(new SemanticVersion(4, 0, 0), """{"major":4,"Unknown":1}""".FromJson<SemanticVersion>());
        // The text does contain a $type, but the plain reader yields a JObject instead of a Badge.
        Assert.IsType<JObject>(new Badge("gold").ToJsonWithType().FromJson<object>());
    }

    [Fact]
    public void The_tolerant_forms_log_instead_of_throwing()
    {
        using var loop = new VirtualLoop();
        // A list that contains itself cannot be serialized, which drives the failure paths below.
        var selfContaining = new List<object>();
        selfContaining.Add(selfContaining);

        Assert.Null(selfContaining.ToJsonOrDefault(new PeldaLogger()));
        Assert.Equal(default, "{".FromJsonOrDefault<Badge>(new PeldaLogger()));
        Assert.False(JObject.Parse("""{"Rank":"high"}""").GetAsOption<Badge>().HasValue);
        // The fallback is the list's ToString, cut to its first 6 characters, "System", and marked
        // with dots. The next case has exactly 3 characters at a limit of 3 and is left whole.
        Assert.Equal("System...\n", selfContaining.TryToJsonOrToStringWithCharacterLimit(6));
        Assert.Equal("123", 123.TryToJsonOrToStringWithCharacterLimit(3));
        // Two entries in all: the failed option and the character-limited forms add no error line.
        Assert.Collection(
            loop.Machine.Console.Errors,
            line => Assert.Matches(@"^\[ToJsonOrDefault\]: Unable to serialize object .*Self referencing loop detected", line),
            line => Assert.StartsWith("[FromJsonOrDefault]: Unable to deserialize object \"{\" from json. Exception: ", line));
    }

    private struct Crate : IIdentifiable
    {
        public string ID;
        public IIdentifiable Content;
        public Type Kind;
        public TimeSpan Shelf;
        public object[] Extras;

        /// <summary>
        /// Without a setter, this can regain its value just through the ID field, whose name
        /// differs only in case.
        /// </summary>
        public readonly string Id => ID;

        public readonly SemanticVersion SemanticVersion => SemanticVersion.Zero;
    }

    private sealed record Shelf
    {
        public IReadOnlyList<string> Names { get; init; } = [];

        public IEnumerable<int> Ranks { get; init; } = [];

        public List<string> Tags { get; init; } = ["first"];

        /// <summary>
        /// Keeps the delegate out of the JSON.
        /// </summary>
        [JsonIgnore]
        public Action? Changed { get; init; }
    }
}
