using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pelda.Testing;

/// <summary>An HTTP listener on this machine that records each request and gives the reply it is told to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpListener _listener = new();

    public LoopbackServer()
    {
        _listener.Prefixes.Add(Address);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; } = UnusedAddress();

    public (HttpStatusCode Status, string Body) Reply { get; set; } = (HttpStatusCode.OK, "");

    public ConcurrentQueue<Request> Requests { get; } = [];

    public static string UnusedAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    /// <summary>Steps the loop until a task that waits on a real socket has ended, which virtual time cannot hurry.</summary>
    public static T Await<T>(VirtualLoop loop, Task<T> task)
    {
        SpinWait.SpinUntil(
            () =>
            {
                loop.Step(TimeSpan.Zero);
                return task.IsCompleted;
            },
            Patience);
        return loop.Run(task, limit: TimeSpan.Zero);
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            using var body = new StreamReader(context.Request.InputStream);
            var line = $"{context.Request.HttpMethod} {context.Request.RawUrl}";
            Requests.Enqueue(new(line, context.Request.Headers, await body.ReadToEndAsync()));
            context.Response.StatusCode = (int)Reply.Status;
            context.Response.Close(Encoding.UTF8.GetBytes(Reply.Body), willBlock: true);
        }
    }

    /// <summary><c>Line</c> is the method and the path, as in "POST /Client/GetTime".</summary>
    public sealed record Request(string Line, NameValueCollection Headers, string Body);
}
