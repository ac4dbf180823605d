/*
 * Checks that LaunchOptions.Parse turns command line arguments into options, compared by value
 * with an expected instance, and that wrong input raises a UsageException with an exact message.
 */
using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = LaunchOptions.Parse(
            "--debug", "--scene", "merge", "--data-dir", "here",
            "--backend-mode", "client", "--backend-host", "https://example.com", "--title-id", "A1");

        Assert.Equal(
            new LaunchOptions
            {
                Debug = true,
                Scene = StartScene.Merge,
                DataDir = "here",
                BackendMode = BackendMode.Client,
                BackendHost = new Uri("https://example.com"),
                TitleId = "A1",
            },
            options);
    }

    /// <summary>
    /// Each line is split at spaces, so no value here may contain one. An option is not taken as
    /// another's value, as in "--data-dir --debug". A number is refused although .NET's enum
    /// parsing accepts it, and /etc/hosts although Unix reads it as an absolute file URI.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option \"--fast\".")]
    [InlineData("--scene", "--scene needs a value.")]
    [InlineData("--data-dir --debug", "--data-dir needs a value.")]
    [InlineData("--scene 1", "--scene takes crew or merge, not \"1\".")]
    [InlineData("--backend-host /etc/hosts", "--backend-host takes an http or https address.")]
    public void A_wrong_option_says_what_is_wrong(string commandLine, string message) =>
        Assert.Equal(message, Assert.Throws<UsageException>(() => LaunchOptions.Parse(commandLine.Split(' '))).Message);
}
