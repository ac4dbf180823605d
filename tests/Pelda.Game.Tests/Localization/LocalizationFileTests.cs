/*
 * Checks the parsers that turn a localization document into dotted keys and texts, or into a list
 * of schema keys. WithFile puts a single text behind the machine's text resources, so the loader
 * runs without a real file. An unreadable document is logged and gives no texts, but a readable
 * document with a malformed tree throws.
 */
using Newtonsoft.Json;
using Pelda.Platform;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class LocalizationFileTests
{
    [Fact]
    public void The_leaves_of_a_document_become_dotted_keys()
    {
        // An object with a Value is a leaf: its other members, such as Note, give no key, and an
        // empty Value is still a text.
        using var loop = WithFile(
            Document("""{ "A": { "B": { "Value": "b", "Note": 1 }, "C": { "Value": "c" } }, "D": { "Value": "" } }"""));

        var (nativeName, texts) = LocalizationParser.LoadStaticLocalizations("fi-FI");

        Assert.Equal("Suomi", nativeName);
        Assert.Equal(new Dictionary<string, string> { ["A.B"] = "b", ["A.C"] = "c", ["D"] = "" }, texts);
    }

    /// <summary>
    /// The cases are no file, broken JSON, and a document that lacks its LanguageCode.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("""{ "LanguageNativeName": "Suomi", "Localizations": {} }""")]
    public void A_file_that_is_no_document_is_logged_and_gives_no_texts(string? file)
    {
        using var loop = WithFile(file);

        Assert.Empty(LocalizationParser.LoadStaticLocalizations("fi-FI").Texts);
        Assert.Contains("Could not load localization file", Assert.Single(loop.Machine.Console.Errors));
    }

    /// <summary>
    /// The document around the tree is complete here, so the error is thrown and not logged.
    /// </summary>
    [Theory]
    [InlineData("[]", "Unexpected null value in localization JSON")]
    [InlineData("""{ "A": "text" }""", "Malformed localization JSON")]
    [InlineData("""{ "A": { "Value": null } }""", "Malformed localization JSON")]
    public void A_malformed_tree_fails(string tree, string message)
    {
        using var loop = WithFile(Document(tree));

        Assert.Equal(message, Assert.Throws<JsonException>(() => LocalizationParser.LoadStaticLocalizations("fi-FI")).Message);
    }

    [Fact]
    public void A_schema_lists_its_keys_in_document_order_and_names_a_malformed_member()
    {
        // Store stands before Back, so sorted keys would fail.
        const string Tree = """{ "Store": { "Header": { "Value": "" } }, "Back": { "Value": "" } }""";
        Assert.Equal(["Store.Header", "Back"], Keys(Tree));

        var error = Assert.Throws<JsonException>(() => Keys("""{ "Store": { "Header": "text" } }"""));
        // The reported path begins with a dot, unlike the keys themselves.
        Assert.Equal("Malformed localization schema JSON, expected JObject at .Store.Header", error.Message);

        static List<string> Keys(string tree) => LocalizationSchemaParser.ReadLocalizationSchemaKeys(Document(tree));
    }

    private static string Document(string tree) =>
        $$"""{ "LanguageCode": "fi-FI", "LanguageNativeName": "Suomi", "Localizations": {{tree}} }""";

    private static VirtualLoop WithFile(string? text) => new(new TestMachine { Texts = new OneFile(text) });

    private sealed class OneFile(string? text) : ITextResources
    {
        /// <summary>
        /// The path is ignored, so any file asked for has this text, and null means that there is
        /// none.
        /// </summary>
        public string? Load(string path) => text;
    }
}
