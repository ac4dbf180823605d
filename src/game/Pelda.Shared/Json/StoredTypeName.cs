using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Pelda.Shared;

/// <summary>Type names as saves and the backend hold them: the same whichever runtime wrote them.</summary>
internal static partial class StoredTypeName
{
    public const string CoreLibrary = "mscorlib";

    private const int ShownLength = 256;

    private static readonly Assembly CoreAssembly = typeof(object).Assembly;

    [GeneratedRegex(@", Version=[\d.]+, Culture=\w+, PublicKeyToken=\w+")]
    private static partial Regex LibraryDetails { get; }

    public static string FullNameOf(Type type) => type switch
    {
        { IsSZArray: true } when type.GetElementType() is { } element => $"{FullNameOf(element)}[]",
        { IsConstructedGenericType: true } => $"{type.GetGenericTypeDefinition().FullName}[{ArgumentsOf(type)}]",
        _ => type.FullName ?? type.Name,
    };

    public static string LibraryOf(Type type)
    {
        if (type.GetElementType() is { } element) return LibraryOf(element);
        if (type.Assembly == CoreAssembly) return CoreLibrary;

        var formerHome = type.GetCustomAttribute<TypeForwardedFromAttribute>()?.AssemblyFullName;
        return SplitLibraryName(formerHome ?? $"{type.Assembly.FullName}").Name;
    }

    /// <summary>The form of a member whose value is a type: with the library's version, culture and key.</summary>
    public static string ReferenceTo(Type type) =>
        $"{FullNameOf(type)}, {LibraryOf(type)}{SplitLibraryName($"{type.Assembly.FullName}").Details}";

    /// <summary>The text with the runtime's assembly-qualified names turned into stored ones.</summary>
    public static string RestateIn(string text) =>
        LibraryDetails.Replace(text.Replace($"{CoreAssembly.FullName}", CoreLibrary), "");

    /// <summary>As much of a name as an error tells of it: a name from outside may be megabytes long.</summary>
    public static string Shown(string name)
    {
        if (name.Length <= ShownLength) return name;
        return $"{name[..(char.IsHighSurrogate(name[ShownLength - 1]) ? ShownLength - 1 : ShownLength)]}...";
    }

    private static string ArgumentsOf(Type type) =>
        string.Join(',', type.GenericTypeArguments.Select(argument => $"[{FullNameOf(argument)}, {LibraryOf(argument)}]"));

    private static (string Name, string Details) SplitLibraryName(string fullName) =>
        fullName.IndexOf(',') is var comma and >= 0 ? (fullName[..comma], fullName[comma..]) : (fullName, "");
}
