using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? value) => string.IsNullOrEmpty(value);

    /// <summary>What precedes <paramref name="stopAt"/>; empty when that does not occur.</summary>
    public static string GetSubStringUntil(this string? text, string stopAt) =>
        !string.IsNullOrWhiteSpace(text) && text.IndexOf(stopAt, StringComparison.Ordinal) is var index and > 0
            ? text[..index]
            : "";

    public static IEnumerable<string> SplitInParts(this string str, int partLength)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (partLength <= 0) throw new ArgumentException("Part length has to be positive.", nameof(partLength));

        for (var start = 0; start < str.Length; start += partLength)
            yield return str.Substring(start, Math.Min(partLength, str.Length - start));
    }

    /// <summary>The tag of a log line that a utility writes on behalf of an object.</summary>
    public static string GetCallerFullName(this object callingObject, [CallerMemberName] string caller = "") =>
        $"{callingObject.GetType().Name}:{caller}";
}
