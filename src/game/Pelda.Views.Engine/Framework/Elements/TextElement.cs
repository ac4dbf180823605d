/*
 * Keeps a label's text and font in step with the current language. On waking, a label whose key
 * takes no parameters localizes itself; one with parameters waits until they are supplied. Both
 * ways, and callers with a localization of their own, meet in SetLocalization, which stores it,
 * listens for language changes and refreshes the label. Each change then rereads the text from the
 * stored localization and the font from its placement key, until destruction removes the listener.
 */
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;

namespace Pelda.Views.Engine;

/// <summary>A label that fetches its own text and font, and follows every change of language.</summary>
public interface ITextElement : IElement
{
    /// <summary>A plain text lasts until the language changes, if the label was ever given a localization.</summary>
    string Text { get; set; }

    string LocalizationKeyProperty { get; }

    string FontPlacementKeyProperty { get; }

    bool IsStaticallyLocalized { get; }

    bool HasParameters { get; }

    void SetFont(Font font);

    /// <summary>Shows the text of the label's own key, which waits for this when it takes parameters.</summary>
    void SetStaticallyLocalizedParameters(params object?[] parameters);

    void SetTextColor(Color color);

    void SetLocalization(ILocalization localization);
}

/// <inheritdoc cref="ITextElement"/>
public sealed class TextElement : Element, ITextElement
{
    [Authored] private Label? _textComponent;

    /// <summary>
    /// Shared by all labels. Only the waking step depends on it here, so switching it off does not
    /// stop SetLocalization.
    /// </summary>
    public static bool LocalizationEnabled { get; set; } = true;

    /// <summary>The object's own label, unless set.</summary>
    public Label TextComponent
    {
        // The label found on the object is not stored, so an unset field means a new lookup at
        // each read.
        get => _textComponent ?? Owner.Require<Label>();
        set => _textComponent = value;
    }

    /// <summary>
    /// Stops the label from using its own key, on waking or with parameters. A localization passed
    /// to SetLocalization still applies.
    /// </summary>
    public bool DisableStaticLocalization { get; set; }

    public bool DisableTextLocalization { get; set; }

    public string LocalizationKey { get; set; } = "";

    public bool DisableFontLocalization { get; set; }

    public string FontPlacementKey { get; set; } = "";

    public int MinimumCharacterCountField { get; set; }

    public int MaximumCharacterCountField { get; set; }

    public ILocalizationService<Font>? LocalizationService { get; set; }

    public string Text
    {
        get => TextComponent.Text;
        set => TextComponent.Text = value;
    }

    public int MinimumInputCharacterCount => MinimumCharacterCountField;

    public int MaximumInputCharacterCount => MaximumCharacterCountField;

    public string LocalizationKeyProperty => LocalizationKey;

    public string FontPlacementKeyProperty => FontPlacementKey;

    /// <summary>
    /// DisableStaticLocalization plays no part in this answer; OnWake tests it separately, after
    /// turning off hit testing.
    /// </summary>
    public bool IsStaticallyLocalized => !DisableTextLocalization && LocalizationEnabled;

    public bool HasParameters => Localizations.HasParameters(LocalizationKey);

    private static IConsole Console => Machine.Current.Console;

    private ILocalization? CurrentLocalization { get; set; }

    public void SetFont(Font font) => TextComponent.Font = font;

    public void SetStaticallyLocalizedParameters(params object?[] parameters)
    {
        if (DisableStaticLocalization || DisableTextLocalization)
            Console.Error($"Trying to set parameters on {Owner.Name} but it is not statically localized");
        else if (EnsureService() is { } service)
            SetLocalization(Localizations.GetLocalization(service, LocalizationKey, parameters));
    }

    public void SetTextColor(Color color) => TextComponent.Color = color;

    public void SetLocalization(ILocalization localization)
    {
        // Stored before the service is looked up, so the text is still set when there is no
        // service; only the font and the language listener are then left out.
        CurrentLocalization = localization;

        // A destroyed label would never take its listener away again.
        if (EnsureService() is { } service && !IsDestroyed)
            service.AddLanguageChangedListener(OnLanguageChanged);
        UpdateFont();
        UpdateText();
    }

    protected override void OnWake()
    {
        base.OnWake();
        var service = EnsureService();
        // Looks the label up with Get and a null test, so an object without one is left alone
        // here.
        if (!IsStaticallyLocalized || (_textComponent ?? Owner.Get<Label>()) is null) return;

        // Applies also to labels that still wait for parameters, or whose static localization is
        // disabled.
        TextComponent.IsHitTarget = false;
        if (!DisableStaticLocalization && !HasParameters && service is not null)
            SetLocalization(Localizations.GetLocalization(service, LocalizationKey));
    }

    protected override void CustomValidate() => Complete(ref _textComponent, nameof(TextComponent));

    protected override void OnDestroyed()
    {
        // Reads the property and not EnsureService, so destroying a label neither fetches a
        // service nor warns about a missing one.
        LocalizationService?.RemoveLanguageChangedListener(OnLanguageChanged);
        base.OnDestroyed();
    }

    private ILocalizationService<Font>? EnsureService()
    {
        // A service set beforehand wins over the shared instance. While both are null, each call
        // tries again and warns again.
        LocalizationService ??= ILocalizationService<Font>.FontInstance;
        if (LocalizationService is null) Console.Warning($"{Owner.Name} localization service was not set");
        return LocalizationService;
    }

    private void OnLanguageChanged()
    {
        UpdateText();
        UpdateFont();
    }

    private void UpdateFont()
    {
        if (DisableFontLocalization || LocalizationService is null) return;

        // When no font is found the label keeps its present one.
        if (LocalizationService.GetLocalizedFontOrDefault(FontPlacementKey) is { } font)
            SetFont(font);
        else
            Console.Warning($"Font with key {FontPlacementKey} not found in local Localization asset.");
    }

    private void UpdateText()
    {
        if (CurrentLocalization is null) return;

        Text = CurrentLocalization.GetLocalizedText();
        // An empty result is still shown and only logged, so a blank label can be traced by its
        // owner's name and id.
        if (Text.Length == 0) Console.Warning($"{GetType().Name} {Owner.Name} with id \"{Id}\"  was not localized");
    }
}
