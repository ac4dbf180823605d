using System.Reflection;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>A class for each key that the code names, nested by its path, and a factory for keys that come as data.</summary>
public static partial class Localizations
{
    public static IReadOnlyDictionary<string, (Type KeyClass, bool TakesParameters)> LocalizationKeyToTypeMap { get; } =
        KeyClassesIn(typeof(Localizations))
            .ToDictionary(KeyOf, type => (type, type.GetConstructors().Single().GetParameters().Length > 1));

    private static Dictionary<int, object?[]> ParameterArrays { get; } = [];

    public static bool HasParameters(string key) => LocalizationKeyToTypeMap.GetValueOrDefault(key).TakesParameters;

    /// <summary>Never fails: parameters that do not fit the key are logged, and give the text of an invalid key.</summary>
    public static ILocalization GetLocalization(ILocalizationService service, string key, params object?[] parameters)
    {
        if (!LocalizationKeyToTypeMap.TryGetValue(key, out var entry)) return new DynamicLocalization(service, key);

        if (!ParameterArrays.TryGetValue(parameters.Length, out var arguments))
            ParameterArrays[parameters.Length] = arguments = new object?[parameters.Length + 1];
        arguments[0] = service;
        parameters.CopyTo(arguments, 1);
        try
        {
            return (ILocalization)Activator.CreateInstance(entry.KeyClass, arguments)!;
        }
        catch (Exception error) when (error is MissingMethodException or TargetInvocationException)
        {
            IPeldaLogger.Instance?.LogError(
                $"Unable to create localization with key \"{key}\" and type \"{entry.KeyClass}\". Error: {error.Message}");
            return new DynamicLocalization(service, Generic.Errors.InvalidLocalizationKey.Key);
        }
        finally
        {
            Array.Clear(arguments);
        }
    }

    internal static string KeyOf(Type keyClass) =>
        keyClass.GetField("Key")?.GetRawConstantValue() as string
        ?? throw new InvalidOperationException($"{keyClass} declares no constant Key.");

    private static IEnumerable<Type> KeyClassesIn(Type type) =>
        type.GetField("Key") is { IsLiteral: true } ? [type] : type.GetNestedTypes().SelectMany(KeyClassesIn);

    /// <summary>The text of any key, also of one without a class.</summary>
    public sealed class DynamicLocalization(ILocalizationService service, string key) : ServiceLocalization(service)
    {
        public string Key { get; } = key;

        public override string GetLocalizedText() => Service.GetLocalizedTextOrDefault(Key);
    }
}
