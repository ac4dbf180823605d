using System.Globalization;

namespace Pelda.Services;

/// <summary>An argument whose value is the text as given.</summary>
public abstract class TextArgument<TSelf> : CommandLineArgument<string, TSelf> where TSelf : TextArgument<TSelf>, new()
{
    public override string ConvertStringToValue(string strValue) => strValue;
}

/// <summary>An argument whose value is "true" or "false".</summary>
public abstract class FlagArgument<TSelf> : CommandLineArgument<bool, TSelf> where TSelf : FlagArgument<TSelf>, new()
{
    public override bool ConvertStringToValue(string strValue) => bool.TryParse(strValue, out var value) ? value : DefaultValue;
}

/// <summary>How fast animations play.</summary>
public sealed class AnimationSpeedArgument : CommandLineArgument<float, AnimationSpeedArgument>
{
    public override string Name => "AnimationSpeed";

    public override float DefaultValue => 1f;

    public override float ConvertStringToValue(string strValue) =>
        float.TryParse(strValue, NumberStyles.Float, CultureInfo.CurrentCulture, out var speed) ? speed : DefaultValue;
}

/// <summary>How long a run may wait, in seconds.</summary>
public sealed class TimeoutArgument : CommandLineArgument<TimeSpan, TimeoutArgument>
{
    public override string Name => "Timeout";

    public override TimeSpan DefaultValue => TimeSpan.FromSeconds(20);

    public override string ConvertValueToString(TimeSpan value) => value.TotalSeconds.ToString(CultureInfo.InvariantCulture);

    public override TimeSpan ConvertStringToValue(string strValue) =>
        TryParseSeconds(strValue, out var seconds) && Math.Abs(seconds) < TimeSpan.MaxValue.TotalSeconds - 1
            ? TimeSpan.FromMilliseconds((long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero))
            : DefaultValue;

    // The invariant form comes first because it is the one written: where "." groups digits, 7.5 must not become 75.
    private static bool TryParseSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
        || double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out seconds);
}

/// <summary>The id to log in with; a new one on every read unless it is given.</summary>
public sealed class DeveloperLoginIdArgument : TextArgument<DeveloperLoginIdArgument>
{
    public override string Name => "DeveloperLoginId";

    public override string DefaultValue => Guid.NewGuid().ToString();
}

/// <summary>Which factory makes the game environment.</summary>
public sealed class GameEnvironmentFactoryNameArgument : TextArgument<GameEnvironmentFactoryNameArgument>
{
    public override string Name => "GameEnvironmentFactoryName";

    public override string DefaultValue => "EditorGameEnvironmentFactory";
}

/// <summary>Which factory makes the game view.</summary>
public sealed class GameViewFactoryNameArgument : TextArgument<GameViewFactoryNameArgument>
{
    public override string Name => "GameViewFactoryName";

    public override string DefaultValue => "EngineGameViewFactory";
}

/// <summary>Whether performance is measured.</summary>
public sealed class PerformanceArgument : FlagArgument<PerformanceArgument>
{
    public override string Name => "Performance";

    public override bool DefaultValue => false;
}

/// <summary>Whether performance measurements are written to a file.</summary>
public sealed class SavePerformanceToFileArgument : FlagArgument<SavePerformanceToFileArgument>
{
    public override string Name => "SavePerformanceToFile";

    public override bool DefaultValue => false;
}

/// <summary>Whether a failed test leaves a screenshot.</summary>
public sealed class SaveTestFailScreenshotArgument : FlagArgument<SaveTestFailScreenshotArgument>
{
    public override string Name => "SaveTestFailScreenshot";

    public override bool DefaultValue => true;
}

/// <summary>Whether service requests run as cloud functions.</summary>
public sealed class UseBackendForServiceRequestsArgument : FlagArgument<UseBackendForServiceRequestsArgument>
{
    public override string Name => "UseBackendForServiceRequests";

    public override bool DefaultValue => false;
}
