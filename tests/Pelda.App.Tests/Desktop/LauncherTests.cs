using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class LauncherTests
{
    private readonly RecordingConsole _console = new();

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Equal([LaunchOptions.Usage], _console.Lines);
    }

    [Fact]
    public void A_wrong_option_prints_a_line_and_the_usage_and_exits_with_2()
    {
        Assert.Equal(2, Run("--fast"));
        Assert.Equal([$"Unknown option \"--fast\".\n{LaunchOptions.Usage}"], _console.Errors);
    }

    [Fact]
    public void A_second_instance_prints_a_line_and_exits_with_1_before_it_touches_the_save()
    {
        using var folder = new TemporaryFolder();
        using var firstInstance = DataFolder.Open(folder.Location);

        Assert.Equal(1, Run("--data-dir", folder.Location));
        Assert.Equal([$"Gullwick is already running with the data folder {folder.Location}."], _console.Lines);
        Assert.False(File.Exists(firstInstance.StorePath));
    }

    private int Run(params string[] arguments) => new Launcher(_console, StartScenes.Open).Run(arguments);
}
