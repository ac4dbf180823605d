namespace Pelda.Scene;

/// <summary>A stage's live counters, by name. Whoever knows a number may offer it.</summary>
public sealed class Profiler
{
    public const string DrawCalls = "Draw Calls Count";
    public const string Objects = "Object Count";
    public const string Assets = "Asset Count";
    public const string TotalMemory = "Total Reserved Memory";
    public const string TextureMemory = "Texture Memory";

    /// <summary>How many graphics the hit tests under the mouse have tested.</summary>
    public const string HitTests = "Hit Test Count";

    private readonly Dictionary<string, Func<long>> _counters;

    internal Profiler(Stage stage) => _counters = new()
    {
        [DrawCalls] = () => stage.DrawList.Items.Length,
        [Objects] = () => stage.Root.Tree().Count(),
        [Assets] = () => stage.Assets.LoadedCount,
        [TotalMemory] = () => Environment.WorkingSet,
    };

    public void Offer(string name, Func<long> read) => _counters[name] = read;

    public ProfilerRecorder Record(string name) => new(() => _counters.GetValueOrDefault(name)?.Invoke());
}

/// <summary>Follows one counter.</summary>
public sealed class ProfilerRecorder(Func<long?> read)
{
    /// <summary>Absent while nobody offers the counter.</summary>
    public long? LastValue => read();
}
