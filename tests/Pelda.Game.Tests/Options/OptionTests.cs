/*
 * Pins down when an option counts as empty: when it holds nothing, or when it holds the default of
 * its type, such as 0 or an unfilled struct. An empty option then gives a fallback or a default,
 * runs no function it is handed, and can log who asked for the value.
 */
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class OptionTests
{
    [Fact]
    public void A_default_value_is_missing_and_so_is_an_empty_text_made_into_an_option()
    {
        Assert.Equal(7, Option.Some(0).Or(7));
        Assert.Equal(3, Option.Some(3).Or(7));
        Assert.False(Option.Some(default(Badge)).HasValue);
        // The default of a string is null, so Some("") has a value; ToOption is stricter and turns
        // "" into None.
        Assert.True(Option.Some("").HasValue);
        Assert.Equal(Option.None<string>(), "".ToOption());
        Assert.True(Option.None<int>().IsValueEqual(0));
    }

    [Fact]
    public void An_empty_option_calls_none_of_the_functions_meant_for_a_value()
    {
        var none = Option.None<string>();

        Assert.Equal(0, none.Match(text => text.Length));
        Assert.False(none.Map(text => text.Length).HasValue);
        Assert.False(none.Bind(text => text.Trim().ToOption()).HasValue);
        Assert.Equal(Option.Some(3), "abc".ToOption().Map(text => text.Length));
    }

    [Fact]
    public void Reading_an_empty_option_with_a_logger_says_who_wanted_what()
    {
        // The loggers below are given no console, yet their error lines land in this loop's.
        using var loop = new VirtualLoop();

        Assert.True(Option.Some(1).TryGetValue(new PeldaLogger(), out _));
        Assert.False(Option.None<Badge>().TryGetValue(new PeldaLogger(), out _, "no rank", "Award"));
        Assert.Equal(
            ["[TryGetValue]: Caller Award tried to get value of type Badge from option but it was empty. Message: no rank"],
            loop.Machine.Console.Errors);
    }
}
