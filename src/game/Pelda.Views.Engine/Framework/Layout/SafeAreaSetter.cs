using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>Ends a panel at the top of the screen's safe area, once, when it wakes.</summary>
public sealed class SafeAreaSetter : Component
{
    /// <summary>Grows the panel up over the unsafe band instead, as for the background of a header.</summary>
    public bool Reverse { get; set; }

    protected override void OnWake()
    {
        var (top, height) = (Stage.Current.SafeArea.Max.Y, Stage.ScreenSize.Y);
        if (Reverse)
            Transform.OffsetMax = new(0, height - top + Transform.OffsetMax.Y);
        else
            Transform.AnchorMax = new(1, top / height);
    }
}
