using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Pelda.Scene;

/// <summary>
/// Shows a text, which may hold <c>&lt;color=…&gt;</c> and <c>&lt;sprite name=…&gt;</c> tags. The pointer passes through it.
/// </summary>
public sealed class Label : Graphic, ILayoutSource, ILayoutController
{
    private ShapedText? _shaped;
    private TextLayout? _layout;

    public Label() => IsHitTarget = false;

    [AllowNull]
    public string Text { get; set => SetWording(ref field, value ?? ""); } = "";

    public Font Font { get; set => SetWording(ref field, value); } = Font.Regular;

    /// <summary>When off, tags are shown as they are written, as befits what a player typed.</summary>
    public bool IsRichText { get; set => SetWording(ref field, value); } = true;

    /// <summary>The sprites that tags can name.</summary>
    public SpriteAtlas? InlineSprites { get; set => SetWording(ref field, value); }

    public float FontSize { get; set => SetFormat(ref field, value); } = 36;

    /// <summary>When set, a text that does not fit its rect shrinks as far as this.</summary>
    public float MinFontSize { get; set => SetFormat(ref field, value); }

    /// <summary>The distance between baselines, as a multiple of the font size.</summary>
    public float LineHeight { get; set => SetFormat(ref field, value); } = 1.2f;

    /// <summary>Left and right swap for a text that reads from right to left.</summary>
    public Alignment Alignment { get; set => SetFormat(ref field, value); } = Alignment.Center;

    public bool Wraps { get; set => SetFormat(ref field, value); } = true;

    /// <summary>Sizes the object to the text. Inside a row or column that happens anyway.</summary>
    public Fit Fit { get; set => SetLayout(ref field, value); }

    public Outline Outline { get; set => SetArtwork(ref field, value); }

    public Glow Glow { get; set => SetArtwork(ref field, value); }

    /// <summary>The characters that a player reads: no tags, and capitals where the font makes them.</summary>
    public string ShownText => Shaped.Characters;

    /// <summary>The width without wrapping, at the full font size.</summary>
    public float PreferredWidth =>
        MathF.Ceiling(LineBreaker.Break(Shaped, float.PositiveInfinity).Max(line => line.Width) * FontSize);

    /// <summary>The height at the rect's present width, at the full font size.</summary>
    public float PreferredHeight => MathF.Ceiling(Format.Break(Shaped, Transform.Size.X, FontSize).Count * FontSize * LineHeight);

    public float ShownFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    /// <summary>Whether the text sticks out of the rect, or a word had to be split, even after shrinking.</summary>
    public bool Overflows => !Layout.Fits;

    // The colour goes into the letters rather than over the whole, so that it leaves tags, outline and sprites alone.
    protected internal override Color Tint => StateTint.WithAlpha(StateTint.A * Color.A);

    private TextFormat Format => new(FontSize, MinFontSize, LineHeight, Alignment, Wraps);

    private ShapedText Shaped => _shaped ??= new ShapedText(new Wording(Text, Font, IsRichText, InlineSprites));

    private TextLayout Layout =>
        _layout?.Box == Transform.Size ? _layout : _layout = new TextLayout(Shaped, Format, Transform.Size);

    /// <summary>The line-high gap in front of a character of <see cref="ShownText"/>, in the object's own space.</summary>
    public Rect CaretAt(int index)
    {
        var (caret, rect) = (Layout.CaretAt(index), Transform.Rect);
        return caret with { X = rect.X + caret.X, Y = rect.Max.Y - caret.Max.Y };
    }

    /// <summary>The caret index nearest to a point of the object's own space.</summary>
    public int IndexAt(Vector2 localPoint) => StringInfo.ParseCombiningCharacters(ShownText).Append(ShownText.Length).MinBy(index =>
    {
        var distance = Vector2.Abs(CaretAt(index).Center - localPoint);
        return (distance.Y, distance.X);
    });

    Extent ILayoutSource.Measure(int axis) =>
        axis == 0 ? new Extent(0, PreferredWidth)
        : Format.Shrinks ? new Extent(0, PreferredHeight)
        : Extent.Exactly(PreferredHeight);

    void ILayoutController.Arrange(int axis) => this.FitToContent(Fit, axis);

    protected override Artwork? CreateArtwork(Vector2 size) =>
        Text.Length == 0 ? null : new TextArtwork(Layout, Color.WithAlpha(1), Outline, Glow);

    private void SetWording<T>(ref T state, T value)
    {
        if (SetFormat(ref state, value))
            _shaped = null;
    }

    private bool SetFormat<T>(ref T state, T value)
    {
        if (!SetArtwork(ref state, value)) return false;
        _layout = null;
        InvalidateLayout();
        return true;
    }
}
