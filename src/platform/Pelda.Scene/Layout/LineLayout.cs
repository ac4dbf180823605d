namespace Pelda.Scene;

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row() : LineLayout(mainAxis: 0);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class Column() : LineLayout(mainAxis: 1);

/// <summary>
/// Along the line, a child gets the room it prefers, and those that are flexible or have no preference share the rest.
/// Across it, a child that was given a size keeps it and any other is stretched.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly int _mainAxis;

    private protected LineLayout(int mainAxis) => _mainAxis = mainAxis;

    public float Spacing { get; set => SetLayout(ref field, value); }

    private protected override Extent MeasureMembers(int axis)
    {
        var gaps = axis == _mainAxis ? Spacing * Math.Max(0, Members.Count - 1) : 0;
        var total = Extent.Exactly(gaps);
        foreach (var member in Members)
        {
            var extent = Extent.Of(member, axis);
            total = axis == _mainAxis
                ? new(total.Min + extent.Min, total.Preferred + extent.Preferred, total.Flexible + extent.Flexible)
                : new(Math.Max(total.Min, extent.Min), Math.Max(total.Preferred, extent.Preferred));
        }

        return total;
    }

    private protected override void ArrangeMembers(int axis, float start, float room)
    {
        if (axis == _mainAxis)
            ArrangeAlong(axis, start, room);
        else
            ArrangeAcross(axis, start, room);
    }

    private void ArrangeAlong(int axis, float start, float room)
    {
        var total = MeasureMembers(axis);
        var comfort = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        var spare = Math.Max(0, room - total.Preferred);
        var position = total.Flexible > 0 ? start : start + AlignedOffset(axis, spare);
        for (var i = 0; i < Members.Count; i++)
        {
            var extent = Extent.Of(Members[i], axis);
            var share = extent.Flexible > 0 ? spare * extent.Flexible / total.Flexible : 0;
            var length = float.Lerp(extent.Min, extent.Preferred, comfort) + share;
            Members[i].Transform.Arrange(axis, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(int axis, float start, float room)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            var length = HasOwnSize(Members[i], axis) ? Extent.Of(Members[i], axis).Preferred : room;
            Members[i].Transform.Arrange(axis, start + AlignedOffset(axis, room - length), length);
        }
    }

    private static bool HasOwnSize(SceneObject member, int axis) =>
        member.Transform.RequestedSize[axis] > 0
        || (member.Get<LayoutElement>() is { Enabled: true } element && element.Preferred(axis) >= 0);
}
