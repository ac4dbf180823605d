using System.Diagnostics.CodeAnalysis;
using Pelda.Gullwick.Views;

namespace Pelda.Gullwick.Services;

/// <summary>The scripted scenes, handed out line by line. One runs at a time, and starting another drops it.</summary>
public interface IStoryService
{
    /// <summary>Starts the scene at a knot or a knot.stitch.</summary>
    void SetPath(string inkPath);

    /// <summary>Loads the story's configuration. No server takes part.</summary>
    Task<bool> SynchronizeWithServers(CancellationToken ct);

    /// <summary>Gives the next line, with each of its tags split into fields. The mission id only serves the log.</summary>
    bool TryContinueStory(string missionId, out string actorName, out string dialogue, out List<string[]> tags);

    bool MissionHasStory(string missionId, int phase);

    bool TryStartStory(string missionId, int phase);

    bool TryGetActorPrefab(string id, [NotNullWhen(true)] out IActorFrame? actorPrefabInterface);
}
