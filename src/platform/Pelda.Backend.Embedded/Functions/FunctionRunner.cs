using Newtonsoft.Json.Linq;

namespace Pelda.Backend.Embedded;

/// <summary>Hands calls to the function host, each under a session of its own, so that the device's is left alone.</summary>
internal sealed class FunctionRunner(IFunctionHost? host, TitleContent content, Gate gate)
{
    private readonly AsyncLocal<bool> _running = new();

    /// <summary>Whether the code now running, or what it awaits, is a function that this runner started.</summary>
    public bool IsCallerAFunction => _running.Value;

    public async Task<ExecuteFunctionResult> Execute(AdmittedCall admitted)
    {
        _running.Value = true;
        var request = admitted.Read<ExecuteFunctionRequest>();
        var playerId = admitted.PlayerFor(request.Entity?.Id);
        var call = new FunctionCall(
            request.FunctionName, BackendJson.Write(request.FunctionParameter), playerId, content.MinimumGameVersion);
        var session = gate.OpenSession(playerId);
        var ticket = session.ClientSessionTicket;
        try
        {
            return await BackendClient.RunAs(session, gate.SecretKey, () => Run(call));
        }
        finally
        {
            gate.EndSession(ticket);
        }
    }

    private async Task<ExecuteFunctionResult> Run(FunctionCall call)
    {
        CallRefusedException.Unless(host is not null, BackendErrorCode.UnknownFunction, "The title has no cloud functions.");
        try
        {
            return new(await host.Execute(call) is { } json ? BackendJson.Read<JToken>(json) : null);
        }
        catch (Exception exception) when (exception is not CallRefusedException)
        {
            // Clients read whatever follows a brace in this text as JSON.
            var reason = exception.Message.Replace('{', '(').Replace('}', ')');
            throw new CallRefusedException(BackendErrorCode.FunctionFailed, $"The function failed: {reason}");
        }
    }
}
