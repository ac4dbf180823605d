using System.Runtime.InteropServices;

namespace Pelda.Scene;

/// <summary>The stamps of one frame, back to front.</summary>
internal sealed class FramePlan
{
    private readonly List<PlannedStamp> _stamps = [];
    private readonly Dictionary<Graphic, int> _indices = [];

    public ReadOnlySpan<PlannedStamp> Stamps => CollectionsMarshal.AsSpan(_stamps);

    /// <summary>Whether a later frame will look better, even if the scene stays as it is.</summary>
    public bool IsProvisional { get; private set; }

    /// <summary>
    /// In how many frames of a still scene a plan can first look better than this one: at once while tiles are still being
    /// painted or a stamp waits only for its turn to sharpen.
    /// </summary>
    public int FramesToSharpen { get; private set; } = 1;

    public PlannedStamp? Find(Graphic graphic) => _indices.TryGetValue(graphic, out var index) ? _stamps[index] : null;

    /// <summary>Where the graphic's stamp lies back to front, or -1.</summary>
    public int IndexOf(Graphic graphic) => _indices.GetValueOrDefault(graphic, -1);

    public void Add(in PlannedStamp planned)
    {
        _indices.Add(planned.Graphic, _stamps.Count);
        _stamps.Add(planned);
        IsProvisional |= planned.Stamp.IsProvisional;
        if (planned.Stamp.IsProvisional)
            FramesToSharpen = Math.Min(FramesToSharpen, planned.Stamp.Gaps > 0 ? 1 : StampPlanner.FramesToRest - planned.StillFrames);
    }

    public void Clear()
    {
        _stamps.Clear();
        _indices.Clear();
        IsProvisional = false;
        FramesToSharpen = int.MaxValue;
    }

    /// <summary>Adds where this frame differs from an earlier one: what came, went, changed or swapped places.</summary>
    public void AddDamageSince(FramePlan earlier, DamageList damage)
    {
        var frontmost = -1;
        foreach (ref readonly var planned in Stamps)
        {
            if (!earlier._indices.TryGetValue(planned.Graphic, out var index))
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
            if (!_indices.ContainsKey(planned.Graphic))
                damage.Add(planned.Stamp.Bounds);
        }
    }
}
