/*
 * Registers the story's config and popup with the asset loader, and builds the config from two
 * JSON files and one actor prefab per cast member.
 */
using Newtonsoft.Json;
using Pelda.Gullwick.Services;
using Pelda.Gullwick.Views;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>The story under <c>assets/story/</c>, with its actors and their stage.</summary>
public static class StoryContent
{
    public static void AddStory(this AssetLoader assets)
    {
        assets.Add(nameof(StoryConfig), CreateConfig);
        assets.AddView<IStoryPopup>(StoryPopupTemplate.Create);
    }

    /// <summary>
    /// A scenes file that holds only null gives no snippets, but malformed JSON throws, as do two
    /// members with one name.
    /// </summary>
    public static StoryConfig CreateConfig() => new()
    {
        Name = nameof(StoryConfig),
        InkJsonAsset = new TextAsset("story", ContentFiles.ReadText("story/story.json")),
        StorySnippets = JsonConvert.DeserializeObject<StorySnippetConfig[]>(ContentFiles.ReadText("story/scenes.json")) ?? [],
        ActorPrefabs = Cast.Members.ToDictionary(member => member.Name, StoryPopupTemplate.Actor),
    };
}
