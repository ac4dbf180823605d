/*
 * Wraps a value that may be missing and lets callers branch on it, transform it or fall back.
 * Presence is not stored but worked out by comparing the value with the default of its type, so a
 * default option equals None. Map and Bind carry emptiness along without calling the function they
 * are given.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pelda.Shared;

/// <summary>A value that may be missing. The default of <typeparamref name="T"/> (null, 0, false) counts as missing.</summary>
public readonly record struct Option<T>
{
    public static readonly Option<T> None = new(default);

    private readonly T? _value;

    public Option(T? value) => _value = value;

    [MemberNotNullWhen(true, nameof(_value))]
    public bool HasValue => !_value.IsNullOrDefault();

    /// <summary>
    /// The out value is assigned even on failure, and is then the default of the type.
    /// </summary>
    public bool TryGetValue([MaybeNullWhen(false)] out T value)
    {
        value = _value;
        return !value.IsNullOrDefault();
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? Or(T? defaultValue) => HasValue ? _value : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetValueOrDefault(T? defaultValue = default) => Or(defaultValue);

    public void Match(Action<T> onSome, Action? onNone = null)
    {
        if (HasValue)
            onSome(_value);
        else
            onNone?.Invoke();
    }

    public TResult? Match<TResult>(Func<T, TResult> onSome) => HasValue ? onSome(_value) : default;

    public TResult Match<TResult>(Func<T, TResult> onSome, Func<TResult> onNone) => HasValue ? onSome(_value) : onNone();

    /// <summary>
    /// The result is tested afresh: mapping 5 with x =&gt; x - 5 gives 0, and so an empty option.
    /// </summary>
    public Option<TResult> Map<TResult>(Func<T, TResult?> mapper) => HasValue ? new(mapper(_value)) : Option<TResult>.None;

    /// <summary>
    /// The binder returns an option itself, which is passed on as it is instead of being wrapped
    /// again.
    /// </summary>
    public Option<TResult> Bind<TResult>(Func<T, Option<TResult>> binder) => HasValue ? binder(_value) : Option<TResult>.None;

    /// <summary>Compares what is held, missing or not: an empty option of <see cref="int"/> equals 0.</summary>
    public bool IsValueEqual(T? other) => EqualityComparer<T>.Default.Equals(_value, other);
}

/// <summary>Makes options.</summary>
public static class Option
{
    public static Option<T> None<T>() => Option<T>.None;

    /// <summary>
    /// The value is not checked, so Some(0) yields an option that counts as empty.
    /// </summary>
    public static Option<T> Some<T>(T? value) => new(value);
}
