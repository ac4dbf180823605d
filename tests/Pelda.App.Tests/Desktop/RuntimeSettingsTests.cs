using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Pelda.Desktop;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Scene;

namespace Pelda.App.Tests;

public sealed class RuntimeSettingsTests
{
    [Theory]
    [InlineData("System.GC.ConserveMemory", "7")]
    [InlineData("System.GC.Gen0MaxBudget", "4194304")]
    public void The_built_program_asks_the_runtime_to_keep_its_memory_small(string setting, string value) =>
        Assert.Equal(value, ProgramSettings()[setting]?.ToString());

    // The load-time lines and the command line's numbers are the device's, in its own culture.
    [Fact]
    public void The_built_program_runs_in_the_devices_culture() =>
        Assert.Null(ProgramSettings()["System.Globalization.Invariant"]);

    // Content, saves, replies and logs are all read and written with one JSON library, so that each form is written one way.
    [Fact]
    public void The_program_and_its_libraries_use_one_JSON_library()
    {
        const string Unwanted = "System.Text.Json";
        HashSet<string> own = ["Pelda.Desktop"];
        var unread = new Queue<string>(own);
        List<string> users = [];
        while (unread.TryDequeue(out var name))
        {
            var references = Assembly.Load(name).GetReferencedAssemblies().Select(reference => reference.Name!).ToArray();
            if (references.Contains(Unwanted)) users.Add(name);
            foreach (var library in references.Where(library => library.StartsWith("Pelda.", StringComparison.Ordinal)))
                if (own.Add(library)) unread.Enqueue(library);
        }

        Assert.True(own.Count > 10, string.Join(", ", own));
        Assert.Empty(users);
    }

    // The device's culture writes the developer's lines, and changes nothing that a player reads.
    [Theory]
    [InlineData("de-DE")] // a decimal comma, and dots between thousands
    [InlineData("sv-SE")] // a minus sign of its own, and spaces between thousands
    [InlineData("tr-TR")] // a dotted capital I
    public void What_a_player_reads_is_written_the_same_in_any_culture(string culture) =>
        Assert.Equal(ReadAPlay(CultureInfo.InvariantCulture), ReadAPlay(CultureInfo.GetCultureInfo(culture)));

    private static JsonNode ProgramSettings()
    {
        var file = Path.ChangeExtension(typeof(Launcher).Assembly.Location, ".runtimeconfig.json");
        return JsonNode.Parse(File.ReadAllText(file))!["runtimeOptions"]!["configProperties"]!;
    }

    /// <summary>What a short play shows: a run's sheet, the map with the run under way, the crew, a card.</summary>
    private static List<string> ReadAPlay(CultureInfo culture)
    {
        var (before, beforeUI) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        try
        {
            using var game = TestGame.Start();
            List<string> texts = [];
            void Read() =>
                texts.AddRange(game.Stage.Root.GetAllInTree<Label>().Where(label => label.IsRunning).Select(label => label.Text));

            const string Run = MissionIds.Influence1;
            new CityPlayer(game).Visit(Run).Tap(Run).WaitFor("MissionPopup").Advance(seconds: 0.7);
            Read();
            game.Tap("StartButton").Loop.RunUntil(() => !game.Shows("MissionPopup"));
            game.Advance(seconds: 1);
            Read();
            game.Tap("IOrvCrewWindowTab").Advance(seconds: 1);
            Read();
            var jack = game.Find(nameof(IOrvCrewWindow)).Require<OrvCrewWindow>().CharacterFramesField.First();
            game.Tap(jack.Owner).Advance(seconds: 1);
            Read();
            Assert.Empty(game.Console.Errors);
            return texts;
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (before, beforeUI);
        }
    }
}
