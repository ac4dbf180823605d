/*
 * Checks what a save looks like after the game restarts, including when parts of it are damaged.
 * NewRun stands for a restart: each service is new, but all share the test's store and database.
 * Entries are kept under the prefix and the id, as in Game-kept, and a separate key list tells the
 * start-up read which of them to load. That read skips a damaged entry with a warning, while a
 * direct read of the same entry throws.
 */
using Pelda.Game.Tests.Database;
using Pelda.Models;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Game.Tests.Saving;

public sealed class SavingServiceTests : DatabaseTest
{
    private MemoryStore Disk => Loop.Machine.Store;

    /// <summary>Entries that a damaged disk or a hand-edited save could hold, each failing in its own way.</summary>
    public static TheoryData<string> UnreadableEntries =>
    [
        "{ broken",
        """{"$type":"System.IO.FileInfo, System.IO.FileSystem","FullName":"/"}""",
        """{"$type":"System.Diagnostics.Process, System.Diagnostics.Process"}""",
        """{"$type":"Pelda.Services.DependencyService, Pelda.Services"}""",
        """{"$type":"System.Collections.Generic.List`1[[, mscorlib]], mscorlib","$values":[]}""",
        """{"$type":"Pelda.Shared.SemanticVersion, Pelda.Shared","Major":1}""",
        """{"$type":"Pelda.Models.ResourceModel, Pelda.Models","ID":"SC","Amount":99999999999}""",
        """{"$type":"Pelda.Models.ResourceModel, Pelda.Models","ID":"SC","Amount":-2147483648}""",
        """{"$type":"Pelda.Models.InventoryItemModel, Pelda.Models","ID":"a","TypeId":"bolt","StackCount":-1}""",
        """{"$id":"1","$type":"System.Collections.Generic.List`1[[System.Object]], mscorlib","$values":[{"$ref":"1"}]}""",
        $$"""{"$type":"System.Int32{{string.Concat(Enumerable.Repeat("[]", 10_000))}}, mscorlib","$values":[]}""",
        $$"""{"$type":"System.Int32{{new string('*', 20_000)}}, mscorlib"}""",
        new string('[', 100_000),
    ];

    /// <summary>
    /// The rows fail at different stages: text that is not JSON, type names that do not lead to a
    /// model, numbers out of range, a list that refers to itself, and input that is extremely long
    /// or deeply nested.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void The_start_up_read_adds_and_removes_models_and_skips_a_damaged_one_with_a_line(string damage)
    {
        var earlier = NewRun();
        // Saving "kept" twice must still leave one entry for it in the key list.
        foreach (var id in new[] { "kept", "removed", "damaged", "kept" })
            Done(earlier.SaveData(Record(id), None));
        // Overwrites the entry behind the service's back, so the key list still names it.
        Disk.Set("Game-damaged", damage);
        // A save without forceWrite has not been flushed yet; the start-up read below does that.
        Assert.Empty(Disk.Flushed);

        var read = Done(NewRun().ForceReadDataFromDisk(None, [Record("added")], ["removed"]));

        Assert.Equal(["kept", "added"], read.Select(model => model.Id));
        Assert.Equal(["added", "kept"], Database.GetAll<TestPlayerDataModel>().Select(model => model.Id).Order());
        // The removed id leaves the list, but the damaged one stays and its text is left exactly
        // as found, so skipping an entry does not delete it.
        Assert.Equal("""["Game-kept","Game-damaged","Game-added"]""", Disk.Flushed["GameSaveDataKeys"]);
        Assert.Equal(damage, Disk.Flushed["Game-damaged"]);
        var line = Assert.Single(Console.Warnings);
        Assert.StartsWith("[ReadModel]: The saved Game-damaged is unreadable and counts as absent: ", line);
        // Some rows are 100,000 characters long, so the warning must not repeat the whole entry.
        Assert.InRange(line.Length, 0, 500);

        // Only the start-up read forgives: a caller that asks for the entry itself hears what is wrong with it.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Done(NewRun().GetSavedData<TestPlayerDataModel>("damaged", None)));
    }

    [Fact]
    public void Models_that_the_database_refuses_stop_the_start_as_a_save_that_cannot_be_read()
    {
        Done(NewRun().SaveData(Record(""), None));

        // The class inherits a helper called Record, so the xunit class needs its full name. The
        // failure may arrive wrapped, hence GetBaseException below.
        var failure = Xunit.Record.Exception(() => Done(NewRun().ForceReadDataFromDisk(None, [], [])));

        Assert.IsType<UnreadableSaveException>(failure?.GetBaseException());
    }

    [Fact]
    public void An_unreadable_key_list_does_not_stop_the_start_and_the_models_can_still_be_read_by_id()
    {
        // The forced write completes before the key list is spoiled, so the model's own entry is
        // intact.
        Done(NewRun().SaveData(AnalyticsModel.Developer, None, forceWrite: true));
        Disk.Set("GameSaveDataKeys", "[1, {");
        var saving = NewRun();

        // Without a readable list the start finds no models and logs one error instead of
        // throwing.
        Assert.Empty(Done(saving.ForceReadDataFromDisk(None, [], [])));

        Assert.Single(Console.Errors);
        Assert.True(Done(saving.GetSingletonSavedData<AnalyticsModel>(None)).TryGetValue(out var saved));
        Assert.True(saved.JsonEquals(AnalyticsModel.Developer));
    }

    [Fact]
    public void The_privacy_policy_is_due_until_an_analytics_model_has_been_saved()
    {
        Assert.True(Done(NewRun().ShouldShowPrivacyPolicy(None)));

        Done(NewRun().SaveData(AnalyticsModel.Developer, None));

        // A new service gives this answer, so it comes from what was saved and not from the memory
        // of the one that saved it.
        Assert.False(Done(NewRun().ShouldShowPrivacyPolicy(None)));
    }

    private SavingService NewRun() => new(Database, Logger, "Game");
}
