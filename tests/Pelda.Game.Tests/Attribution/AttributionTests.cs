/*
 * Checks how the start of the game learns which campaign brought the player. AddListener puts the
 * component on the stage that receives the attribution answer, and Synchronize runs the service on
 * the virtual loop until it has a source or gives up. The tests vary the conversion data, where
 * null means that no answer comes, or call the listener by hand. Elapsed virtual time shows
 * whether the service waited.
 */
using Pelda.Game.Tests.Framework;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.Attribution;

public sealed class AttributionTests : IDisposable
{
    private static readonly AcquisitionSourceModel Unknown = new() { InstallVersion = "1.0.0" };

    private readonly TestStage _scene = new();
    private readonly AcquisitionDataService _service =
        new(new PeldaLogger(), TestServices.Unused<IAsynchronousDatabase>(), default);

    private TestMachine Machine => _scene.Loop.Machine;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The expected text joins platform, campaign, ad set and ad. An organic install uses af_status
    /// as its platform and a paid one uses media_source. Numbers are read as text, null becomes
    /// empty, and "yes" still passes as a first launch, but a false or missing flag leaves the
    /// source unknown.
    /// </summary>
    [Theory]
    [InlineData("""{"is_first_launch":true,"af_status":"Organic"}""", "Organic|||")]
    [InlineData("""{"is_first_launch":true,"af_status":"Paid","media_source":"m","campaign":"c","adset":"s","adgroup":"g"}""",
        "m|c|s|g")]
    [InlineData("""{"is_first_launch":"yes","af_status":"Paid","media_source":null,"campaign":12.5,"adset":7}""", "|12.5|7|")]
    [InlineData("""{"is_first_launch":false,"campaign":"c"}""", "|||")]
    [InlineData("""{"campaign":"c"}""", "|||")]
    [InlineData("not json", "|||")]
    public void Only_a_first_launch_names_its_source(string conversionData, string expected)
    {
        Machine.Attribution.ConversionData = conversionData;
        AddListener();

        var source = Synchronize();

        Assert.Equal(expected, string.Join('|', source.AcquisitionPlatform, source.CampaignId, source.AdSetId, source.AdId));
        Assert.Equal("1.0.0", source.InstallVersion);
        // An unknown source must come with a logged error, and a known one with none.
        Assert.Equal(expected == "|||", Machine.Console.Errors.Any());
        Assert.True(_scene.Loop.Elapsed.TotalSeconds < 1);
    }

    [Fact]
    public void A_silent_service_holds_the_start_for_ten_seconds_and_its_late_answer_changes_nothing()
    {
        Machine.Attribution.ConversionData = null;
        var listener = AddListener();

        Assert.Equal(Unknown, Synchronize());
        Assert.InRange(_scene.Loop.Elapsed.TotalSeconds, 10, 10.2);

        // The listener accepts the late answer, but the service keeps the source it settled on
        // when the wait ran out.
        Machine.Attribution.Listener.onConversionDataSuccess("""{"is_first_launch":true,"campaign":"late"}""");
        Assert.True(listener.ConversionDataResult.IsSuccess);
        Assert.Equal(Unknown, Synchronize());
    }

    [Fact]
    public void A_failure_is_logged_and_leaves_the_source_unknown()
    {
        Machine.Attribution.ConversionData = null;
        AddListener();
        // A frame has to pass before the listener is called, and the failure then arrives before
        // anyone waits for it.
        _scene.Loop.Step();

        Machine.Attribution.Listener.onConversionDataFail("offline");

        Assert.Equal(Unknown, Synchronize());
        Assert.Equal(["[SynchronizeWithServers]: offline"], Machine.Console.Errors);
    }

    [Fact]
    public void A_second_listener_removes_itself_alone_and_takes_no_answers()
    {
        var first = AddListener();
        // Both components sit on one object, so the second must destroy itself and not its owner,
        // which would take the first with it.
        var second = first.Owner.Add(new AppsFlyerGameObject());
        _scene.Loop.Step();

        Assert.True(second.IsDestroyed);
        Assert.Equal([first], first.Owner.Components.OfType<AppsFlyerGameObject>());
        Assert.Same(first, AppsFlyerGameObject.Instance);
        Assert.Same(first, Machine.Attribution.Listener);
    }

    [Fact]
    public void Without_a_listener_or_in_an_authoring_run_nothing_is_waited_for()
    {
        Assert.Equal(Unknown, Synchronize());

        Machine.Application.IsEditor = true;
        Assert.Equal(AcquisitionSourceModel.Developer, Synchronize());
        // Zero time covers both calls above: neither may fall into the ten-second wait.
        Assert.Equal(TimeSpan.Zero, _scene.Loop.Elapsed);
    }

    private AppsFlyerGameObject AddListener() => _scene.Stage.Add(new SceneObject("Attribution")).Add(new AppsFlyerGameObject());

    private AcquisitionSourceModel Synchronize() => _scene.Loop.Run(_service.SynchronizeWithServers(CancellationToken.None));
}
