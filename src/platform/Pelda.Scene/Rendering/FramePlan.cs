using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>The stamps of one frame, back to front.</summary>
internal sealed class FramePlan
{
    private readonly List<PlannedStamp> _stamps = [];
    private readonly GraphicIndex _indices = new();
    private readonly GraphicIndex _blank = new();

    public ReadOnlySpan<PlannedStamp> Stamps => CollectionsMarshal.AsSpan(_stamps);

    /// <summary>Whether a later frame will look better, even if the scene stays as it is.</summary>
    public bool IsProvisional { get; private set; }

    /// <summary>
    /// In how many frames of a still scene a plan can first look better than this one: at once while tiles are still being
    /// painted or a stamp waits only for its turn to sharpen.
    /// </summary>
    public int FramesToSharpen { get; private set; } = 1;

    public PlannedStamp? Find(Graphic graphic) => IndexOf(graphic) is >= 0 and var index ? _stamps[index] : null;

    /// <summary>The graphic's stamp, or else whether the graphic was planned and left no pixels.</summary>
    public PlannedStamp? Find(Graphic graphic, out bool leftBlank)
    {
        // Most graphics of a screen leave no pixels, such as those outside its view, so a plan keeps those in order too.
        leftBlank = false;
        if (_indices.IsNext(graphic, out var index)) return _stamps[index];
        if (_blank.IsNext(graphic, out _))
        {
            leftBlank = true;
            return null;
        }

        if ((index = _indices.Search(graphic)) >= 0) return _stamps[index];
        leftBlank = _blank.Search(graphic) >= 0;
        return null;
    }

    /// <summary>Where the graphic's stamp lies back to front, or -1.</summary>
    public int IndexOf(Graphic graphic) => _indices.IndexOf(graphic);

    public void Add(in PlannedStamp planned)
    {
        _indices.Add(planned.Graphic);
        _stamps.Add(planned);
        IsProvisional |= planned.Stamp.IsProvisional;
        if (planned.Stamp.IsProvisional)
            FramesToSharpen = Math.Min(FramesToSharpen, planned.Stamp.Gaps > 0 ? 1 : StampPlanner.FramesToRest - planned.StillFrames);
    }

    /// <summary>Notes a graphic that was planned and left no pixels.</summary>
    public void AddBlank(Graphic graphic) => _blank.Add(graphic);

    public void Clear()
    {
        _stamps.Clear();
        _indices.Clear();
        _blank.Clear();
        IsProvisional = false;
        FramesToSharpen = int.MaxValue;
    }

    /// <summary>Adds where this frame differs from an earlier one: what came, went, changed or swapped places.</summary>
    public void AddDamageSince(FramePlan earlier, DamageList damage)
    {
        var frontmost = -1;
        foreach (ref readonly var planned in Stamps)
        {
            var index = earlier.IndexOf(planned.Graphic);
            if (index < 0)
            {
                damage.Add(planned.Stamp.Bounds);
            }
            else if (index < frontmost || earlier.Stamps[index].Stamp != planned.Stamp)
            {
                damage.Add(planned.Stamp.Bounds);
                damage.Add(earlier.Stamps[index].Stamp.Bounds);
            }
            else
            {
                frontmost = index;
            }
        }

        foreach (ref readonly var planned in earlier.Stamps)
        {
            if (IndexOf(planned.Graphic) < 0)
                damage.Add(planned.Stamp.Bounds);
        }
    }
}
