/*
 * Checks how a contract resolver treats null collections in both directions. They are written as
 * empty arrays or objects, and an explicit null is read as an empty collection, while plain text
 * keeps its null.
 */
using Newtonsoft.Json;
using Pelda.Services;

namespace Pelda.Game.Tests.Json;

public sealed class NullCollectionTests
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new NullCollectionOrDefaultResolver() };

    [Fact]
    public void Null_collections_are_written_empty_and_null_text_stays_null() =>
        Assert.Equal("""{"Array":[],"List":[],"Map":{},"Text":null}""", JsonConvert.SerializeObject(new Lists(), Settings));

    [Fact]
    public void Reading_turns_null_into_a_collection_of_the_records_own()
    {
        var (first, second) = (Read("""{"Array":null,"List":null}"""), Read("""{"List":null}"""));

        Assert.Equal((0, 0), (first?.Array?.Length, first?.List?.Count));
        // Each record needs a list of its own, since with a shared empty one an item added to one
        // record would appear in the other.
        Assert.NotSame(first?.List, second?.List);
        // Map is missing from the text, not null in it, so it is left as it was.
        Assert.Null(first?.Map);
        Assert.Equal([1], Read("""{"List":[1]}""")?.List);
    }

    private static Lists? Read(string json) => JsonConvert.DeserializeObject<Lists>(json, Settings);

    private sealed class Lists
    {
        public int[]? Array { get; set; }
        public List<int>? List { get; set; }
        public Dictionary<string, int>? Map { get; set; }
        public string? Text { get; set; }
    }
}
