/*
 * Checks how text elements get their words and font from the localization service, from plain text
 * and from typed input. The constructor registers two languages and picks English before a test
 * builds its label, and later language changes must reach labels that already exist. Elements are
 * built through Add or a template and then read back through the label they drive. Errors and
 * warnings are read from the console of the stage's loop.
 */
using Pelda.Content;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Views.Engine;
using static Pelda.Content.Parts;

namespace Pelda.Game.Tests;

public sealed class TextElementTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly PeldaLocalizationService<Font> _service = new(new PeldaLogger());

    public TextElementTests()
    {
        _service.AddLanguages([Language("en-US", Font.Bold, "Store", "Buy"), Language("fi-FI", Font.Regular, "Kauppa", "Osta")]);
        _service.ChangeLanguage("en-US");
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_label_follows_the_language_until_it_is_destroyed()
    {
        var text = Add(TextStyle.Heading, Localized(Localizations.Store.Header.Key));
        var label = text.TextComponent;
        Assert.Equal(("Store", Font.Bold), (label.Text, label.Font));

        // Text set by hand does not survive the next change of language, because the label is
        // filled again from its key.
        text.Text = "Overwritten";
        _service.ChangeLanguage("fi-FI");
        Assert.Equal(("Kauppa", Font.Regular), (label.Text, label.Font));

        text.Owner.Destroy();
        // A frame passes between the destruction and the language change. The label object can
        // still be read afterwards, and keeping "Kauppa" shows that it no longer listens to the
        // service.
        _stage.Loop.Step();
        _service.ChangeLanguage("en-US");
        Assert.Equal("Kauppa", label.Text);
    }

    [Fact]
    public void A_key_with_parameters_waits_for_them_and_keeps_them_in_another_language()
    {
        var text = Add(TextStyle.Number, Localized(Localizations.Generic.Buttons.Purchase.Key));
        // Without parameters the text stays empty instead of showing the raw "Buy
        // {ResourceAmount}".
        Assert.Equal("", text.Text);

        text.SetStaticallyLocalizedParameters("SC", "25");
        _service.ChangeLanguage("fi-FI");

        // The parameters were given in English, yet "Osta {ResourceAmount}" is filled to "Osta 25"
        // without giving them again. The font is the digits font of the number style, although
        // Finnish was registered with a regular header font.
        Assert.Equal(("Osta 25", Fonts.Digits), (text.Text, text.TextComponent.Font));
        Assert.Empty(_stage.Loop.Machine.Console.Errors);
    }

    [Fact]
    public void A_plain_label_keeps_its_text_and_refuses_parameters()
    {
        var text = Add(TextStyle.Body, "Docks");
        text.SetStaticallyLocalizedParameters("SC", "25");

        Assert.Equal("Docks", text.Text);
        Assert.Contains("not statically localized", Assert.Single(_stage.Loop.Machine.Console.Errors));
    }

    [Fact]
    public void An_element_without_a_label_wakes_quietly_and_takes_its_objects_when_validated()
    {
        var text = _stage.Stage.Add(Template.Node("Title", new TextElement())).Require<TextElement>();
        text.Owner.Add(new Label());
        // The label was added after the element woke, so the first validation has to find it. The
        // second must find it already taken, which is why the message may appear just once.
        text.Validate();
        text.Validate();

        Assert.Empty(_stage.Loop.Machine.Console.Errors);
        Assert.Single(_stage.Loop.Machine.Console.Lines, line => line.Contains("Title had no TextComponent"));
    }

    [Theory]
    [InlineData("", 0, true)]
    [InlineData("Go", 3, true)]
    [InlineData("Go!", 3, false)]
    public void An_input_gives_what_was_typed_and_knows_when_that_is_too_short(string typed, int minimum, bool isTooShort)
    {
        // Arguments are evaluated from left to right, so the node that assigns label has to stand
        // before the InputField that uses it.
        var input = Template.Node("Name", new Panel(), Template.Node("Text", new Label().As(out var label)),
            new InputField { Label = label }, new TextInputElement { MinimumCharacterCountField = minimum })
            .Instantiate().Require<TextInputElement>();

        _stage.Tap("Name").Type(typed);
        Assert.Equal((typed, isTooShort), (input.InputText, input.IsUnderMinimumCharacters()));

        input.Text = "Ivy";
        Assert.Equal("Ivy", _stage.TextOf("Name"));
    }

    private static TextElement Add(TextStyle style, Wording wording) =>
        Text("Label", style, wording).Node.Instantiate().Require<TextElement>();

    /// <summary>
    /// Gives both languages the same two keys, so that switching finds a text for each. The
    /// purchase text gets a placeholder appended, turning "Buy" into "Buy {ResourceAmount}".
    /// </summary>
    private static RuntimeLanguageData<Font> Language(string code, Font header, string store, string buy) => new(
        code, code, code, LanguageDirection.LTR,
        new Dictionary<string, Font?> { ["Header"] = header },
        new Dictionary<string, string> { ["Store.Header"] = store, ["Generic.Buttons.Purchase"] = buy + " {ResourceAmount}" });
}
