/*
 * Checks how a method is chosen by name and game version, how it is classed as server-only and how
 * it is called with JSON arguments. Garage and its base Workshop exist only to be searched by
 * reflection: their attributes set the versions and targets, and their declaration order decides
 * ties. A test looks a method up through BackendUtility and, where needed, passes it to
 * InvokeHelper on a virtual loop.
 */
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class BackendUtilityTests
{
    private readonly Garage _garage = new();

    /// <summary>
    /// The name matches as a prefix. For Rank the highest minimum not above the version wins, so
    /// 0.1.9 gets Rank_V1 and 0.2.0 gets Rank_V2. The short form 0.2 ranks below 0.2.0. Both Move
    /// methods share one version, and the exact name has no priority over the earlier declaration.
    /// </summary>
    [Theory]
    [InlineData("Rank", "0.0.0", null)]
    [InlineData("Rank", "0.1.9", "Rank_V1")]
    [InlineData("Rank", "0.2", "Rank_V1")]
    [InlineData("Rank", "0.2.0", "Rank_V2")]
    [InlineData("Rank", "1.0.0", "Rank_V3")]
    [InlineData("Move", "1.0.0", "MoveFromHolder")]
    public void The_newest_supported_variant_wins_and_of_equals_the_first_declared(
        string name, string version, string? variant) =>
        Assert.Equal(variant, BackendUtility.GetVersionedMethodOrDefault(_garage, name, version).GetValueOrDefault()?.Name);

    /// <summary>
    /// Rank has no target mark and so counts as server-only. Move at 0.0.9 gives false because no
    /// variant supports that version yet.
    /// </summary>
    [Theory]
    [InlineData("Move", "1.0.0", true)]
    [InlineData("Rank", "1.0.0", true)]
    [InlineData("Move", "0.0.9", false)]
    [InlineData("Look", "1.0.0", false)]
    [InlineData("Honk", "1.0.0", false)]
    public void A_versioned_method_is_server_only_unless_it_allows_all_targets(string name, string version, bool isServerOnly) =>
        Assert.Equal(isServerOnly, BackendUtility.IsServerOnlyMethod(typeof(Garage), name, version));

    [Fact]
    public void A_call_reads_its_arguments_from_typed_json()
    {
        using var loop = new VirtualLoop();
        var method = BackendUtility.GetVersionedMethod(_garage, "Rank", "0.2.0");
        // The cancellation token is passed apart from the texts, so they cover only the parameters
        // before it.
        object? Call(params string[] texts) => loop.Run(BackendUtility.InvokeHelper(_garage, method, texts, default));

        Assert.Equal(3, Call(new Badge("gold", 3).ToJsonWithType()));
        // The JSON is valid but holds another type, so the error must name the method and the
        // parameter that did not fit.
        var misfit = Assert.Throws<InvalidOperationException>(() => Call(SemanticVersion.Zero.ToJsonWithType()));
        Assert.Matches("(?s)^Unable to invoke method: .*Rank_V2.*Name: badge\n.*is not compatible with", misfit.Message);
        Assert.Throws<InvalidOperationException>(() => Call());
    }

    [Theory]
    [InlineData(typeof(string), "Unable to use type String as named version type")]
    [InlineData(typeof(APITarget.AllTargets), "Unable to create Pelda.Shared.APITarget+AllTargets because it has no default")]
    public void A_named_version_must_be_a_mark_without_arguments(Type type, string message) =>
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => new APITarget.ServerOnly(type)).Message);

    private class Workshop
    {
        [MinimumGameVersion(0, 3, 0)]
        public virtual Task Rank_V3(CancellationToken ct) => Task.CompletedTask;

        [APITarget.AllTargets(typeof(Release.Alpha))]
        public Task Look(CancellationToken ct) => Task.CompletedTask;
    }

    private sealed class Garage : Workshop
    {
        [MinimumGameVersion(0, 0, 1)]
        public Task Rank_V1(CancellationToken ct) => Task.CompletedTask;

        [MinimumGameVersion(0, 2, 0)]
        public Task<int> Rank_V2(Badge badge, CancellationToken ct) => Task.FromResult(badge.Rank);

        /// <summary>
        /// Carries no attribute of its own: the minimum of 0.3.0 has to be found on the overridden
        /// method.
        /// </summary>
        public override Task Rank_V3(CancellationToken ct) => Task.CompletedTask;

        /// <summary>
        /// Must stay above Move, because the tie between the two is settled by the order of
        /// declaration.
        /// </summary>
        [APITarget.ServerOnly(typeof(Release.Alpha))]
        public Task MoveFromHolder(CancellationToken ct) => Task.CompletedTask;

        [Release.Alpha]
        public Task Move(CancellationToken ct) => Task.CompletedTask;

        [APITarget.ClientOnly]
        public Task Honk(CancellationToken ct) => Task.CompletedTask;
    }
}
