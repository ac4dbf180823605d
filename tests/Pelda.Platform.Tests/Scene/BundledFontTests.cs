using System.Diagnostics.Tracing;
using System.Reflection;
using Pelda.Scene;
using SkiaSharp;

namespace Pelda.Platform.Tests;

public sealed class BundledFontTests
{
    // An array borrowed from the shared pool stays in it for as long as the game runs, the size of the largest font.
    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Bold)]
    public void A_font_is_read_without_a_borrowed_array(FontWeight weight)
    {
        var load = typeof(Label).Assembly.GetType("Pelda.Scene.BundledFonts")!.GetMethod("Load", BindingFlags.Public | BindingFlags.Static)!;
        using var borrowed = new BorrowedArrays();

        using var font = Assert.IsType<SKTypeface>(load.Invoke(null, [weight]));

        Assert.Equal(0, borrowed.Count);
        Assert.NotEqual(0, font.GlyphCount);
    }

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
