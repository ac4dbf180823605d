using System.Diagnostics.Tracing;
using System.Reflection;
using System.Security.Cryptography;
using Pelda.Scene;
using SkiaSharp;

namespace Pelda.Platform.Tests;

public sealed class BundledFontTests
{
    // Each weight is the package's own file, byte for byte, whatever reads it out of the package.
    [Theory]
    [InlineData(FontWeight.Regular, "41ab0f707a2bfab8133ccdfcdab52282f5f79e5751f43a264805451c7bb95fb8")]
    [InlineData(FontWeight.Medium, "10d48331f5b3c7362ca357b00c17ac4863ad35199b13b0eceb0962c8c1ad7dc9")]
    [InlineData(FontWeight.SemiBold, "e8cbc2b88bc4268237ff5e251776d3c54edcb14e015a9e66e4883bde4b55f13f")]
    [InlineData(FontWeight.Bold, "790c108befe859dac2ddbd20af3fbb6917c601b3d544c8a05761519f3b5508fe")]
    public void A_font_is_the_file_of_its_weight(FontWeight weight, string digest)
    {
        using var font = Load(weight);
        using var file = font.OpenStream();
        var bytes = new byte[file.Length];
        Assert.Equal(bytes.Length, file.Read(bytes, bytes.Length));

        Assert.Equal(digest, Convert.ToHexStringLower(SHA256.HashData(bytes)));
    }

    // An array borrowed from the shared pool stays in it for as long as the game runs, the size of the largest font.
    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Bold)]
    public void A_font_is_read_without_a_borrowed_array(FontWeight weight)
    {
        using var borrowed = new BorrowedArrays();

        using var font = Load(weight);

        Assert.Equal(0, borrowed.Count);
        Assert.NotEqual(0, font.GlyphCount);
    }

    private static SKTypeface Load(FontWeight weight) => Assert.IsType<SKTypeface>(
        typeof(Label).Assembly.GetType("Pelda.Scene.BundledFonts")!.GetMethod("Load", BindingFlags.Public | BindingFlags.Static)!
            .Invoke(null, [weight]));

    /// <summary>Counts the arrays of 64 KB or more that this thread borrows from the shared pool while it lives.</summary>
    private sealed class BorrowedArrays : EventListener
    {
        private const int BufferRented = 1;
        private readonly int _thread = Environment.CurrentManagedThreadId;

        public int Count { get; private set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "System.Buffers.ArrayPoolEventSource") EnableEvents(source, EventLevel.Verbose);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventId == BufferRented && Environment.CurrentManagedThreadId == _thread
                && written.Payload?[1] is int size && size >= 64 * 1024)
                Count++;
        }
    }
}
