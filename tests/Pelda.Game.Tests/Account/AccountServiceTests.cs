/*
 * Tests the account service where logins, creations and deletions go wrong or are repeated. Most
 * tests make the fake transport refuse a named operation, run the service on the test loop, and
 * then log in again to see what state was left behind. Transport records the operations sent, so
 * counting them shows whether a session or a cached answer was used. The loop's time is virtual,
 * which lets the heartbeat and deletion tests wait for minutes at no cost.
 */
using Pelda.Backend;
using Pelda.Models;

namespace Pelda.Game.Tests.Account;

public sealed class AccountServiceTests : PlayerTest
{
    /// <summary>
    /// Counts over all recorded calls, so the number grows through a test until the record is
    /// cleared.
    /// </summary>
    private int Logins => Transport.Operations.Count(operation => operation == "LoginWithCustomID");

    [Fact]
    public void A_live_session_that_lost_its_account_only_synchronizes_and_a_forgotten_one_logs_in_again()
    {
        var account = Succeeds(Login());

        Loop.Run(Database.Delete(account, None));
        // The account is gone from the local database only. The login count stays at 1, so the
        // player came back over the session that was still open.
        Assert.Equal((account.PlayerId, 1), (Succeeds(Login()).PlayerId, Logins));

        Account.ForgetAllCredentials();
        Assert.False(Account.IsLoggedIn);
        Assert.Equal((account.PlayerId, 2), (Succeeds(Login()).PlayerId, Logins));
    }

    [Theory]
    [InlineData("UpdateUserReadOnlyData")]
    [InlineData("GetPlayerCombinedInfo")]
    public void A_login_that_fails_halfway_does_not_pass_for_the_one_before(string failingOperation)
    {
        var first = Succeeds(Login());
        Transport.FailNext(failingOperation, BackendErrorCode.NotAllowed, message: "Refused.");

        // This login is for another id and breaks off after it has begun. The login below must
        // then find the first player again, not the half finished session.
        Assert.Equal("Refused.", Fails(Login("another")).DeveloperErrorMessage);

        Assert.Equal(first.PlayerId, Succeeds(Login()).PlayerId);
        Assert.Equal(first.ThirdPartyServicePlayerId, PlayerId);
    }

    [Fact]
    public void A_new_account_gets_its_initial_data_and_cannot_be_created_twice()
    {
        Succeeds(Account.CreateNewAccount(DeviceId, AcquisitionSourceModel.Organic, [new TestPlayerDataModel("Gift")], None));

        var again = Fails(Account.CreateNewAccount(DeviceId, AcquisitionSourceModel.Organic, [], None));

        // The id is masked in the message, and the check on the console lines below asks the same
        // of the log.
        Assert.StartsWith("Attempting to create player with login id ********, with player id ", again.DeveloperErrorMessage);
        Assert.False(BackendClient.Player.IsClientLoggedIn);
        Assert.False(RestartAndLogIn().RequiresPlayerCreation);
        Assert.True(Database.Contains<TestPlayerDataModel>("Gift"));
        Assert.DoesNotContain(Console.Lines, line => line.Contains(DeviceId));
    }

    [Theory]
    [InlineData("UpdateUserReadOnlyData")]
    [InlineData("UpdateUserData")]
    public void A_half_created_account_leaves_no_session(string failingOperation)
    {
        Transport.FailNext(failingOperation, BackendErrorCode.NotAllowed);

        Fails(Account.CreateNewAccount(DeviceId, AcquisitionSourceModel.Organic, [new TestPlayerDataModel("Gift")], None));

        Assert.False(BackendClient.Player.IsClientLoggedIn);
    }

    [Fact]
    public void The_catalogue_error_wins_and_only_a_success_is_cached_for_both_services()
    {
        Transport.FailNext("GetTime", BackendErrorCode.NotAllowed, message: "No time.");
        Transport.FailNext("GetCatalogItems", BackendErrorCode.NotAllowed, message: "No catalogue.");

        // Both requests are refused in one login, and the error that comes out must be the
        // catalogue's.
        Assert.Equal("No catalogue.", Fails(Login()).DeveloperErrorMessage);
        Succeeds(Login());
        Succeeds(Inventory.GetCatalog(None));

        // One call is the refused one and the other belongs to the second login. GetCatalog adds
        // none, as it finds the answer cached by then.
        Assert.Equal(2, Transport.Operations.Count(operation => operation == "GetCatalogItems"));
    }

    [Fact]
    public void The_heartbeat_asks_the_time_once_an_interval_and_outlives_a_failure()
    {
        Succeeds(Login());
        Transport.Calls.Clear();
        Transport.FailNext("GetTime", BackendErrorCode.NotAllowed);
        using var stop = new CancellationTokenSource();
        var heartbeat = Account.StartHeartBeat(stop.Token);

        Loop.Advance(seconds: 59);
        Assert.Empty(Transport.Calls);
        // This brings the total to 129 seconds, past the beats at 60 and 120. The first is refused
        // and the second must still come; after the cancellation, two more minutes add nothing.
        Loop.Advance(seconds: 70);
        stop.Cancel();
        Loop.Advance(seconds: 120);

        Assert.Equal(["GetTime", "GetTime"], Transport.Operations);
        Assert.True(Database.GetSingleton<TimeModel>().LatestTrueTime > VirtualLoop.Start.AddMinutes(2));
        Assert.True(heartbeat.IsCanceled);
    }

    [Fact]
    public void Deleting_accounts_tries_every_id_waits_after_each_and_reports_the_failure()
    {
        string[] ids = [Succeeds(Login("a")).ThirdPartyServicePlayerId, "nobody", Succeeds(Login()).ThirdPartyServicePlayerId];
        var start = Loop.Elapsed;

        Assert.True(Loop.Run(Account.DeleteAccounts(ids, TimeSpan.FromSeconds(5), None)).IsError);

        // Three ids with 5 seconds after each make 15, so the wait also follows the unknown id and
        // the last one.
        Assert.InRange((Loop.Elapsed - start).TotalSeconds, 15, 16);
        // The default player stood last in the list, so a new account here proves that the unknown
        // id did not end the run.
        Assert.True(RestartAndLogIn().IsNewAccount);
    }
}
