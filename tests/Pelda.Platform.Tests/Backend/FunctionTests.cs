/*
 * Runs functions through the embedded backend with a small host that pays the player, and checks
 * whose credentials are used, who may call and how a crash is reported. The base class receives
 * the host and logs the player in. ExecuteFunction reaches Host.Execute, whose JSON text comes
 * back as the function's result.
 */
using Pelda.Backend;
using Pelda.Backend.Embedded;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Platform.Tests;

public sealed class FunctionTests() : BackendTest(new Host())
{
    [Fact]
    public void A_function_may_use_both_apis_while_the_device_keeps_its_own_credentials()
    {
        BackendClient.Settings.SecretKey = "";
        var ticket = BackendClient.Player.ClientSessionTicket;

        // The call is only started here; its result is taken after the device's own server call
        // has been refused, so both are handled on the same loop.
        var call = FunctionApi.ExecuteFunction(new() { FunctionName = "Pay", FunctionParameter = 5 });

        Fails(NotAuthenticated, ServerApi.GetTime(new()));
        // The starting 100 SC and the parameter 5 make 105.
        Assert.Equal("""{"$type":"Wallet","SC":105}""", BackendJson.Write(Succeeds(call).FunctionResult));
        Assert.Equal(ticket, BackendClient.Player.ClientSessionTicket);
    }

    [Fact]
    public void A_function_runs_only_for_the_holder_of_a_token()
    {
        Fails(NotAllowed, FunctionApi.ExecuteFunction(new() { FunctionName = "Pay", Entity = new("another", "player") }));
        Backend.ExpireTickets();
        Fails(NotAuthenticated, FunctionApi.ExecuteFunction(new() { FunctionName = "Pay" }));
    }

    [Fact]
    public void A_crash_is_an_error_without_braces() =>
        Assert.Equal(
            new(FunctionFailed, "The function failed: Bad (input)"),
            Loop.Run(FunctionApi.ExecuteFunction(new() { FunctionName = "Crash" })).Error);

    private sealed class Host : IFunctionHost
    {
        public async Task<string?> Execute(FunctionCall call)
        {
            if (call.FunctionName == "Crash")
                throw new InvalidOperationException("Bad {input}");

            var amount = BackendJson.Read<int>(call.ParameterJson);
            await ServerApi.AddUserVirtualCurrency(new() { PlayFabId = call.PlayerId, VirtualCurrency = "SC", Amount = amount });
            var inventory = await ClientApi.GetUserInventory(new());
            // Forgetting the credentials in here must not touch the device's, which the first test
            // checks by comparing the ticket before and after.
            BackendClient.Player.ForgetAllCredentials();
            return $$"""{"$type":"Wallet","SC":{{inventory.Result?.VirtualCurrency?["SC"]}}}""";
        }
    }
}
