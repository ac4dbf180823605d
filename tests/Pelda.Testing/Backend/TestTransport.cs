using Pelda.Backend;
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>
/// Records every call on its way to the backend, a cloud function's own included, and can fail, hold or answer the next ones.
/// </summary>
/// <remarks>An <c>operation</c> is a name such as "GetTime"; without one, any call is taken.</remarks>
public sealed class TestTransport(Func<BackendCall, Task<string>> backend) : IBackendTransport
{
    private readonly List<(string? Operation, Func<BackendCall, Task<string>> Answer)> _interceptions = [];

    public List<BackendCall> Calls { get; } = [];

    public IEnumerable<string> Operations => Calls.Select(call => call.Operation);

    public IEnumerable<TRequest> Requests<TRequest>(string operation) =>
        Calls.Where(call => call.Operation == operation).Select(call => BackendJson.Read<TRequest>(call.Body));

    /// <summary>The calls fail without reaching the backend, each <paramref name="after"/> it was sent.</summary>
    public void FailNext(
        string? operation = null, BackendErrorCode code = BackendErrorCode.ConnectionError, int times = 1,
        string message = "Injected fault.", TimeSpan after = default)
    {
        for (var i = 0; i < times; i++)
            _interceptions.Add((operation, Fail));

        async Task<string> Fail(BackendCall call)
        {
            await FrameLoop.Delay(after);
            return Envelope.Failure(code, message);
        }
    }

    /// <summary>Gives a result that the embedded backend never would.</summary>
    public void AnswerNext(string operation, object result) =>
        _interceptions.Add((operation, _ => Task.FromResult(Envelope.Success(result))));

    /// <returns>What lets the call go on to the backend.</returns>
    public Action HoldNext(string? operation = null)
    {
        var released = new TaskCompletionSource();
        _interceptions.Add((operation, SendOnRelease));
        return released.SetResult;

        async Task<string> SendOnRelease(BackendCall call)
        {
            await released.Task;
            return await backend(call);
        }
    }

    /// <summary>Drops the faults, holds and answers that no call has met yet.</summary>
    public void Recover() => _interceptions.Clear();

    public Task<string> Send(BackendCall call)
    {
        Calls.Add(call);
        var index = _interceptions.FindIndex(next => (next.Operation ?? call.Operation) == call.Operation);
        if (index < 0)
            return backend(call);

        var answer = _interceptions[index].Answer;
        _interceptions.RemoveAt(index);
        return answer(call);
    }
}
