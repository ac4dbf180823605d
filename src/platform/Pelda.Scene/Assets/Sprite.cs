using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>A picture in SVG, read when it is first drawn. Make one per file and share it: rasters are kept by sprite.</summary>
public sealed class Sprite
{
    private readonly Func<Stream> _open;
    private readonly Lazy<Vector2> _size;
    private readonly Lazy<SKPicture> _picture;

    public Sprite(string name, Func<Stream> open)
    {
        (Name, _open) = (name, open);
        _size = new Lazy<Vector2>(ReadSize);
        _picture = new Lazy<SKPicture>(ReadPicture);
    }

    public string Name { get; }

    /// <summary>The size of the SVG's view box.</summary>
    public Vector2 Size => _size.Value;

    /// <summary>The size of the sprite's picture written out, which reads it if it was not: a shape that it places many times
    /// counts once, as it is held once.</summary>
    public long RecordedSize
    {
        get
        {
            using var data = _picture.Value.Serialize();
            return data.Size;
        }
    }

    public static Sprite FromSvg(string name, string svg) => new(name, () => new MemoryStream(Encoding.UTF8.GetBytes(svg)));

    /// <summary>Reads the file now, and fails if it is broken. Any thread may call this, to spare a later frame the work.</summary>
    public void Preload() => _ = _picture.Value;

    /// <summary>The whole sprite as RGBA pixels with straight alpha, for use outside the scene.</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, new Rect(Vector2.Zero, Size), new Rect(0, 0, width, height), Color.White);
        return bitmap;
    }

    public override string ToString() => Name;

    /// <summary>Paints the part given in the sprite's own units, y down, so that it fills the target.</summary>
    internal void Paint(SKCanvas canvas, Rect source, Rect target, Color tint)
    {
        using var filter = tint == Color.White ? null : tint.ToFilter();
        using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
        canvas.Save();
        canvas.ClipRect(target.ToSkia(), antialias: true);
        canvas.Translate(target.X, target.Y);
        canvas.Scale(target.Width / source.Width, target.Height / source.Height);
        canvas.Translate(-source.X, -source.Y);
        canvas.DrawPicture(_picture.Value, paint);
        canvas.Restore();
    }

    private Vector2 ReadSize()
    {
        var settings = new XmlReaderSettings { CloseInput = true, DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(_open(), settings);
        reader.MoveToContent();
        var viewBox = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return viewBox is [_, _, var width, var height]
            ? new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"The sprite {Name} has no view box.");
    }

    private SKPicture ReadPicture()
    {
        using var stream = _open();
        return SvgRecording.Read(stream, new SKSize(Size.X, Size.Y))
            ?? throw new InvalidDataException($"The sprite {Name} is not an SVG picture.");
    }
}
