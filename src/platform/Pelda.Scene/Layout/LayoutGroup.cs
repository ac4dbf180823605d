/*
 * Handles what its layouts share: choosing members, adding padding and fitting the object to its
 * content. Measure and Arrange each work on one axis and refill Members before handing over to the
 * subclass, which supplies the actual measuring and placing.
 */
namespace Pelda.Scene;

/// <summary>Places the active children of its object, in sibling order.</summary>
public abstract class LayoutGroup : Component, ILayoutSource, ILayoutController
{
    private protected LayoutGroup()
    {
    }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children gather when they do not fill the room.</summary>
    public Alignment Alignment { get; set => SetLayout(ref field, value); } = Alignment.Center;

    /// <summary>Sizes the object to its children.</summary>
    public Fit Fit { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Refilled by each Measure and Arrange, so subclasses should read it only within those calls.
    /// </summary>
    private protected List<SceneObject> Members { get; } = [];

    Extent ILayoutSource.Measure(int axis)
    {
        CollectMembers();
        var (content, padding) = (MeasureMembers(axis), Padding.Total[axis]);
        return content with { Min = content.Min + padding, Preferred = content.Preferred + padding };
    }

    void ILayoutController.Arrange(int axis)
    {
        // Must come before Room, which reads the size that this may change.
        this.FitToContent(Fit, axis);
        CollectMembers();
        ArrangeMembers(axis, start: axis == 0 ? Padding.Left : Padding.Top, Room(axis));
    }

    private protected float Room(int axis) => Transform.Size[axis] - Padding.Total[axis];

    /// <summary>
    /// With a fraction of 0.5, 80 spare units shift the content by 40.
    /// </summary>
    private protected float AlignedOffset(int axis, float spareRoom) => spareRoom * Alignment.FromTopLeft[axis];

    private protected abstract Extent MeasureMembers(int axis);

    private protected abstract void ArrangeMembers(int axis, float start, float room);

    private void CollectMembers()
    {
        Members.Clear();
        foreach (var child in Owner.ChildSpan)
        {
            // A disabled LayoutElement exempts nothing, so its object is still placed.
            if (child.IsActive && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
                Members.Add(child);
        }
    }
}
