using System.Globalization;
using Pelda.Bench;

var floor = Floor.Measure(540, 960);
Print("floor_ms", floor);

using (var map = new MapBench(540, 960))
{
    var scrolling = map.Scroll();
    Print("map_over_floor", scrolling.Median / floor);
    Print("map_p99_ms", scrolling.P99);
    Print("zoom_p99_ms", map.Zoom().P99);
    Print("pulse_ms", map.Pulse().Median);
    Print("idle_bytes_per_frame", map.IdleBytesPerFrame());
    Print("raster_cache_mb", map.CachedMegabytes);
}

using (var map = new MapBench(1080, 1920))
{
    Print("map_hd_p99_ms", map.Scroll().P99);
    Print("zoom_hd_p99_ms", map.Zoom().P99);
}

using (var board = new MergeBench())
    Print("merge_p99_ms", board.Play(turns: 14).P99);

static void Print(string name, double value) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
