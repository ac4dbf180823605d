/*
 * Sends requests from a networked service to a loopback server and checks the address, the body,
 * the reply's handling and what reaches the database. The nested HttpService passes each request a
 * local delegate whose answer differs from the server's, so a result shows which side produced it.
 * The database comes from the base class and is handed to the service, which lets a test inspect
 * what was stored.
 */
using System.Net;
using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Game.Tests.Legacy;

public sealed class HttpServiceTests : DatabaseTest
{
    /// <summary>
    /// One client serves all the tests, since HttpClient is meant to be reused.
    /// </summary>
    private static readonly HttpClient Http = new();

    /// <summary>
    /// The method name is resolved as a relative address, so without a closing slash the last
    /// segment, v1, is replaced instead of extended.
    /// </summary>
    [Theory]
    [InlineData("api/v1/", "POST /api/v1/Rename")]
    [InlineData("api/v1", "POST /api/Rename")]
    public void A_request_is_posted_beside_the_host_and_its_reply_is_stored(string path, string line)
    {
        using var server = new LoopbackServer { Reply = (HttpStatusCode.OK, """{"Id":"renamed"}""") };

        Assert.True(LoopbackServer.Await(Loop, Service(server.Address + path).Rename(["a"], None)).IsSuccess);

        var request = Assert.Single(server.Requests);
        Assert.Equal(
            (line, """["a"]""", "text/plain; charset=utf-8"), (request.Line, request.Body, request.Headers["Content-Type"]));
        // The stored record is the server's "renamed", not the delegate's "local".
        Assert.Equal([Record("renamed")], Database.GetAll());
    }

    [Fact]
    public void A_dto_travels_as_typed_json()
    {
        using var server =
            new LoopbackServer { Reply = (HttpStatusCode.OK, new RewardDTO("reward", [], [Coins(5)]).ToJsonWithType()) };

        LoopbackServer.Await(Loop, Service(server.Address).Reward(Coins(5), None));

        Assert.Equal(Coins(5).ToJsonWithType(), Assert.Single(server.Requests).Body);
        // The coins can have come just from the reply, because the local delegate answers with a
        // cancellation.
        Assert.Equal(5, StoredCoins);
    }

    /// <summary>
    /// A failed status and a reply without a model share one player message, though the second has
    /// status OK. A body that is not JSON throws while being read and gets the exception message
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(
        HttpStatusCode.NotFound, "gone", "/Rename http request error: NotFound with content: gone",
        "Generic.Errors.ConnectionFailed")]
    [InlineData(HttpStatusCode.OK, "{}", "TestPlayerDataModel was not set", "Generic.Errors.ConnectionFailed")]
    [InlineData(HttpStatusCode.OK, "<html>", "Rename caught an exception: ", "Generic.Errors.Exception")]
    public void A_bad_reply_is_an_error_and_stores_nothing(HttpStatusCode status, string body, string message, string key)
    {
        using var server = new LoopbackServer { Reply = (status, body) };

        var result = LoopbackServer.Await(Loop, Service(server.Address).Rename([], None));

        Assert.Contains(message, result.DeveloperErrorMessage);
        Assert.Equal(key, result.PlayerMessageLocalizationKey);
        Assert.Empty(Database.GetAll());
    }

    /// <summary>
    /// The host could not be contacted, so the test would fail if the service tried to post.
    /// </summary>
    [Fact]
    public void A_service_forced_local_posts_nothing() =>
        Assert.Equal("local", Loop.Run(Service("not an address", forceLocal: true).Rename([], None)).Model.Id);

    private HttpService Service(string host, bool forceLocal = false) =>
        new(host, new("1.0.0", Database, new InMemoryCache(Logger), Logger, new NoAnalytics()), forceLocal);

    private sealed class HttpService(string host, ServiceDependencies dependencies, bool forceLocal)
        : LegacyNetworkedService(NetworkConfig.CreateDefaultWithHost(host, ""), Http, dependencies, forceLocal)
    {
        /// <summary>
        /// The calling method's name becomes the end of the address, so renaming this method
        /// changes the request.
        /// </summary>
        public Task<Result<TestPlayerDataModel>> Rename(string[] names, CancellationToken ct) =>
            SendRequest((_, _) => Task.FromResult(Record("local").ToResult()), names, ct);

        public Task<Result<RewardDTO>> Reward(ResourceModel resource, CancellationToken ct) =>
            SendRequestWithDTO((_, _) => Task.FromResult(Result<RewardDTO>.UserCancelled()), resource, ct);
    }
}
