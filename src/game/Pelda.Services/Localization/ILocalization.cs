namespace Pelda.Services;

/// <summary>A text that can be asked for again whenever the language changes.</summary>
public interface ILocalization
{
    string GetLocalizedText();

    void AddLanguageChangedListener(Action listener);

    void RemoveLanguageChangedListener(Action listener);
}

/// <summary>A text from a localization service. Its holder listens to that service, not to the text.</summary>
public abstract class ServiceLocalization(ILocalizationService service) : ILocalization
{
    public ILocalizationService Service { get; } = service;

    public abstract string GetLocalizedText();

    public void AddLanguageChangedListener(Action listener) => throw new NotImplementedException();

    public void RemoveLanguageChangedListener(Action listener) => throw new NotImplementedException();
}

/// <summary>The base of a key class without parameters, which declares nothing but its constant <c>Key</c>.</summary>
public abstract class PlainLocalization<TSelf>(ILocalizationService service) : ServiceLocalization(service)
    where TSelf : PlainLocalization<TSelf>
{
    private static readonly string DeclaredKey = Localizations.KeyOf(typeof(TSelf));

    public static string GetLocalizedText(ILocalizationService service) => service.GetLocalizedTextOrDefault(DeclaredKey);

    public override string GetLocalizedText() => GetLocalizedText(Service);
}
