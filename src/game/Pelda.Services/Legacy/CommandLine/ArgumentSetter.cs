/*
 * Keeps argument values as text under the argument's name and converts them only when they are
 * read. The static methods create a TArg for its name, default and conversions, then go through
 * one shared instance of TSelf, whose two abstract methods do the storing.
 */
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>A store of named texts into which arguments are copied and from which they are read back typed.</summary>
public abstract class ArgumentSetter<TSelf> where TSelf : ArgumentSetter<TSelf>, new()
{
    /// <summary>
    /// A static field of a generic class exists once per TSelf, so different stores do not share an
    /// instance.
    /// </summary>
    private static readonly TSelf StaticInstance = new();

    protected abstract IPeldaLogger Logger { get; }

    public static void SetIfArgumentHasValue<TArg>() where TArg : Argument, new()
    {
        if (new TArg().HasValue) SetToArgumentValue<TArg>();
    }

    /// <summary>
    /// Writes even when the argument was not given: a missing Timeout stores its default as "20",
    /// replacing any earlier value.
    /// </summary>
    public static void SetToArgumentValue<TArg>() where TArg : Argument, new() => SetValue<TArg>(new TArg().GetValueAsString());

    public static void SetToDefault<TArg, T>() where TArg : Argument<T>, new() where T : notnull =>
        SetValue<TArg, T>(new TArg().DefaultValue);

    public static void SetValue<TArg>(string value) where TArg : Argument, new() =>
        StaticInstance.SetValue(new TArg().Name, value);

    /// <summary>
    /// The argument's own conversion keeps the text readable later: a Timeout of 7.5 seconds
    /// becomes "7.5".
    /// </summary>
    public static void SetValue<TArg, T>(T value) where TArg : Argument<T>, new() where T : notnull =>
        SetValue<TArg>(ConvertValueToString<TArg, T>(value));

    public static string ConvertValueToString<TArg, T>(T value) where TArg : Argument<T>, new() where T : notnull =>
        new TArg().ConvertValueToString(value);

    public static T ConvertStringToValue<TArg, T>(string str) where TArg : Argument<T>, new() where T : notnull =>
        new TArg().ConvertStringToValue(str);

    /// <summary>The stored value, else <paramref name="defaultValue"/> if given, else the argument's own default.</summary>
    public static T GetValueOrDefault<TArg, T>(T? defaultValue = default) where TArg : Argument<T>, new() where T : notnull
    {
        var argument = new TArg();
        if (StaticInstance.GetValueOrDefault(argument.Name) is { } stored) return argument.ConvertStringToValue(stored);

        // For a value type, leaving out defaultValue and passing default(T) are the same, so false
        // or 0 cannot be requested as a fallback here.
        return defaultValue.IsNullOrDefault() ? argument.ConvertStringToValue(DefaultTextOf(argument)) : defaultValue;
    }

    public static T GetValueOrSetDefault<TArg, T>() where TArg : Argument<T>, new() where T : notnull
    {
        var argument = new TArg();
        if (StaticInstance.GetValueOrDefault(argument.Name) is not { } text)
        {
            // The default is read once, then both stored and returned. DeveloperLoginIdArgument
            // makes a new id on each read, so a second read would return a different id from the
            // stored one.
            text = DefaultTextOf(argument);
            SetValue<TArg>(text);
        }

        return argument.ConvertStringToValue(text);
    }

    protected abstract void SetValue(string name, string value);

    /// <summary>
    /// Must return null for a name that was never stored, since both readers take null as the sign
    /// to use a default.
    /// </summary>
    protected abstract string? GetValueOrDefault(string name);

    private static string DefaultTextOf<T>(Argument<T> argument) where T : notnull =>
        argument.ConvertValueToString(argument.DefaultValue);
}
