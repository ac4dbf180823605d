using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine.LoadingPopup;

namespace Pelda.Content;

/// <summary>Everything that the game loads by address. Each feature adds its own templates and data here.</summary>
public static class GameAssets
{
    public static void AddTo(AssetLoader assets)
    {
        assets.AddAtlases();
        assets.AddDownloadableTexts();
        assets.AddMap();
        assets.AddPopups();
        assets.AddCrew();
        assets.AddStory();
        assets.AddDebugWindow();
        assets.AddMerge();
        assets.AddView<ILoadingPopup>(LoadingPopupTemplate.Create);
        assets.AddMergeMenus();
        assets.AddStore();
        assets.AddCrewMenu();
    }

    /// <summary>Adds a template under the name of its view's type, which is the id that its controller asks for.</summary>
    public static void AddView<TView>(this AssetLoader assets, Func<SceneObject> template) =>
        assets.Add(typeof(TView).Name, template);

    private static void AddAtlases(this AssetLoader assets)
    {
        foreach (var atlas in Art.Atlases)
            assets.Add(atlas.Name, () => atlas);
    }

    private static void AddDownloadableTexts(this AssetLoader assets)
    {
        foreach (var name in LocalizationConstants.LanguageCodes.Select(LocalizationParser.CreateAssetName))
            assets.Add(name, () => new TextAsset(name, ContentFiles.ReadText($"texts/Localization/Downloadable/{name}.json")));
    }
}
