/*
 * Reads the command line into an immutable record. Parse starts from the defaults and works
 * through a queue of arguments, each option replacing the record with a changed copy; the Take
 * methods draw an option's value from the same queue and check it. An argument that does not fit
 * ends in a UsageException. The hosted backend's secret comes from the environment instead.
 */
using Pelda.Content;

namespace Pelda.Desktop;

/// <summary>
/// The first member is the default, and the lower-case names are what the command line accepts, so
/// renaming or reordering members changes its behaviour.
/// </summary>
public enum StartScene
{
    Crew,
    Merge,
}

public enum BackendMode
{
    Local,
    Client,
}

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    private const string SecretKeyVariable = "GULLWICK_SECRET_KEY";

    public const string Usage = $"""
        Usage: {Product.Name} [options]

          --scene crew|merge           start in the crew game (default) or at the merge board
          --data-dir DIR               keep the player's data in DIR
          --backend-mode local|client  run service requests on the device (default) or as cloud functions
          --backend-host URL           use a hosted backend; its secret comes from {SecretKeyVariable}
          --title-id ID                the game's title on that backend
          --debug                      the development environment, with the debug window on F1
          --help                       show this text
        """;

    /// <summary>The hosted backend's secret. It is no option, since other users can read a command line.</summary>
    public static string? SecretKey => Environment.GetEnvironmentVariable(SecretKeyVariable);

    public StartScene Scene { get; init; }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist; without it the result would
    /// be empty, and the data folder relative to the working directory.
    /// </summary>
    public string DataDir { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Product.Name);

    public BackendMode BackendMode { get; init; }

    /// <summary>Absent for the embedded backend.</summary>
    public Uri? BackendHost { get; init; }

    public bool UsesEmbeddedBackend => BackendHost is null;

    public string? TitleId { get; init; }

    public bool Debug { get; init; }

    public bool Help { get; init; }

    public static LaunchOptions Parse(params IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        // The last of a repeated option wins: --scene merge --scene crew gives Crew. Reading goes
        // on after --help, so a wrong option behind it is still refused.
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--scene" => options with { Scene = TakeChoice<StartScene>(option, rest) },
                "--data-dir" => options with { DataDir = TakeValue(option, rest) },
                "--backend-mode" => options with { BackendMode = TakeChoice<BackendMode>(option, rest) },
                "--backend-host" => options with { BackendHost = TakeWebAddress(option, rest) },
                "--title-id" => options with { TitleId = TakeValue(option, rest) },
                "--debug" => options with { Debug = true },
                "--help" => options with { Help = true },
                _ => throw new UsageException($"Unknown option \"{option}\"."),
            };
        }

        return options;
    }

    /// <summary>
    /// An argument that starts with two dashes is no value, so --data-dir --debug fails for want of
    /// one instead of naming a folder --debug.
    /// </summary>
    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new UsageException($"{option} needs a value.");

    private static T TakeChoice<T>(string option, Queue<string> rest) where T : struct, Enum
    {
        var value = TakeValue(option, rest);
        // The keys are lower case and the match is exact: merge gives Merge, while Merge is
        // refused with the choices listed.
        var choices = Enum.GetValues<T>().ToDictionary(choice => choice.ToString().ToLowerInvariant());
        return choices.TryGetValue(value, out var chosen)
            ? chosen
            : throw new UsageException($"{option} takes {string.Join(" or ", choices.Keys)}, not \"{value}\".");
    }

    /// <summary>
    /// Uri gives the scheme in lower case, so capitals in it do no harm. A relative address or
    /// another scheme, such as ftp, is refused.
    /// </summary>
    private static Uri TakeWebAddress(string option, Queue<string> rest) =>
        Uri.TryCreate(TakeValue(option, rest), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new UsageException($"{option} takes an http or https address.");
}
