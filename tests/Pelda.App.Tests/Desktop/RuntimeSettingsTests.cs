using System.Text.Json.Nodes;
using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class RuntimeSettingsTests
{
    [Fact]
    public void The_built_program_asks_the_runtime_to_keep_its_memory_small()
    {
        var file = Path.ChangeExtension(typeof(Launcher).Assembly.Location, ".runtimeconfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(file))!["runtimeOptions"]!["configProperties"]!;

        Assert.Equal("7", settings["System.GC.ConserveMemory"]?.ToString());
    }
}
