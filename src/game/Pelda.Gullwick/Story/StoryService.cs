/*
 * Plays a mission's scripted dialogue one line at a time. SynchronizeWithServers must load the
 * config first, since snippets, script and actor prefabs are all looked up in it. TryStartStory
 * then picks the snippet for a mission and phase and puts a story at its path, and the caller
 * repeats TryContinueStory until it returns false. The current story is the only progress kept, so
 * starting another replaces it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Pelda.Gullwick.Views;
using Pelda.Narrative;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Gullwick.Services;

/// <inheritdoc cref="IStoryService"/>
/// <remarks>A line reads "Actor: what they say", and the fields of a tag are parted by colons too.</remarks>
public sealed class StoryService(ServiceDependencies serviceDependencies, IAssetService assetService)
    : Service(serviceDependencies), IStoryService
{
    private const char Separator = ':';

    private StoryConfig? StoryConfig { get; set; }

    private Story? InkStory { get; set; }

    public async Task<bool> SynchronizeWithServers(CancellationToken ct)
    {
        StoryConfig = await assetService.LoadScriptable<StoryConfig>(nameof(StoryConfig), ct).WithCancel(ct);
        return true;
    }

    public bool MissionHasStory(string missionId, int phase) => TryFindSnippet(missionId, phase, out _);

    public bool TryStartStory(string missionId, int phase)
    {
        if (!TryFindSnippet(missionId, phase, out var snippet)) return false;

        SetPath(snippet.InkPath);
        return true;
    }

    public void SetPath(string inkPath)
    {
        // A new Story each time means nothing carries over from the last one. Without a config the
        // story becomes null, and the next TryContinueStory returns false.
        InkStory = StoryConfig is null ? null : new Story(StoryConfig.InkJsonAsset.Text);
        InkStory?.ChoosePath(inkPath);
    }

    /// <summary>
    /// False means no story, a finished story or an unreadable line. After an unreadable line the
    /// story stays, so another call reads the line that follows. The mission id only serves the
    /// log.
    /// </summary>
    public bool TryContinueStory(string missionId, out string actorName, out string dialogue, out List<string[]> tags)
    {
        (actorName, dialogue, tags) = ("", "", []);
        if (InkStory is null)
        {
            Logger.LogError($"Could not find story snippet for mission id: {missionId}");
            return false;
        }

        if (!InkStory.CanContinue)
        {
            Logger.LogMessage($"Story Snippet {missionId} completed.");
            // Once dropped, a finished story cannot be continued; a further call takes the branch
            // above until SetPath runs again.
            InkStory = null;
            return false;
        }

        var line = InkStory.Continue();
        if (TryParseActorName(line, out actorName, out dialogue)) return TryParseTags(InkStory.CurrentTags, out tags);

        Logger.LogError($"Failed to parse actor name from story text: {line}");
        return false;
    }

    public bool TryGetActorPrefab(string id, [NotNullWhen(true)] out IActorFrame? actorPrefabInterface)
    {
        actorPrefabInterface = StoryConfig?.ActorPrefabs.GetValueOrDefault(id);
        if (actorPrefabInterface is null) Logger.LogError($"Failed to find actor prefab for actor name: {id}");
        return actorPrefabInterface is not null;
    }

    private bool TryFindSnippet(string missionId, int phase, out StorySnippetConfig snippet, [CallerMemberName] string caller = "")
    {
        // A missing config and a missing entry both end as default, so an entry equal to default
        // also counts as not found.
        snippet = StoryConfig?.StorySnippets.FirstOrDefault(entry => entry.MissionId == missionId && entry.Phase == phase) ?? default;
        if (snippet != default) return true;

        Logger.LogMessage($"Could not find story snippet for mission id: {missionId} phase: {phase}", caller);
        return false;
    }

    private bool TryParseActorName(string fullText, out string actorName, out string dialogue)
    {
        // The limit of 2 keeps later colons in the speech: "Anna: Meet at 10:30" gives "Anna" and
        // "Meet at 10:30".
        if (fullText.Split(Separator, 2, StringSplitOptions.TrimEntries) is [var name, var words])
        {
            (actorName, dialogue) = (name, words);
            return true;
        }

        (actorName, dialogue) = ("", "");
        Logger.LogError(string.IsNullOrWhiteSpace(fullText)
            ? "Ink Parsing error: string is empty."
            : "Ink Parsing error: ':' character or dialogue part is missing");
        return false;
    }

    // Any tag passes: whether its fields make sense is for the stage to say.
    private static bool TryParseTags(IEnumerable<string> currentTags, out List<string[]> parsedTags)
    {
        // Unlike the spoken line, a tag is split at every colon and keeps its spaces: "a: b:c"
        // gives "a", " b" and "c".
        parsedTags = [.. currentTags.Select(tag => tag.Split(Separator))];
        return true;
    }
}
