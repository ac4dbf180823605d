using System.Globalization;
using Pelda.Bench;

var floor = Floor.Measure(540, 960);
Print("floor_ms", floor);

using (var late = MapBench.LateGame())
{
    var game = late.Game;
    using (var map = new MapBench(game, 540, 960))
    {
        Print("map_nodes_on_screen", map.NodesOnScreen);
        var scrolling = map.Scroll(strokes: 8);
        Print("map_over_floor", scrolling.Median / floor);
        Print("map_p99_ms", scrolling.P99);
        var zooming = map.Zoom(turns: 4);
        Print("map_zoom_ms", zooming.Median);
        Print("map_zoom_p99_ms", zooming.P99);
        Print("idle_bytes_per_frame", map.IdleBytesPerFrame(frames: 240));
        Print("raster_cache_mb", map.CachedMegabytes);
    }

    using (var map = new MapBench(game, 1080, 1920))
        Print("map_hd_p99_ms", map.Scroll(strokes: 4).P99);

    using (var churn = new HeapBench(game))
    {
        Print("heap_growth_percent", churn.GrowthPercent(first: 50, changes: 500));
        Print("change_kb", churn.KilobytesPerChange);
    }

    using var crew = PulseBench.Crew(game);
    PrintBeats("crew_pulse", crew.Time(frames: 240));
}

using (var first = new DiskGame())
using (var claim = PulseBench.Claim(first.Game))
    PrintBeats("claim_pulse", claim.Time(frames: 240));

using (var board = new MergeBench())
    Print("merge_p99_ms", board.Play(turns: 8).P99);

// Two whole beats, whose mean is what the screen costs, where most of its frames may draw nothing.
static void PrintBeats(string name, Timings frames)
{
    Print($"{name}_ms", frames.Median);
    Print($"{name}_mean_ms", frames.Mean);
}

static void Print(string name, double value) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
