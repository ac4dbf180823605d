using System.Numerics;

namespace Pelda.Scene;

/// <summary>Follows the touches of one device from frame to frame, oldest first.</summary>
internal sealed class TouchTracker
{
    private static int _lastId;

    private readonly List<long> _fingers = [];
    private readonly List<TouchPoint> _touches = [];

    public IReadOnlyList<TouchPoint> Touches => _touches;

    public TouchPoint? Find(int id)
    {
        foreach (var touch in _touches)
        {
            if (touch.Id == id) return touch;
        }

        return null;
    }

    public void BeginFrame()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].IsOver)
            {
                _touches.RemoveAt(i);
                _fingers.RemoveAt(i);
            }
            else
            {
                _touches[i] = _touches[i] with { Stage = TouchStage.Resting };
            }
        }
    }

    /// <summary>False when the finger began or ended in this frame, so that the change has to wait for the next.</summary>
    public bool TryApply(long finger, Vector2 position, TouchStage stage, bool isIndirect = false)
    {
        var index = _fingers.IndexOf(finger);
        if (index < 0)
        {
            if (stage != TouchStage.Began) return true;

            _fingers.Add(finger);
            _touches.Add(new(++_lastId, position, stage, isIndirect));
            return true;
        }

        var touch = _touches[index];
        if (touch.Stage == TouchStage.Began || touch.IsOver) return false;

        // A finger that begins again has lost its release on the way.
        var lost = stage == TouchStage.Began;
        _touches[index] = lost ? touch with { Stage = TouchStage.Cancelled } : touch with { Position = position, Stage = stage };
        return !lost;
    }

    public void CancelAll()
    {
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Stage = TouchStage.Cancelled };
    }
}
