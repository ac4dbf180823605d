/*
 * Checks the design data and the story against the pictures, figures, mission phases and texts
 * that must exist for them. Nothing is played: the tests gather names from the services, the
 * database, the story's script and the screen templates, and look each one up. Failures come from
 * content that names something missing, so a change to the data alone can break these tests. The
 * lists are also checked for size or content, since an empty list would pass the lookups
 * unnoticed.
 */
using System.Text.RegularExpressions;
using Pelda.Content;
using Pelda.Desktop;
using Pelda.Gullwick.Services;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

/// <summary>What the design data and the story name, against what the game holds.</summary>
public sealed partial class ContentTests
{
    [Fact]
    public void Every_picture_that_the_data_of_either_scene_names_is_in_its_atlas()
    {
        // Collects from both scenes, because each holds data that the other test game isn't asked
        // for. The first game is disposed of before the second starts.
        var named = new List<string>();
        using (var crewGame = TestGame.Start())
        {
            var rules = crewGame.Resolve<IOrvService>();
            var world = rules.WorldMapAggregatorReadOnly!;
            named.AddRange(rules.CrewAggregatorReadOnly!.GetAllCharactersReadOnly().Select(character => character.GetSpriteId()));
            named.AddRange(WorldMapConfigCreator.CreateWorldMapConfig.MissionConfigs
                .SelectMany(mission => mission.PhaseConfigs)
                .Select(phase => world.GetRaceTypeSpriteId(phase.MissionTypeId)));
            named.AddRange(SharedTypeExtensions.GetAllConstants<ResourceIds>()
                .Select(id => rules.PlayerAggregatorReadOnly!.GetResourceReadOnly(id).GetSpriteId()));
        }

        using (var mergeGame = TestGame.Start(new() { Scene = StartScene.Merge }))
        {
            var products = mergeGame.Database.GetAll<ProductModel>();
            named.AddRange(products.Select(product => product.GetSpriteId()));
            // Products without a cost ID have no price picture and are left out.
            named.AddRange(products.Where(product => product.Cost.ID is { Length: > 0 }).Select(product => product.Cost.GetSpriteId()));
            named.AddRange(mergeGame.Database.GetAll<MergeItemConfigurationModel>().Select(item => item.GetSpriteId()));
        }

        // An ID joins atlas and sprite with a plus, as in "ProductSpriteAtlas+CoinProduct1". The
        // plus in the prefix keeps an atlas from matching one whose name merely begins the same.
        // An unknown atlas and a missing sprite both end as null and fail.
        Assert.DoesNotContain(named.Distinct(), id => Art.Atlases.SingleOrDefault(atlas => id.StartsWith($"{atlas.Name}+",
            StringComparison.Ordinal))?.GetSprite(id) is null);
        Assert.True(named.Distinct().Count() > 40);
    }

    [Fact]
    public void Every_actor_of_the_story_has_a_figure_and_every_scene_a_phase_that_can_be_claimed()
    {
        var story = StoryContent.CreateConfig();
        var actors = SetTag().Matches(story.InkJsonAsset.Text).Select(match => match.Groups[1].Value).ToHashSet();
        var missions = WorldMapConfigCreator.CreateWorldMapConfig.MissionConfigs.ToDictionary(mission => mission.MissionId);

        // The cast and the actors set on stage must match exactly, so an unused cast member fails
        // too. The prefabs may include more.
        Assert.Equal(Cast.Members.Select(member => member.Name).Order(), actors.Order());
        Assert.Subset(story.ActorPrefabs.Keys.ToHashSet(), actors);
        // Phases count from 0, so a mission with three of them allows 0 to 2.
        Assert.All(story.StorySnippets, scene => Assert.InRange(scene.Phase, 0, missions[scene.MissionId].PhaseConfigs.Length - 1));

        // That claim opens the invitation to the chat server instead.
        var (influence1, influence3) = (missions[MissionIds.Influence1], missions[MissionIds.Influence3]);
        Assert.DoesNotContain(story.StorySnippets, scene => scene is { MissionId: MissionIds.Influence1 }
            && scene.Phase == influence1.PhaseConfigs.Length - 1);
        Assert.Contains(story.StorySnippets, scene => scene is { MissionId: MissionIds.Influence3 }
            && scene.Phase == influence3.PhaseConfigs.Length - 1);
    }

    /// <summary>Both scenes hold the same templates, and only this one lets the player choose the language.</summary>
    [Fact]
    public void Every_text_key_of_every_screen_has_a_text_in_every_language()
    {
        using var game = TestGame.Start(new() { Scene = StartScene.Merge });
        var (localization, assets) = (game.View.ViewControllerDependencies.LocalizationService, game.View.ViewControllerDependencies.AssetService);
        // Loads whatever has an address and keeps the screens, then adds the root's template
        // separately. New addressed screens are covered without a change here.
        var keys = game.Stage.Assets.Addresses
            .Select(address => game.Loop.Run(game.Stage.Assets.Load<object>(address).Completion))
            .OfType<SceneObject>()
            .Append(UIRootTemplate.Create())
            .SelectMany(template => template.GetAllInTree<TextElement>())
            .Select(text => text.LocalizationKey)
            .Where(key => key.Length > 0)
            .ToHashSet();

        Assert.NotEmpty(keys);
        foreach (var code in LocalizationConstants.LanguageCodes)
        {
            // As the settings change it, with the language's downloaded texts.
            game.Loop.Run(LocalizationParser.AddDynamicLocalization(localization, assets, code, default));
            localization.ChangeLanguage(code);
            // Lists the failures as language and key, so the message of a failed test names each
            // missing text.
            Assert.Equal([], keys.Where(key => localization.GetLocalizedTextOrDefault(key).Length == 0).Select(key => $"{code} {key}"));
        }

        Assert.Empty(game.Console.Errors);
    }

    /// <summary>
    /// Works on the raw JSON: in "^SET:Ivy:RIGHT:LEFT" it captures Ivy. The name must be followed
    /// by a colon, so a tag that stops after the name isn't matched.
    /// </summary>
    [GeneratedRegex(@"""\^SET:([^:""]+):")]
    private static partial Regex SetTag();
}
