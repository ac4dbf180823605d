/*
 * Checks the localization service: choice of language, change listeners, merging of texts, and
 * lookup of keys given as data. The constructor adds a small Finnish and a small English language,
 * and the tests on key classes go through the static Localizations map. The last theory loads the
 * real built-in texts over the small ones, so that each key class is tried against what players
 * would see.
 */
using System.Runtime.CompilerServices;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly PeldaLocalizationService<string> _service = new(new PeldaLogger());

    /// <summary>
    /// Finnish is added first, so the English answers do not come from the order. The
    /// InvalidLocalizationKey text is what a refused key shows.
    /// </summary>
    public LocalizationServiceTests() => _service.AddLanguages(
    [
        Language("fi-FI", ("Store.Header", "Kauppa")),
        Language(
            "en-US",
            ("Store.Header", "Store"),
            ("Race", "{0} beats {1}"),
            ("Generic.Buttons.Purchase", "{ResourceAmount} {ResourceSpriteId}"),
            ("Generic.Errors.InvalidLocalizationKey", "Invalid")),
    ]);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void English_answers_until_a_known_language_is_chosen_and_listeners_hear_each_change_once()
    {
        List<string> heard = [];
        void Listen() => heard.Add(Localizations.Store.Header.GetLocalizedText(_service));
        _service.AddLanguageChangedListener(Listen);
        // The second registration is the same delegate and must not count: otherwise "Kauppa"
        // would be heard twice, and one removal would leave a listener for the change back to
        // English.
        _service.AddLanguageChangedListener(Listen);

        _service.ChangeLanguage("sv-SE");
        _service.ChangeLanguage("fi-FI");
        _service.RemoveLanguageChangedListener(Listen);
        _service.ChangeLanguage("en-US");

        Assert.Equal(["Store", "Kauppa"], heard);
        Assert.Contains("\"sv-SE\"", Assert.Single(_loop.Machine.Console.Warnings));
    }

    [Fact]
    public void Texts_added_to_a_known_language_replace_only_their_own_keys()
    {
        _service.AddLanguage(Language("en-US", ("Store.Header", "Shop")));

        Assert.Equal("Shop", _service.GetLocalizedTextOrDefault("Store.Header"));
        // Adding a known language again merges into it, so Race is still there and the count below
        // stays at 2.
        Assert.Equal("Jack beats Darius", _service.GetLocalizedTextOrDefault("Race", "Jack", "Darius"));
        Assert.Equal(2, _service.GetLanguages().Count);
    }

    /// <summary>
    /// The parameters follow the key class's order, sprite first, while the text places them by
    /// name, giving "40 HC". A missing parameter or an int in place of a string is refused with one
    /// error. Race drops its parameter and keeps its placeholders, and an unknown key gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("Store.Header", new object[0], "Store", 0)]
    [InlineData("Generic.Buttons.Purchase", new object[] { "HC", "40" }, "40 HC", 0)]
    [InlineData("Generic.Buttons.Purchase", new object[] { "HC" }, "Invalid", 1)]
    [InlineData("Generic.Buttons.Purchase", new object[] { "HC", 40 }, "Invalid", 1)]
    [InlineData("Race", new object[] { "ignored" }, "{0} beats {1}", 0)]
    [InlineData("Nowhere", new object[0], "", 1)]
    public void A_key_given_as_data_always_gives_a_text(string key, object[] parameters, string text, int errors)
    {
        Assert.Equal(text, Localizations.GetLocalization(_service, key, parameters).GetLocalizedText());
        Assert.Equal(errors, _loop.Machine.Console.Errors.Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_class_holds_on_to_no_parameter_whether_it_was_made_or_refused(bool fits)
    {
        var parameter = Pass(fits);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(parameter.IsAlive);
    }

    /// <summary>
    /// The parameter is referenced from this frame alone. If the method were inlined, the caller
    /// could still hold it during the collection and the test would fail for no cause in the
    /// service.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Pass(bool fits)
    {
        // The string is built at run time because a literal is interned and would stay alive. The
        // list is of the wrong type and takes the refused path.
        object parameter = fits ? new string('4', 2) : new List<string>();
        Localizations.GetLocalization(_service, "Generic.Buttons.Purchase", "HC", parameter);
        return new(parameter);
    }

    /// <summary>
    /// Checked in one direction: a schema key without a class is allowed.
    /// </summary>
    [Fact]
    public void The_schema_lists_every_key_class() =>
        Assert.Empty(Localizations.LocalizationKeyToTypeMap.Keys.Except(LocalizationSchemaParser.GetLocalizationKeys()));

    [Theory]
    [InlineData("en-US")]
    [InlineData("fi-FI")]
    public void Every_key_class_has_a_built_in_text_and_fills_all_its_placeholders(string code)
    {
        var builtIn = LocalizationParser.LoadStaticLocalizations(code).Texts;
        _service.AddLanguage(Language(code, [.. builtIn.Select(text => (text.Key, text.Value))]));
        _service.ChangeLanguage(code);

        Assert.All(Localizations.LocalizationKeyToTypeMap, entry =>
        {
            // One constructor parameter is not a placeholder value, so a class with three
            // parameters gets two. Single also demands exactly one public constructor.
            var count = entry.Value.KeyClass.GetConstructors().Single().GetParameters().Length - 1;
            var text = Localizations.GetLocalization(_service, entry.Key, [.. Enumerable.Repeat("x", count)]).GetLocalizedText();
            // A brace left over means that text and class disagree on a placeholder, and an empty
            // text fails too.
            Assert.Matches("^[^{}]+$", text);
        });
        Assert.Empty(_loop.Machine.Console.Errors);
    }

    /// <summary>
    /// The code doubles as both names and the font group. A key given twice makes ToDictionary
    /// throw.
    /// </summary>
    private static RuntimeLanguageData<string> Language(string code, params (string Key, string Text)[] texts) =>
        new(code, code, code, LanguageDirection.LTR, new Dictionary<string, string?>(), texts.ToDictionary());
}
