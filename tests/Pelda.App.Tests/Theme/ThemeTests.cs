using System.Numerics;
using Pelda.Content;
using Pelda.Scene;
using Pelda.Views.Engine;
using static Pelda.Content.Parts;
using static Pelda.Scene.Template;

namespace Pelda.App.Tests;

public sealed class ThemeTests
{
    [Theory]
    [InlineData("CrewAtlas+Character12")]
    [InlineData("RaceTypeAtlas+MissionType4")]
    [InlineData("ResourceAtlas+Search")]
    [InlineData("ResourceSpriteAtlas+SC")]
    [InlineData("ProductSpriteAtlas+CoinProduct1")]
    [InlineData("MergeItemSpriteAtlas+TestMergeChain+TestMergeItem1")]
    public void An_atlas_is_loaded_by_address_and_knows_a_sprite_by_its_whole_id(string spriteId)
    {
        using var stage = new TestStage();
        GameAssets.AddTo(stage.Stage.Assets);

        var atlas = stage.Loop.Run(stage.Stage.Assets.Load<SpriteAtlas>(spriteId.Split('+')[0]).Completion);

        Assert.NotNull(atlas?.GetSprite(spriteId));
    }

    [Fact]
    public void Every_glyph_has_its_picture() =>
        Assert.All(typeof(Glyphs).GetProperties(), glyph => Assert.IsType<Sprite>(glyph.GetValue(null)).Preload());

    [Fact]
    public void A_text_shows_each_currency_in_line() => Assert.DoesNotContain(
        "sprite", TextStyle.Body.ToLabel("<sprite=SC><sprite=HC><sprite=EN><sprite=RM><sprite=Cash><sprite=Gems>").ShownText);

    [Theory]
    [InlineData("SC", "currencies/SC")]
    [InlineData("RM", "currencies/RM")]
    [InlineData("Cash", "resources/Cash")]
    [InlineData("Gems", "resources/Gems")]
    public void A_picture_in_a_text_is_the_one_shown_on_its_own_and_read_once(string name, string path) =>
        Assert.Same(Art.Get(path), Art.InlineSprites.GetSprite(name));

    [Fact]
    public void A_pulse_rests_while_its_button_cannot_be_pressed_and_beats_as_soon_as_it_can()
    {
        using var stage = new TestStage(
            Node("Offer", new Button { Interactable = false }, Node("Tag", new Pulse { RestsWithItsButton = true })));
        var tag = stage.Find("Tag").Transform;
        stage.Advance(0.25);
        Assert.Equal(Vector3.One, tag.LocalScale);

        stage.Find("Offer").Require<Button>().Interactable = true;
        stage.Advance(0.25);
        Assert.True(tag.LocalScale.X > 1.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_eases_in_quickly_blocks_the_screen_and_fades_away(bool isSheet)
    {
        using var stage = new TestStage(MainButton("Beneath", "Go", Place.Top(400, 132)));
        IScenePart[] contents = [PopupTitle("Title"), PopupCloseButton(), ButtonRow(MainButton("Yes", "Yes"))];
        Node("Popup", isSheet ? SheetFrame(contents) : PopupFrame(contents)).Instantiate();
        var settled = stage.CenterOf("CloseButton");

        _ = stage.Find("Show").Require<AnimationSequence>().Animate(default);
        Assert.True(Vector2.Distance(settled, stage.CenterOf("CloseButton")) > 10);
        stage.Advance(0.25);
        Assert.Equal(settled, stage.CenterOf("CloseButton"));

        Assert.Equal("Backdrop", stage.Stage.TopHitAt(stage.CenterOf("Beneath"))?.Name);
        stage.Tap("Yes").Tap("CloseButton");

        stage.Loop.Run(stage.Find("Hide").Require<AnimationSequence>().Animate(default));
        Assert.False(stage.Shows("Popup"));
    }
}
