using Pelda.Shared;

namespace Pelda.Services;

/// <summary>A named setting that is given as text.</summary>
public abstract class Argument
{
    public abstract string Name { get; }

    /// <summary>Whether the argument was given at all, readable or not.</summary>
    public abstract bool HasValue { get; }

    public abstract object GetValue();

    public abstract string GetValueAsString();
}

/// <summary>An argument that knows its default, and how its value turns into text and back.</summary>
public abstract class Argument<T> : Argument where T : notnull
{
    public abstract T DefaultValue { get; }

    public abstract T Get();

    public virtual string ConvertValueToString(T value) => $"{value}";

    /// <summary>Text that does not convert gives <see cref="DefaultValue"/>.</summary>
    public abstract T ConvertStringToValue(string strValue);

    public override object GetValue() => Get();
}

/// <summary>An argument of the process, given as <c>-Name value</c>.</summary>
public abstract class CommandLineArgument<T, TSelf> : Argument<T>
    where T : notnull
    where TSelf : CommandLineArgument<T, TSelf>, new()
{
    private static readonly TSelf StaticInstance = new();

    public override bool HasValue => SharedExtensions.HasCommandLineArgument(Name);

    public static string GetName() => StaticInstance.Name;

    public static T GetDefaultValue() => StaticInstance.DefaultValue;

    public static T GetOrDefaultValue() => StaticInstance.Get();

    public static bool HasValidValue() => StaticInstance.HasValue;

    public override T Get() => ConvertStringToValue(GetValueAsString());

    public override string GetValueAsString() =>
        SharedExtensions.GetArgumentValueFromCommandLineOrDefault(Name, ConvertValueToString(DefaultValue));
}
