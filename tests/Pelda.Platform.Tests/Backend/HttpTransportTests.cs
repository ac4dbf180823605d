/*
 * Checks the HTTP side of the backend client against servers on the loopback address: what is
 * posted, which credential goes with it, and which error code each kind of failure becomes. The
 * settings and credentials are static, so the constructor points the client at the test's server
 * and Dispose resets it for whatever runs next. LoopbackServer.Await runs the loop until a call's
 * reply has arrived.
 */
using System.Net;
using System.Net.Sockets;
using Pelda.Backend;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Platform.Tests;

public sealed class HttpTransportTests : IDisposable
{
    private readonly VirtualLoop _loop = new();
    private readonly LoopbackServer _server = new();

    public HttpTransportTests() => BackendClient.Settings.Host = _server.Address;

    public void Dispose()
    {
        BackendClient.Reset();
        _server.Dispose();
        _loop.Dispose();
    }

    [Fact]
    public void Calls_are_posted_in_order_each_with_only_its_own_credential()
    {
        BackendClient.Settings.SecretKey = "key";
        (BackendClient.Player.ClientSessionTicket, BackendClient.Player.EntityToken) = ("ticket", "token");
        _server.Reply = (HttpStatusCode.OK, """{"code":200,"status":"OK","data":{"DataVersion":7}}""");

        // The first two calls are not awaited. By the time the third is answered the server has
        // recorded all three, in the order in which they were made.
        _ = ClientApi.GetTime(new());
        _ = FunctionApi.ExecuteFunction(new());
        var reply = LoopbackServer.Await(_loop, ServerApi.GetUserData(new() { PlayFabId = "P", Keys = ["k"] }));

        Assert.Equal(7u, reply.Result?.DataVersion);
        // The three slots after each path are the session ticket, the entity token and the secret
        // key. All three are set on the client, so an empty slot shows that a credential was held
        // back.
        Assert.Equal(
            ["POST /Client/GetTime ticket,,", "POST /CloudScript/ExecuteFunction ,token,", "POST /Server/GetUserData ,,key"],
            _server.Requests.Select(
                r => $"{r.Line} {r.Headers["X-Authorization"]},{r.Headers["X-EntityToken"]},{r.Headers["X-SecretKey"]}"));
        // Only the members that were set are written.
        Assert.Equal("""{"Keys":["k"],"PlayFabId":"P"}""", _server.Requests.Last().Body);
    }

    /// <summary>
    /// The numeric errorCode decides, not the name beside it: "Whatever" with 1074 is still
    /// NotAuthenticated, and 1234, which has no name here, is passed on as it is. A body with
    /// neither data nor an error code is unreadable, like one that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"code":400,"error":"Whatever","errorCode":1074,"errorMessage":"Expired"}""", NotAuthenticated)]
    [InlineData("""{"code":400,"errorCode":1234}""", (BackendErrorCode)1234)]
    [InlineData("""{"code":200}""", UnreadableReply)]
    [InlineData("<html>Bad gateway</html>", UnreadableReply)]
    public void A_failed_or_unreadable_reply_is_an_error(string body, BackendErrorCode code)
    {
        _server.Reply = (HttpStatusCode.BadRequest, body);

        Assert.Equal(code, ErrorOfACall());
    }

    [Fact]
    public void A_host_that_is_down_is_a_connection_error()
    {
        BackendClient.Settings.Host = LoopbackServer.UnusedAddress();

        Assert.Equal(ConnectionError, ErrorOfACall());
    }

    [Fact]
    public void A_call_that_arrived_but_lost_its_reply_is_not_one_to_repeat()
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint then gives.
        using var host = new TcpListener(IPAddress.Loopback, 0);
        host.Start();
        BackendClient.Settings.Host = $"http://{host.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            using var connection = await host.AcceptSocketAsync();
            // The request is received, and the socket then closes without an answer. The backend
            // may have acted on such a call, so it needs a code other than ConnectionError, where
            // nothing arrived.
            await connection.ReceiveAsync(new byte[4096]);
        });

        Assert.Equal(ReplyLost, ErrorOfACall());
    }

    [Theory]
    [InlineData("http://backend.invalid")]
    [InlineData("not an address")]
    public void Credentials_never_travel_in_the_clear(string host)
    {
        // Plain HTTP is accepted for the loopback servers above, but not for another host; text
        // that is no address gets the same refusal.
        BackendClient.Settings.Host = host;

        Assert.Equal(NotAllowed, ErrorOfACall());
    }

    private BackendErrorCode? ErrorOfACall() => LoopbackServer.Await(_loop, ClientApi.GetTime(new())).Error?.Error;
}
