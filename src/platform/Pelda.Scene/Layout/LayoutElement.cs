namespace Pelda.Scene;

/// <summary>Tells a row or column how much room its object wants. A negative value leaves the answer to the object.</summary>
public sealed class LayoutElement : Component
{
    private const float Unset = -1;

    public float MinWidth { get; set => SetLayout(ref field, value); } = Unset;

    public float MinHeight { get; set => SetLayout(ref field, value); } = Unset;

    public float PreferredWidth { get; set => SetLayout(ref field, value); } = Unset;

    public float PreferredHeight { get; set => SetLayout(ref field, value); } = Unset;

    /// <summary>The object's weight when the room that is left over is shared out.</summary>
    public float FlexibleWidth { get; set => SetLayout(ref field, value); } = Unset;

    public float FlexibleHeight { get; set => SetLayout(ref field, value); } = Unset;

    /// <summary>Leaves the object where its own anchors put it.</summary>
    public bool IgnoreLayout { get; set => SetLayout(ref field, value); }

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal Extent Override(Extent? natural, int axis)
    {
        var (min, flexible) = axis == 0 ? (MinWidth, FlexibleWidth) : (MinHeight, FlexibleHeight);
        var preferred = Preferred(axis);
        var fallback = preferred >= 0 ? new Extent(0, preferred) : natural ?? new Extent(0, 0, 1);
        min = min >= 0 ? min : fallback.Min;
        return new Extent(min, Math.Max(min, fallback.Preferred), flexible >= 0 ? flexible : fallback.Flexible);
    }
}
