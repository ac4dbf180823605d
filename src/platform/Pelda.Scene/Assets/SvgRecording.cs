using SkiaSharp;
using Svg.Model.Services;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Records an SVG file as a picture of the drawing library. The content of a `&lt;use&gt;` is recorded as a picture of its own, and
/// a later `&lt;use&gt;` whose content records the same is drawn with that picture, so that a map of a thousand copies of a few
/// buildings holds each building once.
/// </summary>
internal sealed class SvgRecording : IDisposable
{
    private const string Use = "SvgUse";

    // A shape is recorded unclipped, so that its bounds are those of its content wherever it is placed.
    private static readonly SKRect Unclipped = new(-1e9f, -1e9f, 1e9f, 1e9f);

    private readonly SkiaModel _skia;
    private readonly Model.SKRect _cull;
    private readonly Model.CanvasCommand[] _commands;
    private readonly Dictionary<byte[], SKPicture> _shapes = new(ByteComparer.Instance);

    private SvgRecording(SkiaModel skia, Model.SKPicture model) =>
        (_skia, _cull, _commands) = (skia, model.CullRect, [.. model.Commands ?? []]);

    /// <summary>Reads the file and records it to fill the size, with a spatial index so that a tile of a large picture only
    /// costs what lies in it. Null if the file is no SVG picture.</summary>
    public static SKPicture? Read(Stream svg, SKSize size)
    {
        using var reading = Open(svg);
        if (reading is null) return null;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size), useRTree: true);
        canvas.Scale(size.Width / reading._cull.Width, size.Height / reading._cull.Height);
        reading.Draw(canvas);
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        foreach (var shape in _shapes.Values) shape.Dispose();
    }

    private static SvgRecording? Open(Stream svg)
    {
        var skia = new SkiaModel(new SKSvgSettings());
        return SvgService.Open(svg) is { } document && SvgSceneRuntime.CreateModel(document, new SkiaSvgAssetLoader(skia)) is { } model
            ? new SvgRecording(skia, model)
            : null;
    }

    private void Draw(SKCanvas canvas)
    {
        var (drawn, layers) = (0, new Stack<bool>());
        for (var i = 0; i < _commands.Length; i++)
        {
            if (!layers.Contains(true) && UseContent(i) is var (start, end))
            {
                Draw(drawn, start, canvas);
                canvas.DrawPicture(Shape(start, end));
                for (var prefix = i; prefix < start; prefix++) Track(_commands[prefix], layers);
                (drawn, i) = (end, end - 1);
            }
            else Track(_commands[i], layers);
        }
        Draw(drawn, _commands.Length, canvas);
    }

    private void Draw(int start, int end, SKCanvas canvas) =>
        _skia.Draw(new Model.SKPicture(_cull, new ArraySegment<Model.CanvasCommand>(_commands, start, end - start)), canvas);

    /// <summary>
    /// The commands of a use's content, if the use at the index draws them by itself: its own commands open it with a save, move
    /// and clip, and close it after. Content under a layer is left where it is, as the library draws some shapes otherwise there,
    /// and so is content whose drawing reads the matrix of the whole picture.
    /// </summary>
    private (int Start, int End)? UseContent(int index)
    {
        if (_commands[index] is not Model.SaveCanvasCommand { SourceElementTypeName: Use, SourceElementAddress: { } use }) return null;
        var (start, open) = (index, 0);
        for (; start < _commands.Length && _commands[start].SourceElementAddress == use; start++)
        {
            if (_commands[start] is Model.SaveLayerCanvasCommand) return null;
            open += Depth(_commands[start]);
        }
        var (end, inner) = (start, 0);
        for (; end < _commands.Length && _commands[end].SourceElementAddress != use; end++)
        {
            if (!IsPlain(_commands[end]) || (inner += Depth(_commands[end])) < 0) return null;
        }
        if (end == start || inner != 0) return null;
        for (var close = end; close < _commands.Length && _commands[close].SourceElementAddress == use; close++)
        {
            if ((open += Depth(_commands[close])) == 0) return (start, end);
        }
        return null;
    }

    /// <summary>The picture of the commands, or one recorded before that holds the same.</summary>
    private SKPicture Shape(int start, int end)
    {
        using var recorder = new SKPictureRecorder();
        Draw(start, end, recorder.BeginRecording(Unclipped, useRTree: true));
        var shape = recorder.EndRecording();
        using var data = shape.Serialize();
        var shapes = _shapes.GetAlternateLookup<ReadOnlySpan<byte>>();
        if (shapes.TryAdd(data.AsSpan(), shape)) return shape;
        shape.Dispose();
        return shapes[data.AsSpan()];
    }

    private static void Track(Model.CanvasCommand command, Stack<bool> layers)
    {
        if (command is Model.RestoreCanvasCommand && layers.Count > 0) layers.Pop();
        else if (Depth(command) > 0) layers.Push(command is Model.SaveLayerCanvasCommand);
    }

    private static int Depth(Model.CanvasCommand command) => command switch
    {
        Model.SaveCanvasCommand or Model.SaveLayerCanvasCommand => 1,
        Model.RestoreCanvasCommand => -1,
        _ => 0,
    };

    /// <summary>Whether the command draws the same wherever the canvas's matrix puts it; a stroke that keeps its width on the
    /// screen, text placed glyph by glyph, or a picture in the file would not.</summary>
    private static bool IsPlain(Model.CanvasCommand command) => command switch
    {
        Model.DrawPathCanvasCommand draw => draw.Paint is not { IsStrokeNonScaling: true },
        _ => command is Model.SaveCanvasCommand or Model.SaveLayerCanvasCommand or Model.RestoreCanvasCommand
            or Model.SetMatrixCanvasCommand or Model.ClipRectCanvasCommand or Model.ClipPathCanvasCommand,
    };

    private sealed class ByteComparer : IEqualityComparer<byte[]>, IAlternateEqualityComparer<ReadOnlySpan<byte>, byte[]>
    {
        public static readonly ByteComparer Instance = new();

        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        public bool Equals(ReadOnlySpan<byte> alternate, byte[] other) => alternate.SequenceEqual(other);

        public int GetHashCode(byte[] bytes) => GetHashCode(bytes.AsSpan());

        public int GetHashCode(ReadOnlySpan<byte> alternate)
        {
            var hash = new HashCode();
            hash.AddBytes(alternate);
            return hash.ToHashCode();
        }

        public byte[] Create(ReadOnlySpan<byte> alternate) => alternate.ToArray();
    }
}
