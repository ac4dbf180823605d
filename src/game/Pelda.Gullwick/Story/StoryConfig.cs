using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Gullwick.Services;

/// <summary>The compiled story, the mission phases that have a scene in it, and its actors' templates by name.</summary>
public sealed class StoryConfig : DataAsset
{
    public required TextAsset InkJsonAsset { get; set; }
    public required IReadOnlyList<StorySnippetConfig> StorySnippets { get; set; }
    public required IReadOnlyDictionary<string, ActorFrame> ActorPrefabs { get; set; }
}

/// <summary>The scene that plays when a phase of a mission is claimed.</summary>
/// <param name="Phase">The phase's index.</param>
/// <param name="InkPath">A knot, or a knot.stitch.</param>
public readonly record struct StorySnippetConfig(string MissionId, int Phase, string InkPath);
