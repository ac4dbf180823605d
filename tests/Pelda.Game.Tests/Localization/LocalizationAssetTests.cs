/*
 * Checks how a localization asset supplies languages and fonts, how downloaded texts are merged
 * into the running service, and how the asset's groups are brought up to date. The service is
 * built from the asset's initial data with Finnish chosen, and both stay shared within one test.
 * Download registers a document under a runtime key and runs the merge to its end on the virtual
 * loop, so a failure surfaces as an exception in the test.
 */
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Game.Tests;

public sealed class LocalizationAssetTests : IDisposable
{
    /// <summary>
    /// One key that the built-in file already has and one that is new.
    /// </summary>
    private const string Texts = """{ "Store": { "Header": { "Value": "Puoti" } }, "New": { "Value": "Uusi" } }""";

    private readonly TestStage _scene = new();
    private readonly PeldaLocalizationService<Font> _service;

    private readonly LocalizationAsset _asset = new()
    {
        Languages =
        [
            new("English (US)", "en-US", "Western", LanguageDirection.LTR),
            new("Finnish", "fi-FI", "Nordic", LanguageDirection.LTR),
        ],
        FontGroups =
        [
            new("Nordic") { Placements = [new("Body") { Font = Font.Bold }, new("Header")] },
            new("Western") { Placements = [new("Footnote"), new("Body") { Font = Font.Regular }] },
        ],
    };

    public LocalizationAssetTests() =>
        _service = new(new PeldaLogger(), new RichTextLocalizationData("fi-FI", _asset.GetInitialRuntimeData()), _asset);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Each_language_starts_with_its_built_in_file_and_the_fonts_of_its_group()
    {
        Assert.Equal(["English", "Suomi"], _service.GetLanguages().Select(language => language.LanguageNativeName));
        // Finnish uses the Nordic group, where Header has a placement but no font, hence the null.
        Assert.Equal((Font.Bold, null), (_service.GetLocalizedFontOrDefault("Body"), _service.GetLocalizedFontOrDefault("Header")));
        // The asset itself answers with the Western font, whatever language the service has
        // chosen.
        Assert.Equal(Font.Regular, _asset.GetFont("Body"));
        Assert.Empty(_scene.Loop.Machine.Console.Errors);
    }

    [Fact]
    public void Downloaded_texts_are_merged_over_the_built_in_ones()
    {
        // Read before the download, to show later that a key absent from it keeps its text.
        var untouched = _service.GetLocalizedTextOrDefault("Settings.Header");

        Download("fi-FI", Texts);

        string[] keys = ["Store.Header", "New", "Settings.Header"];
        Assert.Equal(["Puoti", "Uusi", untouched], keys.Select(key => _service.GetLocalizedTextOrDefault(key)));
        // The downloaded document calls itself "Other", but the built-in native name stays.
        Assert.Equal("Suomi", _service.CurrentLanguage?.LanguageNativeName);
    }

    [Theory]
    [InlineData("fi-FI", null)]
    [InlineData("fi-FI", """{ "New": { "Value": "Uusi" }, "Broken": 1 }""")]
    [InlineData("sv-SE", Texts)]
    public void A_download_that_is_missing_malformed_or_of_no_configured_language_changes_nothing(string code, string? tree)
    {
        Assert.ThrowsAny<Exception>(() => Download(code, tree));

        Assert.Equal(2, _service.GetLanguages().Count);
        // In the malformed case "New" is valid and comes before the broken member, so this shows
        // that nothing is merged until the whole tree has been read.
        Assert.DoesNotContain(_service.GetLanguages(), language => language.Localizations.ContainsKey("New"));
    }

    [Fact]
    public void Updating_fits_the_groups_to_the_constants_and_keeps_their_fonts()
    {
        _asset.UpdateLocalizations();

        // Nordic and Footnote disappear and missing groups and placements are added. Western keeps
        // Body in front, with Header appended, while new groups start with Header.
        Assert.Equal(
            ["Western: Body Header", "Slavic: Header Body", "Arabic: Header Body"],
            _asset.FontGroups.Select(group => $"{group.Name}: {string.Join(' ', group.Placements.Select(place => place.Name))}"));
        Assert.Equal(Font.Regular, _asset.GetFont("Body"));
    }

    private void Download(string code, string? tree)
    {
        var document = $$"""{ "LanguageCode": "{{code}}", "LanguageNativeName": "Other", "Localizations": {{tree}} }""";
        // A null tree registers no asset, which makes the download a missing one.
        if (tree is not null) _scene.Stage.Assets.Add($"runtime_{code}", () => new TextAsset(code, document));

        var assets = new EngineAddressableAssetService(new PeldaLogger());
        _scene.Loop.Run(LocalizationParser.AddDynamicLocalization(_service, assets, code, CancellationToken.None));
    }
}
