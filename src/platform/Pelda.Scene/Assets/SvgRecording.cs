using SkiaSharp;
using Svg.Model.Services;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Pelda.Scene;

/// <summary>
/// Records an SVG file as a picture of the drawing library. The content of a `&lt;use&gt;` is recorded as a picture of its own, and
/// a later `&lt;use&gt;` whose content records the same is drawn with that picture, so that a map of a thousand copies of a few
/// buildings holds each building once. Uses that place the same shape in the same setting are compiled once: the others are read
/// as placing a stand-in, whose place in the drawing is then given the picture of the first.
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

    // The uses that place a stand-in, each with the use whose content it shares, and the content that each use drew.
    private readonly Dictionary<string, string> _sharers;
    private readonly Dictionary<string, SKPicture> _contents = [];

    private SvgRecording(SkiaModel skia, Model.SKPicture model, Dictionary<string, string> sharers) =>
        (_skia, _cull, _commands, _sharers) = (skia, model.CullRect, [.. model.Commands ?? []], sharers);

    /// <summary>Reads the file and records it to fill the size, with a spatial index so that a tile of a large picture only
    /// costs what lies in it. Null if the file is no SVG picture.</summary>
    public static SKPicture? Read(Stream svg, SKSize size)
    {
        var file = ReadAll(svg);
        using var shared = Open(file, shareUses: true);
        if (shared is null) return null;
        if (shared.Record(size) is { } picture) return picture;
        using var apart = Open(file, shareUses: false);
        return apart?.Record(size);
    }

    public void Dispose()
    {
        foreach (var shape in _shapes.Values) shape.Dispose();
    }

    private static byte[] ReadAll(Stream svg)
    {
        using var file = new MemoryStream();
        svg.CopyTo(file);
        return file.ToArray();
    }

    private static SvgRecording? Open(byte[] file, bool shareUses)
    {
        var skia = new SkiaModel(new SKSvgSettings());
        if (SvgService.Open(new MemoryStream(file)) is not { } document) return null;
        var sharers = shareUses ? UseSharing.Share(file, document) : [];
        return SvgSceneRuntime.CreateModel(document, new SkiaSvgAssetLoader(skia)) is { } model
            ? new SvgRecording(skia, model, sharers)
            : null;
    }

    /// <summary>The picture, or null if a use that places a stand-in could not be given the content that it shares.</summary>
    private SKPicture? Record(SKSize size)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size), useRTree: true);
        canvas.Scale(size.Width / _cull.Width, size.Height / _cull.Height);
        var recorded = Draw(canvas);
        var picture = recorder.EndRecording();
        if (recorded) return picture;
        picture.Dispose();
        return null;
    }

    private bool Draw(SKCanvas canvas)
    {
        var (drawn, layers, shared) = (0, new Stack<bool>(), 0);
        for (var i = 0; i < _commands.Length; i++)
        {
            if (!layers.Contains(true) && UseContent(i) is var (start, end))
            {
                Draw(drawn, start, canvas);
                var use = _commands[i].SourceElementAddress!;
                if (_sharers.TryGetValue(use, out var first)) shared++;
                if ((first is null ? _contents[use] = Shape(start, end) : _contents.GetValueOrDefault(first)) is not { } content)
                    return false;
                canvas.DrawPicture(content);
                for (var prefix = i; prefix < start; prefix++) Track(_commands[prefix], layers);
                (drawn, i) = (end, end - 1);
            }
            else Track(_commands[i], layers);
        }
        Draw(drawn, _commands.Length, canvas);
        return shared == _sharers.Count;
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
