using System.Text.Json.Nodes;
using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class RuntimeSettingsTests
{
    [Theory]
    [InlineData("System.GC.ConserveMemory", "7")]
    [InlineData("System.Runtime.TieredPGO", "false")]
    public void The_built_program_asks_the_runtime_to_keep_its_memory_small(string setting, string value)
    {
        var file = Path.ChangeExtension(typeof(Launcher).Assembly.Location, ".runtimeconfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(file))!["runtimeOptions"]!["configProperties"]!;

        Assert.Equal(value, settings[setting]?.ToString().ToLowerInvariant());
    }
}
