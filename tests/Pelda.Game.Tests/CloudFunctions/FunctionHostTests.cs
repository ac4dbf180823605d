/*
 * Checks what the cloud function host refuses and what it carries out when a player calls the
 * backend through it. The tests log in through PlayerTest with cloud functions switched on, then
 * look at both the returned error and the operations that reached the transport. The second check
 * matters because a refusal must also leave the backend untouched. The last test goes the whole
 * way instead: it starts a mission through the client service, restarts, and compares the stored
 * player.
 */
using Pelda.Backend;
using Pelda.Game.Tests.Account;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.CloudFunctions;

public sealed class FunctionHostTests() : PlayerTest(useCloudFunctions: true)
{
    [Theory]
    [InlineData("0.9.9")]
    [InlineData("{latest}")]
    [InlineData(null)]
    public void An_old_or_unknown_game_version_is_a_mismatch(string? version)
    {
        // Emptying the headers first makes the null case a request with no version at all, not one
        // with the usual version.
        Headers.Clear();
        if (version is not null) Headers[NetworkConfig.GameVersionHeaderName] = version;

        Assert.Equal(ResultType.VersionMismatch, Fails(Login()).ResultType);
        Assert.Equal(ResultType.VersionMismatch, Database.GetSingleton<RequestErrorModel>().ResultType);
        // The refusal has to come before the login writes to the player's read-only data.
        Assert.DoesNotContain("UpdateUserReadOnlyData", Transport.Operations);
    }

    [Theory]
    [InlineData("AccountService", "Delete", BackendErrorCode.UnknownFunction)]
    [InlineData("AccountService", "", BackendErrorCode.UnknownFunction)]
    [InlineData("AccountService", "ForceUpsertDTO", BackendErrorCode.UnknownFunction)]
    [InlineData("InventoryService", "DeleteCurrentAccount", BackendErrorCode.UnknownFunction)]
    [InlineData("MergeService", "AddMergeItems", BackendErrorCode.UnknownFunction)]
    [InlineData("InventoryService", "ClaimReward", BackendErrorCode.InvalidParameters)]
    [InlineData("InventoryService", "DeleteItems", BackendErrorCode.InvalidParameters, "null")]
    [InlineData("InventoryService", "AddResources", BackendErrorCode.FunctionFailed, "{\"$type\":\"System.Random, mscorlib\"}")]
    public void Only_listed_operations_with_sound_arguments_are_run(
        string function, string method, BackendErrorCode expected, string? argument = null)
    {
        Succeeds(Login());
        // Without this the login's calls would still be in the record and the exact list at the
        // end could not match.
        Transport.Calls.Clear();
        // No argument means an empty parameter list, whereas "null" is one parameter holding the
        // JSON text null. Both end as InvalidParameters in the cases above.
        FunctionCallDTO body = new() { Headers = Headers, MethodName = method, Parameters = argument is null ? [] : [argument] };

        var error = Loop.Run(FunctionApi.ExecuteFunction(new() { FunctionName = function, FunctionParameter = body })).Error;

        Assert.Equal(expected, error?.Error);
        // A brace would show that the JSON argument had been echoed in the message.
        Assert.DoesNotContain("{", error?.ErrorMessage);
        Assert.Equal(["ExecuteFunction"], Transport.Operations);
    }

    [Fact]
    public void A_player_cannot_delete_anyone_else()
    {
        // The victim logs in first just to yield an id; the second login makes the default player
        // the current one.
        var victim = Succeeds(Login("victim")).ThirdPartyServicePlayerId;
        Succeeds(Login());

        // The list mixes the player's own id with a foreign one, and the whole request is refused:
        // not even the player's own account is deleted.
        Assert.True(Loop.Run(Account.DeleteAccounts([PlayerId, victim], TimeSpan.Zero, None)).IsError);
        Assert.DoesNotContain("DeletePlayer", Transport.Operations);
    }

    [Fact]
    public void A_prototype_mission_is_started_and_stored_in_the_backend()
    {
        var crew = new PCrew.Configuration([new(PMission.Ids.Mission1, ExpReward: 15, new(TimeSpan.FromHours(1), parentId: ""))]);
        var player = new PPlayer.Configuration(new([10, 20, 30]));
        (TitleData[crew.Id], TitleData[player.Id]) = (crew.ToJsonWithType(), player.ToJsonWithType());
        Succeeds(Login());
        Succeeds(Account.ForceUpsertDTO([PCrewBackendService.CreateCrewModel(crew), PPlayer.Model.Create()], None));
        var network = new PlayFabNetworkingService(Logger, Database, Network);
        var client = new PCrewClientService(Device.Dependencies, new SavingService(Database, Logger, "Game"), network, default);

        var started = Succeeds(client.StartMission(PMission.Ids.Mission1, None));

        RestartAndLogIn();
        // The mission pays 15 experience and the first level takes 10, which leaves 5.
        Assert.Equal(5, started.Player.Level.CurrentExperience);
        // After the restart the stored player must equal the one the call returned.
        Assert.Equal(started.Player, Database.Get<PPlayer.Model>(PPlayer.ModelId));
    }
}
