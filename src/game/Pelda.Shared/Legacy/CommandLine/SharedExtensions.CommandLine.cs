/*
 * Looks up process arguments by name, where a flag is the name with a leading dash and its value
 * is the argument right after it.
 */
using System.Diagnostics.CodeAnalysis;
using Pelda.Platform;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    private static IEnumerable<string> ProcessArguments => Machine.Current.Application.Arguments;

    public static string ToCommandLineArgumentName(string name) => $"-{name}";

    public static bool HasCommandLineArgument(string name) => ProcessArguments.Contains(ToCommandLineArgumentName(name));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetArgumentValueFromCommandLineOrDefault(string name, string? defaultValue)
    {
        var flag = ToCommandLineArgumentName(name);
        // In "-port 80" the flag is element 0 and "80" element 1; a flag that is absent or last
        // gives the default.
        return ProcessArguments.SkipWhile(argument => argument != flag).ElementAtOrDefault(1) ?? defaultValue;
    }
}
