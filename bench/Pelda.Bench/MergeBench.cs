/*
 * Times a merge board by playing it with reported mouse input. The constructor fills the board and
 * plays two turns whose timings it drops, so that later calls of Play measure code that has
 * already run. In each turn FindPair picks the two places, Gesture turns the frame's number into
 * at most one input report, and Frame steps the game and draws it.
 */
using System.Numerics;
using Pelda.Desktop;
using Pelda.Scene;
using Pelda.Testing;
using SkiaSharp;

namespace Pelda.Bench;

/// <summary>Times whole frames of the real game's merge board, kept full, with its saves to the real file and its validations.</summary>
internal sealed class MergeBench : IDisposable
{
    private const int DragFrames = 30;
    private const int TurnFrames = 120;

    private readonly DiskGame _disk = new(new() { Scene = StartScene.Merge });
    private readonly SKImageInfo _format = new(540, 960);
    private readonly BoardPlayer _player;
    private readonly Renderer _renderer;
    private readonly SKSurface _surface;

    private TestGame Game => _disk.Game;

    public MergeBench()
    {
        (_player, _renderer, _surface) = (new BoardPlayer(Game).Open(), new Renderer(Game.Stage), SKSurface.Create(_format));
        while (_player.Items.Count < 42)
            _player.TakeFromHolder();
        Play(turns: 2);
    }

    /// <summary>Each turn drags an item onto its twin, and fills the freed tile from the holder.</summary>
    public Timings Play(int turns)
    {
        (Vector2 From, Vector2 To) drag = default;
        return Timings.Of(turns * TurnFrames, frame =>
        {
            // The places are looked up once a turn and kept for its other frames, because the drag
            // must end where it was aimed. The search counts towards that first frame's time.
            if (frame % TurnFrames == 0) drag = FindPair();
            if (Gesture(frame % TurnFrames, drag.From, drag.To) is { } report) Game.Stage.Input.Report(report);
            Frame();
        });
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
        _disk.Dispose();
    }

    /// <summary>
    /// Frame 0 presses, frame 15 is halfway, frame 30 releases on the twin. Frames 31 to 79 report
    /// nothing, which gives the merge time to play out before the click on the holder at 80 and 81.
    /// </summary>
    private InputReport? Gesture(int frame, Vector2 from, Vector2 to) => frame switch
    {
        0 => new InputReport.MouseButton(from, IsDown: true),
        < DragFrames => new InputReport.MouseMoved(Vector2.Lerp(from, to, (float)frame / DragFrames)),
        DragFrames => new InputReport.MouseButton(to, IsDown: false),
        80 or 81 => new InputReport.MouseButton(_player.HolderCenter, IsDown: frame == 80),
        _ => null,
    };

    private (Vector2, Vector2) FindPair() => _player.FindPair() is var (from, to)
        ? (_player.CenterOf(from), _player.CenterOf(to))
        : throw new InvalidOperationException("The board has run out of pairs.");

    private void Frame()
    {
        Game.Loop.Step(Timings.FrameTime);
        _renderer.Draw(_surface.Canvas, _format.Width, _format.Height);
    }
}
