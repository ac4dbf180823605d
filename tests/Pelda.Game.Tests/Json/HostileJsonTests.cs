/*
 * Feeds the JSON reader type names and texts it must refuse, and checks that it fails with a
 * clear, short error before anything is constructed. ReadsNaming places one name in each position
 * where a type can be named, so a rule is tested for all of them together. The nested types at the
 * end are bait: their constructors raise a shared counter that should stay at zero. Accepted types
 * appear too, to show that the refusal is not a blanket one.
 */
using System.Globalization;
using Newtonsoft.Json;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class HostileJsonTests
{
    private const string Here = "Pelda.Game.Tests.HostileJsonTests";

    /// <summary>
    /// Static because the reader creates the objects and the tests never hold them. The test class
    /// is constructed anew for each case, which sets the count back to zero.
    /// </summary>
    private static int _constructions;

    public HostileJsonTests() => _constructions = 0;

    /// <summary>
    /// Causes fall into three groups: the assembly is refused, the type is refused, or the name is
    /// malformed. Types that do exist, such as System.IO.FileInfo or the nested Service, get the
    /// same words as one that is missing. Wrapping a refused type in an array, a list or a record
    /// struct does not help. The last row gives List`1 two type arguments where it takes one.
    /// </summary>
    [Theory]
    [InlineData(
        "System.Diagnostics.Process, System.Diagnostics.Process", "Could not load assembly 'System.Diagnostics.Process'.")]
    [InlineData("Pelda.Platform.SystemTime, Pelda.Platform", "Could not load assembly 'Pelda.Platform'.")]
    [InlineData("System.IO.FileInfo, mscorlib", "Could not find type 'System.IO.FileInfo' in assembly 'mscorlib'.")]
    [InlineData("Pelda.Models.Missing, Pelda.Models", "Could not find type 'Pelda.Models.Missing' in assembly 'Pelda.Models'.")]
    [InlineData("Pelda.Services.DependencyService, Pelda.Services", "Could not find type")]
    [InlineData($"{Here}+Service, Pelda.Game.Tests", "Could not find type")]
    [InlineData($"{Here}+Service[], Pelda.Game.Tests", "Could not find type")]
    [InlineData($"{Here}+HoldsService, Pelda.Game.Tests", "Could not find type")]
    [InlineData($"{Here}+Scope, Pelda.Game.Tests", "Could not find type")]
    [InlineData($"System.Collections.Generic.List`1[[{Here}+Service, Pelda.Game.Tests]], mscorlib", "Could not find type")]
    [InlineData("System.Collections.Generic.Dictionary`2[[System.Type],[System.Object]], mscorlib", "Could not find type")]
    [InlineData("Pelda.Services.Result`1[[System.String, mscorlib]], Pelda.Services", "Could not find type")]
    [InlineData("System.Int32*, mscorlib", "Could not find type")]
    [InlineData("System.Collections.Generic.List`1[[, mscorlib]], mscorlib", "malformed")]
    [InlineData("Pelda.Models.ResourceModel, Pelda.Models, Version=x", "malformed")]
    [InlineData(
        "System.Collections.Generic.List`1[[System.Int32, mscorlib],[System.Int32, mscorlib]], mscorlib",
        "Could not find type 'System.Collections.Generic.List`1[[System.Int32, mscorlib],[System.Int32, mscorlib]]' in assembly 'mscorlib'.")]
    public void A_name_outside_the_registry_fails_the_read_wherever_it_stands(string name, string cause)
    {
        Assert.All(ReadsNaming(name), read =>
        {
            var error = Assert.Throws<JsonSerializationException>(read);
            // The outer error repeats the name as it stood in the text, and the reason is found in
            // the inner exception.
            Assert.StartsWith($"Error resolving type specified in JSON '{name}'.", error.Message);
            Assert.Contains(cause, error.InnerException?.Message);
        });
        Assert.Equal(0, _constructions);
    }

    [Theory]
    [InlineData("Pelda.Models.{0}, Pelda.Models")]
    [InlineData("Pelda.Models.ResourceModel, {0}")]
    [InlineData("{0}")]
    public void A_refused_name_is_told_cut_short(string form)
    {
        // Puts a million letters in place of the type, of the assembly or of the whole name, so
        // each part of the error text has to be shortened.
        var name = string.Format(CultureInfo.InvariantCulture, form, new string('A', 1_000_000));

        Assert.All(ReadsNaming(name), read =>
        {
            var error = Assert.ThrowsAny<JsonException>(read);
            // The first 200 characters must survive the cut, so that the name can still be
            // recognised.
            Assert.Contains(name[..200], error.Message);
            // An inner exception is not certain for each form, so it is measured only if there is
            // one. Both messages must stay within 600 characters.
            Assert.All([error, .. error.InnerException is { } cause ? [cause] : Array.Empty<Exception>()], told =>
                Assert.InRange(told.Message.Length, 1, 600));
        });
    }

    [Fact]
    public void A_record_that_does_not_fit_its_place_is_never_constructed()
    {
        const string json = $$"""{"$type":"{{Here}}+Counted, Pelda.Game.Tests"}""";

        var error = Assert.Throws<JsonSerializationException>(() => json.FromJsonWithType<IIdentifiable>());
        // The casting variant reports the same mismatch as an InvalidCastException, so callers of
        // the two methods have to catch different types.
        Assert.Throws<InvalidCastException>(() => json.FromJsonWithTypeCastTo<IIdentifiable>());

        Assert.StartsWith(
            $"Type specified in JSON '{Here}+Counted, Pelda.Game.Tests' is not compatible with "
            + "'Pelda.Shared.IIdentifiable, Pelda.Shared'.",
            error.Message);
        // Must come before the last check, which reads the same text with no required type and
        // does construct a Counted.
        Assert.Equal(0, _constructions);
        Assert.IsType<Counted>(json.FromJsonWithType());
    }

    /// <summary>
    /// The second row names the very type asked for, but after another property, and so does not
    /// count as leading with a type. A plain null is refused too instead of being cast to a null
    /// Badge.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":"gold"}""")]
    [InlineData("""{"Id":"gold","$type":"Pelda.Game.Tests.Badge, Pelda.Game.Tests"}""")]
    [InlineData("null")]
    public void A_text_that_leads_with_no_type_cannot_be_cast(string json) =>
        Assert.Throws<InvalidCastException>(() => json.FromJsonWithTypeCastTo<Badge>());

    /// <summary>
    /// The rows range from a name without an assembly to broken syntax, a value of the wrong kind,
    /// a wrong element type inside an array and a list that refers to itself. Each must surface as
    /// a JsonException or a type derived from it.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":"System.IO.FileInfo"}""", "Type specified in JSON 'System.IO.FileInfo' was not resolved.")]
    [InlineData("""{"$type":"System.Type, mscorlib","$value":"System.IO.File"}""", "Cannot deserialize")]
    [InlineData("""{"$type":"Pelda.Game.Tests.Badge, Pelda.Game.Tests","Rank":"high"}""", "Could not convert")]
    [InlineData("""{"$type":"Pelda.Game.Tests.Badge, Pelda.Game.Tests","Id":"gold",""", "Unexpected end")]
    [InlineData("{} {}", "Additional text")]
    [InlineData(
        """{"$type":"System.Int32[][], mscorlib","$values":[{"$type":"System.String[], mscorlib","$values":[]}]}""",
        "'System.String[], mscorlib' is not compatible with 'System.Int32[], mscorlib'.")]
    [InlineData(
        """{"$id":"1","$type":"System.Collections.Generic.List`1[[System.Object]], mscorlib","$values":[{"$ref":"1"}]}""",
        "References are not supported")]
    public void Malformed_text_gives_a_clear_error(string json, string message) =>
        Assert.Contains(message, Assert.ThrowsAny<JsonException>(() => json.FromJsonWithType()).Message);

    [Fact]
    public void Deep_nesting_is_refused_in_the_text_and_in_a_name()
    {
        // Code that recursed once per level of such a name could overflow the stack, which .NET
        // cannot catch and which would end the whole test run.
        var deepArray = $"System.Int32{string.Concat(Enumerable.Repeat("[]", 10_000))}, mscorlib";
        var deepPointer = $"System.Int32{new string('*', 20_000)}, mscorlib";

        Assert.Contains("MaxDepth", Assert.ThrowsAny<JsonException>(() => new string('[', 100_000).FromJsonWithType()).Message);
        Assert.ThrowsAny<JsonException>(() => $$"""{"$type":"{{deepArray}}","$values":[]}""".FromJsonWithType());
        Assert.ThrowsAny<JsonException>(() => $$"""{"$type":"{{deepPointer}}"}""".FromJsonWithType());
    }

    /// <summary>
    /// Names the type in an object, in a collection inside an array, as a Type value with either
    /// reader, and as a dictionary key. The reads are returned unrun so that each failure is
    /// checked by itself. The first text needs three dollar signs because its JSON ends in two
    /// closing braces. Names are inserted unescaped, so one with a quote or backslash would break
    /// the JSON instead of testing the name.
    /// </summary>
    private static Action[] ReadsNaming(string name) =>
    [
        () => $$$"""{"$type":"{{{name}}}","Service":{}}""".FromJsonWithType(),
        () => $$"""[{"$type":"{{name}}","$values":[{}]}]""".FromJsonWithType<object[]>(),
        () => $"\"{name}\"".FromJsonWithType<Type>(),
        () => $"\"{name}\"".FromJson<Type>(),
        () => $$"""{"{{name}}":1}""".FromJsonWithType<Dictionary<Type, object>>(),
    ];

    /// <summary>
    /// A plain class that must not be created through JSON, whether it is named directly or as part
    /// of another type.
    /// </summary>
    public sealed class Service
    {
        public Service() => _constructions++;
    }

    /// <summary>
    /// A record the reader accepts when no other type is required, so a count of zero after a
    /// mismatch means that the type was compared before construction.
    /// </summary>
    public sealed record Counted
    {
        public Counted() => _constructions++;
    }

    /// <summary>
    /// Is refused for what it contains: the "Service" property in the test text would otherwise
    /// lead the reader to build one.
    /// </summary>
    public record struct HoldsService(Service Service);

    public struct Scope : IDisposable
    {
        public readonly void Dispose() { }
    }
}
