/*
 * Checks the merge game's menu: its tabs, currency bars, store switch, language and the way to the
 * core game and back. Tests tap as a player would and judge the result with AssertAt and Moves
 * from the base class. State that a player could not change is written to the database through
 * Write, which runs the loop until the write is done, so the menu can be read right after it.
 */
using System.Numerics;
using Pelda.Content;
using Pelda.Desktop;
using Pelda.Models;
using Pelda.Scene;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.App.Tests;

public sealed class MergeMenuTests() : MenuTest(TestGame.Start(new() { Scene = StartScene.Merge }))
{
    private const string Store = nameof(IStoreWindow);
    private const string TrophyRoad = nameof(ITrophyRoadWindow);
    private const string Board = nameof(IMetaMergeWindow);
    private const string Deck = nameof(IDeckBuilderWindow);

    [Fact]
    public void Each_tab_brings_its_window_into_view_and_reports_the_move_once() =>
        AssertTour(TrophyRoad, Store, Deck, Board, TrophyRoad);

    [Fact]
    public void Of_quick_presses_the_last_one_wins()
    {
        // The taps follow each other without a pause; AssertAt then gives the last slide time to
        // end.
        Game.Tap($"{Store}Tab").Tap($"{Deck}Tab").Tap($"{Board}Tab");
        AssertAt(Board);
    }

    [Fact]
    public void A_currency_bar_follows_its_own_balance_and_leads_to_the_store()
    {
        Write(Game.Database.Get<ResourceModel>(ResourceModel.Coins) with { Amount = 1234567 });
        // Only Coins were written, so the other bar has to stay at 60.
        Assert.Equal(["1234567", "60"], [Game.TextOf("SC/Amount"), Game.TextOf("HC/Amount")]);

        Game.Tap("HC/Plus");
        AssertAt(Store);
        Assert.Equal([$"{TrophyRoad} > {Store}"], Moves);
    }

    // The merge board's start leaves these pictures unread, which would cost it the better part of its start's garbage.
    [Fact]
    public void The_merge_board_shows_none_of_the_pictures_that_only_the_crew_game_shows()
    {
        var folders = new HashSet<string>();
        foreach (var windowId in new[] { Store, Deck, Board, TrophyRoad })
        {
            // Waits for the slide to end, so that the window is in place when its pictures are
            // gathered.
            Game.Tap($"{windowId}Tab").Advance(seconds: 1);
            folders.UnionWith(FoldersShown());
        }

        Game.Tap("PlayRankedButton").WaitFor("BackToMenuButton");
        folders.UnionWith(FoldersShown());

        // Guards against an empty result, with which the last check would pass without having seen
        // any picture.
        Assert.Superset(new HashSet<string> { "merge", "products", "footer" }, folders);
        // Each listed folder has to hold at least one known picture; a misspelt name would
        // otherwise never be found on screen and prove nothing.
        Assert.All(Art.CrewGameFolders, folder => Assert.Contains(Art.Sprites.Keys, path => path.StartsWith($"{folder}/")));
        Assert.Empty(folders.Intersect(Art.CrewGameFolders));

        IEnumerable<string> FoldersShown() => Game.Stage.Root.Tree()
            .Select(node => node.Get<Image>()?.Sprite)
            .Select(sprite => Art.Sprites.FirstOrDefault(entry => entry.Value == sprite).Key)
            .OfType<string>()
            .Select(path => path.Split('/')[0]);
    }

    [Fact]
    public void The_core_game_can_be_entered_in_mid_slide_and_leads_back_to_the_trophy_road()
    {
        // Nothing advances after the Trophy Road tab, so the core game is entered while the strip
        // is still sliding.
        Game.Tap($"{Deck}Tab").Advance(seconds: 1).Tap($"{TrophyRoad}Tab").Tap("PlayRankedButton").WaitFor("BackToMenuButton");
        Assert.False(Game.Shows("Footer"));
        // Both writes happen while the menu is away, so on its return it has to read the new
        // values instead of following a change.
        Write(Game.Database.Get<ResourceModel>(ResourceModel.Gems) with { Amount = 7 });
        SwitchStore(on: true);

        Game.Tap("BackToMenuButton").WaitFor("Footer");
        AssertAt(TrophyRoad);
        Assert.Equal("7", Game.TextOf("HC/Amount"));
    }

    [Fact]
    public void Leaving_for_the_core_game_and_coming_back_unloads_each_screen_once()
    {
        Game.Tap($"{TrophyRoad}Tab").Tap("PlayRankedButton").WaitFor("BackToMenuButton");
        Game.Tap("BackToMenuButton").WaitFor("Footer");

        Assert.Empty(Game.Console.Warnings);
    }

    [Fact]
    public void A_store_that_was_off_when_the_menu_loaded_opens_once_it_is_switched_on()
    {
        SwitchStore(on: false);
        // The trip to the core game makes the menu load again, this time with the store off.
        Game.Tap("PlayRankedButton").Tap("BackToMenuButton").WaitFor("Footer").Advance(seconds: 1);
        // Neither the tab nor the plus button may lead to a store that is off.
        Game.Tap(Game.CenterOf($"{Store}Tab")).Tap("SC/Plus");
        AssertAt(TrophyRoad);

        SwitchStore(on: true);
        // A second, identical write must not open or register the store twice, which the check for
        // warnings would reveal.
        SwitchStore(on: true);
        Game.Tap($"{Store}Tab");
        AssertAt(Store);
        Assert.Empty(Game.Console.Warnings);
    }

    [Fact]
    public void Slides_and_resets_keep_the_strip_level_wherever_the_menu_lies()
    {
        // With the menu 60 higher, a slide that set an absolute height would move the window out
        // of the menu's bounds, which AssertAt compares.
        Game.Find("IMetaGameMenu").Transform.AnchoredPosition = new Vector2(0, 60);
        Game.Tap($"{Deck}Tab");
        AssertAt(Deck);

        Game.Loop.Run(Game.View.Reset(CancellationToken.None));
        AssertAt(TrophyRoad);
    }

    [Fact]
    public void The_tabs_follow_the_language_chosen_in_the_settings()
    {
        Game.Tap("SettingsButton").Tap("LanguageDropdown").Tap("Suomi").Advance(seconds: 1);
        Assert.Equal("Pakka", Game.TextOf($"{Deck}Tab"));
    }

    // The model is a struct, so the changed copy has no effect until it is written back.
    private void SwitchStore(bool on) => Write(Game.Database.GetSingleton<StoreModel>() with { FeatureFlag = on });

    private void Write<T>(T model) where T : struct, IModel =>
        Game.Loop.Run(Game.Resolve<IAsynchronousDatabase>().Upsert(model, CancellationToken.None));
}
