/*
 * Runs the parts of the bench named on the command line and prints each figure as a name and a
 * value. Names are checked before anything is measured, and the floor is measured whichever parts
 * run. The map, hd, heap and crew parts share one late game in that order, so each starts from the
 * state that the one before it left. The claim and merge parts start games of their own.
 */
using System.Globalization;
using Pelda.Bench;

// With no arguments every part runs; otherwise only the parts named, which is how one figure is read again and again.
string[] partNames = ["map", "hd", "heap", "crew", "claim", "merge"];
// The comparison is case-sensitive, and only the first unknown name is reported.
if (args.FirstOrDefault(name => !partNames.Contains(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no part \"{unknown}\" in the bench. Its parts are: {string.Join(", ", partNames)}.");
    return 2;
}

// Measured at the same size as the map part, so that map_over_floor is a ratio of like to like: a
// median of 3 ms over a floor of 2 ms prints 1.5.
var floor = Floor.Measure(540, 960);
Print("floor_ms", floor);

if (Runs("map") || Runs("hd") || Runs("heap") || Runs("crew"))
{
    using var late = MapBench.LateGame();
    var game = late.Game;
    if (Runs("map"))
    {
        using var map = new MapBench(game, 540, 960);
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

    if (Runs("hd"))
    {
        using var map = new MapBench(game, 1080, 1920);
        Print("map_hd_p99_ms", map.Scroll(strokes: 4).P99);
    }

    if (Runs("heap"))
    {
        using var churn = new HeapBench(game);
        Print("heap_growth_percent", churn.GrowthPercent(first: 50, changes: 500));
        // GrowthPercent sets this value, so it must be read after that call; before it, it is 0.
        Print("change_kb", churn.KilobytesPerChange);
    }

    if (Runs("crew"))
    {
        using var crew = PulseBench.Crew(game);
        PrintBeats("crew_pulse", crew.Time(frames: 240));
    }
}

if (Runs("claim"))
{
    using var first = new DiskGame();
    using var claim = PulseBench.Claim(first.Game);
    PrintBeats("claim_pulse", claim.Time(frames: 240));
}

if (Runs("merge"))
{
    using var board = new MergeBench();
    Print("merge_p99_ms", board.Play(turns: 8).P99);
}

return 0;

bool Runs(string part) => args.Length == 0 || args.Contains(part);

// Two whole beats, whose mean is what the screen costs, where most of its frames may draw nothing.
static void PrintBeats(string name, Timings frames)
{
    Print($"{name}_ms", frames.Median);
    Print($"{name}_mean_ms", frames.Mean);
}

static void Print(string name, double value) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
