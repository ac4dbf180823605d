/*
 * Checks how command-line arguments are found, parsed and replaced by defaults, and how an
 * ArgumentSetter stores them. Given places the arguments in the virtual machine's application, and
 * the argument types read them from there, so it has to run before the value is asked for. The
 * current culture and the store's texts outlive a test object, so Dispose puts both back.
 */
using System.Globalization;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class ArgumentTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Store.Texts.Clear();
        _loop.Dispose();
    }

    /// <summary>
    /// Point and comma both act as the decimal sign. The first of two equal names wins, names are
    /// case-sensitive, and a value that is missing, unreadable, NaN or too large for a TimeSpan
    /// gives the default of 20 seconds.
    /// </summary>
    [Theory]
    [InlineData("-Timeout 7.5", 7.5)]
    [InlineData("-Timeout 7,5", 7.5)]
    [InlineData("-Timeout 1 -Timeout 2", 1)]
    [InlineData("-timeout 1", 20)]
    [InlineData("-Timeout", 20)]
    [InlineData("-Timeout abc", 20)]
    [InlineData("-Timeout NaN", 20)]
    [InlineData("-Timeout 1e300", 20)]
    public void A_time_out_reads_alike_where_a_point_groups_digits(string arguments, double seconds)
    {
        // In this culture a parser that followed the device would take the point in 7.5 for a
        // group sign.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Given(arguments);

        Assert.Equal(TimeSpan.FromSeconds(seconds), TimeoutArgument.GetOrDefaultValue());
    }

    /// <summary>
    /// In the last row the comma is not skipped as a group sign, which would give 15; the speed is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "-AnimationSpeed 1,5", 1.5f)]
    [InlineData("en-US", "-AnimationSpeed 1.5", 1.5f)]
    [InlineData("en-US", "-AnimationSpeed 1,5", 1)]
    public void An_animation_speed_reads_in_the_devices_culture(string culture, string arguments, float speed)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Given(arguments);

        Assert.Equal(speed, AnimationSpeedArgument.GetOrDefaultValue());
    }

    [Fact]
    public void An_unreadable_flag_is_present_but_has_its_default()
    {
        Given("-Performance TRUE -SaveTestFailScreenshot no");

        Assert.True(PerformanceArgument.GetOrDefaultValue());
        // HasValidValue is true although "no" cannot be read as a flag; the value then falls back
        // to the default, true.
        Assert.True(SaveTestFailScreenshotArgument.HasValidValue());
        Assert.True(SaveTestFailScreenshotArgument.GetOrDefaultValue());
        Assert.False(UseBackendForServiceRequestsArgument.HasValidValue());
    }

    [Fact]
    public void A_store_keeps_the_first_default_that_it_hands_out()
    {
        // Each direct call makes a new default, so the store has to save the first one for its
        // second answer to agree.
        Assert.NotEqual(DeveloperLoginIdArgument.GetOrDefaultValue(), DeveloperLoginIdArgument.GetOrDefaultValue());
        Assert.Equal(
            Store.GetValueOrSetDefault<DeveloperLoginIdArgument, string>(),
            Store.GetValueOrSetDefault<DeveloperLoginIdArgument, string>());
    }

    [Fact]
    public void A_stored_value_beats_the_callers_default_which_beats_the_arguments()
    {
        // Nothing is given yet, so nothing is stored. A fallback of zero counts as none and yields
        // the argument's own 20, while a fallback of 5 is used.
        Store.SetIfArgumentHasValue<TimeoutArgument>();
        Assert.Equal((20, 5), (Seconds(0), Seconds(5)));

        Given("-Timeout 9");
        Store.SetIfArgumentHasValue<TimeoutArgument>();
        Assert.Equal(9, Seconds(5));

        static int Seconds(int fallback) =>
            Store.GetValueOrDefault<TimeoutArgument, TimeSpan>(TimeSpan.FromSeconds(fallback)).Seconds;
    }

    /// <summary>
    /// The first entry takes the place of the program name. Splitting at spaces means that a value
    /// cannot contain one.
    /// </summary>
    private void Given(string arguments) => _loop.Machine.Application.Arguments = ["Gullwick", .. arguments.Split(' ')];

    private sealed class Store : ArgumentSetter<Store>
    {
        /// <summary>
        /// Static because the setter is used through static calls, and therefore shared between
        /// tests until cleared.
        /// </summary>
        public static Dictionary<string, string> Texts { get; } = [];

        protected override IPeldaLogger Logger => new PeldaLogger();

        protected override void SetValue(string name, string value) => Texts[name] = value;

        protected override string? GetValueOrDefault(string name) => Texts.GetValueOrDefault(name);
    }
}
