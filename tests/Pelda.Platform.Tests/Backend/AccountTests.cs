/*
 * Checks how the embedded backend keeps accounts: logins and tickets, player data, rejected
 * requests, and the database file behind them. Each test works on a running backend with a player
 * already logged in, whose id is Id, and calls it through the client and server interfaces.
 * Succeeds and Fails take a call and check its outcome, and Holdings sums up balances and items in
 * one string. Tests of stored data restart the backend before they read or copy its file, or query
 * the file over a connection of their own.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Pelda.Backend;
using Pelda.Backend.Embedded;
using static Pelda.Backend.BackendErrorCode;

namespace Pelda.Platform.Tests;

public sealed class AccountTests : BackendTest
{
    private string FilePath => Path.Combine(Backend.Folder, EmbeddedBackend.FileName);

    [Fact]
    public void A_player_with_their_data_items_and_currencies_survives_a_restart()
    {
        // The text looks like a date with an offset. It must come back character for character,
        // not parsed and written out in another form.
        Write("note", "2025-01-01T00:00:00+02:00");
        // The player starts with 100 SC, so paying 60 leaves 40. The 7 HC, the Decal and the two
        // Nitro in the holdings below arrive with the Crate.
        Succeeds(Buy("Crate", 60, "SC"));
        // Copies the ticket into a context of its own, because the later login replaces the one
        // held by BackendClient.Player.
        var oldSession = new PlayerContext { ClientSessionTicket = BackendClient.Player.ClientSessionTicket };

        Backend.Restart();

        // Tickets end with the restart while accounts do not: the same login afterwards leads to
        // the same player id.
        Fails(NotAuthenticated, ClientApi.GetTime(new() { AuthenticationContext = oldSession }));
        Assert.Equal(Id, Succeeds(TestBackend.LogIn()).PlayFabId);
        Assert.Equal("2025-01-01T00:00:00+02:00", Succeeds(ClientApi.GetUserData(new())).Data?["note"].Value);
        Assert.Equal("SC=40 HC=7 EN=5 Crate Decal Nitro×2", Holdings());
    }

    [Fact]
    public void What_only_a_newer_version_knows_of_a_player_is_kept_when_this_one_saves_them()
    {
        // Plants fields that this code does not know at three depths: on the player, within a data
        // store and within a balance. The write and the purchase below then save the very parts
        // that hold them.
        Stored("UPDATE players SET state = "
            + "json_set(state, '$.Rank', 'gold', '$.Data.Shared', json('true'), '$.Balances.SC.Cap', 900) WHERE id = $id");

        Write("note", "saved by this version");
        Succeeds(Buy("Crate", 60, "SC"));

        // The -> operator returns JSON text, which is why gold is expected with its quotes.
        Assert.Equal("\"gold\" true 900", Stored("SELECT concat_ws(' ', state -> 'Rank', state -> 'Data' -> 'Shared', "
            + "state -> 'Balances' -> 'SC' -> 'Cap') FROM players WHERE id = $id"));
        Assert.Equal("SC=40 HC=7 EN=5 Crate Decal Nitro×2", Holdings());
    }

    [Fact]
    public void Only_the_creating_login_has_equal_times_even_when_the_clock_goes_back()
    {
        var first = LogInForTimes();
        // Puts the clock a day before the account's creation. The second login must still be later
        // than the creation, since equal times mark the login that created the account.
        Loop.UtcNow = first.Created.AddDays(-1);
        var second = LogInForTimes();

        Assert.Equal(first.Created, first.LastLogin);
        Assert.True(second.LastLogin > second.Created);

        UserTitleInfo LogInForTimes() => Assert.IsType<UserAccountInfo>(Succeeds(ClientApi.LoginWithCustomID(new()
        {
            CustomId = "other",
            CreateAccount = true,
            InfoRequestParameters = new() { GetUserAccountInfo = true },
        })).InfoResultPayload.AccountInfo).TitleInfo;
    }

    [Fact]
    public void A_ticket_reaches_only_its_own_player()
    {
        Write("diary", "private");
        var item = Assert.Single(
            Succeeds(ServerApi.GrantItemsToUser(new() { PlayFabId = Id, ItemIds = ["Nitro"] })).ItemGrantResults ?? []);
        // This login replaces the current session, so the client calls below carry the intruder's
        // ticket while Id still names the first player.
        Succeeds(TestBackend.LogIn("intruder"));

        Fails(NotAllowed, ClientApi.GetUserData(new() { PlayFabId = Id }));
        Fails(NotAllowed, ClientApi.GetPlayerCombinedInfo(new() { PlayFabId = Id }));
        // An item of another player is reported as unknown, not as forbidden.
        Fails(UnknownItem, ClientApi.ConsumeItem(new() { ItemInstanceId = item.ItemInstanceId, ConsumeCount = 1 }));
        // Offers a player's ticket in place of the server key, which the server interface must not
        // accept.
        BackendClient.Settings.SecretKey = BackendClient.Player.ClientSessionTicket;
        Fails(NotAuthenticated, ServerApi.GetUserData(new() { PlayFabId = Id }));
    }

    [Fact]
    public void Deleting_a_player_ends_their_tickets_and_frees_the_custom_id()
    {
        Succeeds(ServerApi.DeletePlayer(new() { PlayFabId = Id }));

        Fails(NotAuthenticated, ClientApi.GetTime(new()));
        Fails(UnknownPlayer, ServerApi.DeletePlayer(new() { PlayFabId = Id }));
        // Without CreateAccount the freed custom id is simply unknown. The login after it creates
        // a new player with another id.
        Fails(UnknownPlayer, ClientApi.LoginWithCustomID(new() { CustomId = "device" }));
        Assert.NotEqual(Id, Succeeds(TestBackend.LogIn()).PlayFabId);
    }

    [Fact]
    public void Updates_merge_by_key_and_each_store_counts_its_own()
    {
        // Write returns the data version, which rises by one per update. "$type" can have a
        // special meaning to JSON serialisers, so it is used here to show that it is an ordinary
        // key.
        Assert.Equal([1u, 2u, 3u], new[] { Write("a", "1"), Write("$type", "2"), Write("c", "3") });
        Succeeds(ServerApi.UpdateUserData(new() { PlayFabId = Id, KeysToRemove = ["a"] }));

        var picked = Succeeds(ClientApi.GetUserData(new() { Keys = ["a", "$type", "unknown"] }));
        // Removing "a" was the fourth update. Keys that were removed or never existed are left out
        // of the answer without an error.
        Assert.Equal(("$type", 4u), (Assert.Single(picked.Data?.Keys ?? []), picked.DataVersion));
        // The read-only data has a version of its own, still 0 after four updates to the other
        // store.
        Assert.Equal(0u, Succeeds(ClientApi.GetUserReadOnlyData(new())).DataVersion);
    }

    [Fact]
    public void A_call_takes_its_snapshot_at_once_and_ends_on_a_later_frame()
    {
        Dictionary<string, string> data = new() { ["key"] = "sent" };
        var write = ServerApi.UpdateUserData(new() { PlayFabId = Id, Data = data });
        // Changes the caller's dictionary after the call has started. The stored value must be the
        // one from the moment of the call.
        data["key"] = "changed";
        var read = ClientApi.GetUserData(new());

        Assert.False(write.IsCompleted);
        // Only the read is awaited, yet it sees the write, so calls take effect in the order in
        // which they were made.
        Assert.Equal("sent", Succeeds(read).Data?["key"].Value);
    }

    /// <summary>
    /// Several bodies begin with a valid entry and end with a bad one, such as "a":"1" followed by
    /// "b":null, so a request that was applied halfway would show. The last but one uses an
    /// operation that exists only for the server.
    /// </summary>
    [Theory]
    [InlineData(BackendApi.Server, "UpdateUserData", "{ not json", InvalidParameters)]
    [InlineData(BackendApi.Server, "UpdateUserData", "null", InvalidParameters)]
    [InlineData(BackendApi.Server, "UpdateUserData", """{"PlayFabId":"ID","Data":{"a":"1","b":null}}""", InvalidParameters)]
    [InlineData(
        BackendApi.Server, "UpdateUserData", """{"PlayFabId":"ID","Data":{"a":"1"},"KeysToRemove":[null]}""", InvalidParameters)]
    [InlineData(BackendApi.Server, "UpdateUserData", """{"PlayFabId":null}""", UnknownPlayer)]
    [InlineData(
        BackendApi.Server, "AddUserVirtualCurrency", """{"PlayFabId":"ID","VirtualCurrency":"SC","Amount":-1}""",
        InvalidParameters)]
    [InlineData(
        BackendApi.Server, "AddUserVirtualCurrency", """{"PlayFabId":"ID","VirtualCurrency":"SC","Amount":1e99}""",
        InvalidParameters)]
    [InlineData(BackendApi.Server, "GrantItemsToUser", """{"PlayFabId":"ID","ItemIds":["Crate",null]}""", UnknownItem)]
    [InlineData(BackendApi.Server, "RevokeInventoryItems", """{"Items":[null]}""", InvalidParameters)]
    [InlineData(BackendApi.Client, "LoginWithCustomID", """{"CustomId":" ","CreateAccount":true}""", InvalidParameters)]
    [InlineData(BackendApi.Client, "UpdateUserData", """{"PlayFabId":"ID","Data":{"a":"1"}}""", UnknownOperation)]
    [InlineData(BackendApi.Client, "ValidateGooglePlayPurchase", "{}", InvalidReceipt)]
    public void A_bad_request_gets_an_error_and_changes_nothing(
        BackendApi api, string operation, string body, BackendErrorCode code)
    {
        // Each interface gets the credential it accepts, so the error comes from the request and
        // not from a failed authentication.
        var credential = api == BackendApi.Server ? Backend.SecretKey : BackendClient.Player.ClientSessionTicket;

        var reply = Loop.Run(Backend.Transport.Send(new(api, operation, body.Replace("\"ID\"", $"\"{Id}\""), credential)));

        Assert.Contains($"\"errorCode\":{(int)code}", reply);
        // These are the starting balances, and version 0 below means that no data was written
        // either.
        Assert.Equal("SC=100 HC=0 EN=5", Holdings());
        Assert.Equal(0u, Succeeds(ClientApi.GetUserData(new())).DataVersion);
    }

    // Stored accounts are found by this hash of their custom id, so it may never change.
    [Theory]
    [InlineData("device", "263A4DBE41488FB87214B0032339DBB9F0C8DA14C16DFCF13084BF3C2552ECA5")]
    [InlineData("my-device-id", "2B18185D73D445E395185C36D9E7496CD7632083723D8EE6D44CF508D89A8973")]
    [InlineData("pilote-é-ß", "774AE571E79BDC493B6E739A995F01E0D273BC06153D7377631901F37BB04716")]
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx",
        "C71BD109227E23434ECF71FD0A344A209136C79AE5A0BDA2B5CA442D699A3CD9")]
    public void A_login_is_stored_under_the_same_hash_of_its_custom_id(string customId, string hash)
    {
        var player = Succeeds(TestBackend.LogIn(customId)).PlayFabId;
        Backend.Restart();

        // Opens the file read-only and without pooling, so the check changes nothing and the file
        // is released as soon as the connection closes.
        using var file = new SqliteConnection($"Data Source={FilePath};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var query = file.CreateCommand();
        query.CommandText = "SELECT id FROM players WHERE login_hash = $hash";
        query.Parameters.AddWithValue("$hash", hash);
        Assert.Equal(player, query.ExecuteScalar());
    }

    [Fact]
    public void No_credential_is_stored()
    {
        var secrets = new[] { "my-device-id", Succeeds(TestBackend.LogIn("my-device-id")).SessionTicket, Backend.SecretKey };
        Backend.Restart();

        // Latin-1 turns every byte into one character, so plain text can be searched for in a
        // binary file.
        var stored = File.ReadAllText(FilePath, Encoding.Latin1);
        // Finding the id shows that the search works on this file. Without it, the absence of the
        // secrets would prove nothing.
        Assert.Contains(Id, stored);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// Offset 0 hits the SQLite header. Offset 4096 leaves the header whole and hits the start of
    /// the second page at SQLite's default page size.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_a_clear_error_and_stays_untouched(int damageAt)
    {
        Backend.Restart();
        var bytes = File.ReadAllBytes(FilePath);
        bytes.AsSpan(damageAt, 64).Fill(0x55);
        // The damaged copy gets its own folder, so the running backend keeps its intact file.
        var folder = Directory.CreateDirectory(Path.Combine(Backend.Folder, "damaged")).FullName;
        var path = Path.Combine(folder, EmbeddedBackend.FileName);
        File.WriteAllBytes(path, bytes);

        var error = Assert.Throws<BackendStorageException>(() => new EmbeddedBackend(folder, SampleTitle.Content));

        Assert.Contains(path, error.Message);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("a damaged page")]
    [InlineData("an empty file")]
    public void A_damaged_file_and_the_log_of_a_killed_process_stay_byte_for_byte_as_they_were(string damage)
    {
        for (var player = 0; player < 40; player++) Succeeds(TestBackend.LogIn($"player {player}"));
        Backend.Restart();
        // Written after the restart, so this change is still in SQLite's log and not yet in the
        // main file.
        Write("note", "in the log only");
        using var folder = new TemporaryFolder();
        var path = folder.PathOf(EmbeddedBackend.FileName);
        // Copied while the backend holds the file open, because a clean close would move the log's
        // content into the main file and leave no log to test.
        KilledDatabase.CopyWhileOpen(FilePath, path);
        // SQLite takes a file of zero bytes for a new database, so this case needs to be refused
        // as damage and not started as an empty backend.
        if (damage == "an empty file") File.WriteAllBytes(path, []);
        else KilledDatabase.DamageOnePage(path);
        var killed = KilledDatabase.Read(path);

        // The check and the full start must refuse the file with the same message. Both run before
        // the comparison below, so neither may repair, empty or delete anything.
        foreach (var start in (Action[])[() => EmbeddedBackend.CheckFile(folder.Location), () => Start(folder.Location)])
        {
            var error = Assert.Throws<BackendStorageException>(start);
            Assert.Equal($"The backend's data in {path} cannot be used: The file is damaged.", error.Message);
        }

        Assert.Equal(killed, KilledDatabase.Read(path));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_refused_at_the_start()
    {
        Backend.Restart();
        using var folder = new TemporaryFolder();
        var path = folder.PathOf(EmbeddedBackend.FileName);
        File.Copy(FilePath, path);
        folder.MakeReadOnly(EmbeddedBackend.FileName);

        // Both ways in must notice this at once, before any player's change could fail to be
        // saved.
        foreach (var start in (Action[])[() => EmbeddedBackend.CheckFile(folder.Location), () => Start(folder.Location)])
        {
            var error = Assert.Throws<BackendStorageException>(start);
            Assert.Equal($"The backend's data in {path} cannot be used: The file is read-only.", error.Message);
        }
    }

    /// <summary>
    /// Disposes the backend if the start succeeds after all, so a failing test does not keep the
    /// file open.
    /// </summary>
    private static void Start(string folder) => new EmbeddedBackend(folder, SampleTitle.Content).Dispose();

    /// <summary>
    /// Runs one statement on the backend's file over a separate connection, with $id bound to the
    /// current player. Returns the first column of the first row, or null for a statement without
    /// rows, such as an UPDATE.
    /// </summary>
    private object? Stored(string sql)
    {
        using var file = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        file.Open();
        using var command = new SqliteCommand(sql, file);
        command.Parameters.AddWithValue("$id", Id);
        return command.ExecuteScalar();
    }
}
