using System.Numerics;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>
/// Gives an item weight: it springs up when it appears, swells in the hand, leans as it is carried and bounces when it is put
/// down. It lights up while its twin is held. Only the picture moves, never the area that the pointer hits.
/// </summary>
public sealed class MergeItemLook : Component, IHoverHandler, IPressHandler
{
    private const float LeanPerUnit = 0.3f;
    private const float MostLean = 14;

    private MergeBoardLook? _board;
    private Spring _scale;
    private Vector2 _lag;
    private Vector2 _lastPosition;
    private bool _isHovered;
    private bool _isPressed;

    public required MergeItemFrame Item { get; init; }
    public required SceneRect Body { get; init; }
    public required CanvasGroup Halo { get; init; }

    private bool IsHeld => Item.DraggableField.IsHeld;

    private bool IsTwinOfHeld => _board?.Held is { } held && !Item.Model.InStack && held.Model.CanMerge(Item.Model);

    private float WantedScale => this switch
    {
        { IsHeld: true } => 1.3f,
        { IsTwinOfHeld: true } => _board?.Aim == Item.Model.BoardPosition ? 1.25f : 1.06f,
        { _isPressed: true } => 1.15f,
        { _isHovered: true } when _board?.Held is null => 1.06f,
        _ => 1,
    };

    public void OnPointerEnter(PointerEvent pointer) => (_isHovered, NeedsFrames) = (true, true);

    public void OnPointerExit(PointerEvent pointer) => (_isHovered, NeedsFrames) = (false, true);

    public void OnPointerDown(PointerEvent pointer) => (_isPressed, NeedsFrames) = (true, true);

    public void OnPointerUp(PointerEvent pointer) => (_isPressed, NeedsFrames) = (false, true);

    /// <summary>Looks again at what the board holds, which may make this the held item's twin or let it go.</summary>
    public void Follow() => NeedsFrames = true;

    protected override void OnEnabled()
    {
        _board = Owner.GetInParents<MergeBoardLook>();
        (_isHovered, _isPressed, _scale) = (false, false, new Spring(Value: 0.4f, Speed: 12));
        Body.LocalScale = new Vector3(_scale.Value);
        NeedsFrames = true;
    }

    protected override void OnFrame()
    {
        var seconds = Clock.DeltaSeconds * TimeScale.Global;
        _scale = _scale.Toward(WantedScale, seconds);
        Body.LocalScale = new Vector3(_scale.Value);
        var halo = IsTwinOfHeld ? 1 : 0;
        Halo.Alpha = Math.Clamp(Halo.Alpha + (halo > 0 ? 8 : -8) * seconds, 0, 1);
        Trail(seconds);

        // Settled, it has nothing to do until the pointer, the board or a move of its own gives it something.
        if (!IsHeld && _scale == new Spring(WantedScale, 0) && Halo.Alpha == halo && _lag == Vector2.Zero) RestUntilMoved();
    }

    // A drag puts the item's middle under the pointer at once. The picture catches up, so that it never jumps.
    private void Trail(float seconds)
    {
        if (IsHeld) _lag += _lastPosition - Transform.AnchoredPosition;
        _lastPosition = Transform.AnchoredPosition;
        if (_lag == Vector2.Zero) return;

        _lag = _lag.Length() < 0.5f ? Vector2.Zero : _lag * MathF.Exp(-45 * seconds);
        Body.AnchoredPosition = _lag;
        Body.LocalEulerAngles = new Vector3(0, 0, Math.Clamp(_lag.X * LeanPerUnit, -MostLean, MostLean));
    }

    /// <summary>A value that swings past its goal once or twice, and then rests exactly on it.</summary>
    private readonly record struct Spring(float Value, float Speed)
    {
        private const float Frequency = 26;
        private const float Damping = 11;

        public Spring Toward(float goal, float seconds)
        {
            var offset = Value - goal;
            if (MathF.Abs(offset) < 0.004f && MathF.Abs(Speed) < 0.1f) return new(goal, 0);

            // The exact solution, which a long frame cannot upset.
            var (sin, cos) = MathF.SinCos(Frequency * seconds);
            var (decay, swing) = (MathF.Exp(-Damping * seconds), (Speed + Damping * offset) / Frequency);
            var next = decay * (offset * cos + swing * sin);
            return new(goal + next, decay * Frequency * (swing * cos - offset * sin) - Damping * next);
        }
    }
}
