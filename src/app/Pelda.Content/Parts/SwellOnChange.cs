using System.Numerics;
using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Content;

/// <summary>Makes its object's label swell for a moment when the text changes, so that a new amount catches the eye.</summary>
public sealed class SwellOnChange : Component
{
    private const float Seconds = 0.5f;
    private const float Swell = 0.35f;

    private string _shown = "";
    private float _progress = 1;

    // A new text shows, so it wakes the component.
    protected override void OnWake() => WakeOnChangesIn(Owner);

    protected override void OnFrame()
    {
        var text = Owner.Require<Label>().Text;

        // The first text is no change.
        if (text != _shown && _shown != "") _progress = 0;
        _shown = text;
        if (_progress < 1)
        {
            _progress = Math.Min(1, _progress + Clock.DeltaSeconds / Seconds);
            Transform.LocalScale = new Vector3(1 + Swell * float.SinPi(_progress));
        }

        NeedsFrames = _progress < 1;
    }
}
