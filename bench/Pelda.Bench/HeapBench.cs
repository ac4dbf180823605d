using Pelda.Gullwick.Views;
using Pelda.Scene;
using Pelda.Testing;
using SkiaSharp;

namespace Pelda.Bench;

/// <summary>
/// Changes windows and opens and closes popups in the real game, by taps through the hit test, drawing each result, and
/// weighs the managed heap that stays behind.
/// </summary>
internal sealed class HeapBench(TestGame game) : IDisposable
{
    private const double SettlingSeconds = 0.6;

    private readonly CityPlayer _city = new(game);
    private readonly SKImageInfo _format = new(540, 960);
    private readonly Renderer _renderer = new(game.Stage);
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(540, 960));
    private int _changes;

    /// <summary>What each change after the first ones of <see cref="GrowthPercent"/> allocated, in KB.</summary>
    public double KilobytesPerChange { get; private set; }

    /// <summary>How much larger the heap is after <paramref name="changes"/> than after <paramref name="first"/>, in percent.</summary>
    public double GrowthPercent(int first, int changes)
    {
        ChangeUntil(first);
        var early = Heap();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        ChangeUntil(changes);
        KilobytesPerChange = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1024.0 / (changes - first);
        return (Heap() - early) * 100.0 / early;
    }

    public void Dispose()
    {
        _surface.Dispose();
        _renderer.Dispose();
    }

    // Lines and events that the window's game would have written out are let go first: the recorders keep all of them.
    private long Heap()
    {
        game.Console.Entries.Clear();
        game.Machine.Analytics.Events.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private void ChangeUntil(int changes)
    {
        while (_changes < changes)
        {
            Change(_changes % 6);
            game.Advance(SettlingSeconds);
            _renderer.Draw(_surface.Canvas, _format.Width, _format.Height);
            _changes++;
        }
    }

    private void Change(int step)
    {
        switch (step)
        {
            case 0: game.Tap($"{nameof(IOrvCrewWindow)}Tab"); break;
            case 1: game.Tap(IdleCharacterCard()); break;
            case 2: game.Tap($"{nameof(ICharacterInfoPopup)}/CloseButton"); break;
            case 3: game.Tap($"{nameof(IOrvMissionWindow)}Tab"); break;
            case 4: game.Tap(IdleNodeInSight()); break;
            default: game.Tap("MissionPopup/CloseButton"); break;
        }
    }

    private SceneObject IdleCharacterCard() =>
        _city.FreeCards.FirstOrDefault()?.Owner ?? throw new InvalidOperationException("The whole crew is out on runs.");

    private SceneObject IdleNodeInSight() => _city.NodesInSight
        .Where(node => _city.World.GetMissionReadOnly(node.Id) is { IsUnlocked: true, IsCompleted: false } mission
            && !mission.IsInProgress(_city.Now) && !mission.IsClaimable(_city.Now))
        .Select(node => node.Owner)
        .MinBy(node => (game.CenterOf(node.Path) - Stage.ScreenSize / 2).LengthSquared())
        ?? throw new InvalidOperationException("No idle mission is in sight.");
}
