/*
 * Checks how a Label turns markup into shown text, breaks and shrinks that text, and maps
 * character indices to carets and back. Show puts the label in a 300 by 300 box centred on the
 * origin, so its edges lie at -150 and 150. The results are read straight after a label is shown
 * or changed, without stepping the loop.
 */
using Pelda.Scene;
using static Pelda.Scene.Template;

namespace Pelda.Platform.Tests;

public sealed class LabelTests : StageTest
{
    /// <summary>
    /// In the third row the unknown colour tag stays in the text, while its closing tag still goes.
    /// </summary>
    [Theory]
    [InlineData("Win <color=green>3</color> <color=#FF3C7D>races</color>", "Win 3 races")]
    [InlineData("<sprite name=\"SC\"> 5 <sprite=Coins+SC>", "\uFFFC 5 \uFFFC")]
    [InlineData("1 < 2 <color=nope>and <sprite=XX></color>", "1 < 2 <color=nope>and <sprite=XX>")]
    public void Known_tags_leave_the_text_and_unknown_ones_stay(string markup, string shown)
    {
        var coin = Sprite.FromSvg("Coins+SC", """<svg viewBox="0 0 8 8"/>""");
        var label = Show(new Label { Text = markup, InlineSprites = new SpriteAtlas("Coins", coin) });
        Assert.Equal(shown, label.ShownText);

        label.IsRichText = false;
        Assert.Equal(markup, label.ShownText);
    }

    /// <summary>
    /// An empty text counts as one line, and a trailing line break opens one more, so the second
    /// row has 4.
    /// </summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("one\n\nthree\n", 4, false)]
    [InlineData("harbour harbour harbour", 2, false)]
    [InlineData("harbourharbourharbour", 2, true)]
    public void Lines_break_between_words_and_only_split_one_that_is_too_long(string text, int lines, bool overflows)
    {
        var label = Show(new Label { Text = text });

        Assert.Equal((lines, overflows), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void A_text_shrinks_just_enough_to_fit_and_never_below_its_minimum()
    {
        var label = Show(new Label { Text = "Championship", FontSize = 80, MinFontSize = 28 });
        var size = label.ShownFontSize;
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        // One unit larger already overflows, which shows that the shrinking stopped no lower than
        // it had to.
        Assert.True(Show(new Label { Text = "Championship", FontSize = size + 1 }).Overflows);

        label.Text = new string('W', 200);

        Assert.Equal((28, true), (label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void Right_to_left_text_starts_at_the_right_and_keeps_its_numbers_in_order()
    {
        var label = Show(new Label { Text = "אב 12:30 גד", Alignment = Alignment.Left, FontSize = 20 });
        // Text indices in the order of their carets from left to right; the spaces at 2 and 8 are
        // left out.
        int[] leftToRight = [10, 9, 3, 4, 5, 6, 7, 1, 0];

        Assert.Equal(leftToRight, leftToRight.Order().OrderBy(index => label.CaretAt(index).X));
        Assert.Equal(150, label.CaretAt(0).X, tolerance: 0.01);
    }

    [Fact]
    public void A_point_on_a_caret_gives_its_index_back_on_every_line()
    {
        var label = Show(new Label { Text = "harbour harbour lights\nout\n", Alignment = Alignment.TopLeft });
        // The range includes Text.Length, the caret after the last line break.
        var indices = Enumerable.Range(0, label.Text.Length + 1).ToArray();

        Assert.Equal(indices, indices.Select(index => label.IndexAt(label.CaretAt(index).Center)));
        AssertNear(new Rect(-150, 150 - 43.2f, 0, 43.2f), label.CaretAt(0));
    }

    private Label Show(Label label) => Stage.Add(Node("Label", Place.Center(300, 300), label)).Require<Label>();
}
