using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>Turns plain values into options, and reads options that ought to hold a value.</summary>
public static class OptionExtensions
{
    /// <summary>Unlike <see cref="Option.Some{T}"/>, also treats the empty text as missing.</summary>
    public static Option<T> ToOption<T>(this T? val) => val is "" ? Option<T>.None : new(val);

    /// <summary>Reads the option and logs an error when it is empty.</summary>
    public static bool TryGetValue<T>(
        this Option<T> option, IPeldaLogger logger, [MaybeNullWhen(false)] out T value, string? extraMessage = null,
        [CallerMemberName] string caller = "")
    {
        if (option.TryGetValue(out value)) return true;

        var extra = extraMessage.IsNullOrEmpty() ? "" : $"Message: {extraMessage}";
        logger.Log(
            LoggingLevel.Error,
            $"Caller {caller} tried to get value of type {typeof(T).Name} from option but it was empty. {extra}");
        return false;
    }
}
