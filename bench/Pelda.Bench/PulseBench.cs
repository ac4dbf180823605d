using System.Runtime;
using Pelda.Gullwick.Services;
using Pelda.Gullwick.Views;
using Pelda.Models;
using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Testing;
using SkiaSharp;

namespace Pelda.Bench;

/// <summary>
/// Times whole frames of the real game on a screen whose only motion is pulsing, drawn by the real renderer at the window's
/// first size.
/// </summary>
internal sealed class PulseBench : IDisposable
{
    private const int LeastWarmUpFrames = 240;
    private const int MostWarmUpFrames = 2400;
    private const int QuietFrames = 120;

    private readonly TestGame _game;
    private readonly SKImageInfo _format = new(540, 960);
    private readonly Renderer _renderer;
    private readonly SKSurface _surface;

    private PulseBench(TestGame game)
    {
        (_game, _renderer, _surface) = (game, new Renderer(game.Stage), SKSurface.Create(_format));
        WarmUp();
    }

    /// <summary>The crew window of a late game, with Cash enough for every card's upgrade badge to pulse.</summary>
    public static PulseBench Crew(TestGame game)
    {
        if (game.Shows($"{nameof(ICharacterInfoPopup)}/CloseButton"))
            game.Tap($"{nameof(ICharacterInfoPopup)}/CloseButton").Advance(seconds: 1);
        var cash = (Resource.Aggregator)game.Resolve<IOrvService>().PlayerAggregatorReadOnly!.GetResourceReadOnly(ResourceIds.Cash);
        cash.Gain(1_000_000, CancellationToken.None);
        game.Tap($"{nameof(IOrvCrewWindow)}Tab").Advance(seconds: 1);
        var badges = game.Find(nameof(IOrvCrewWindow)).Require<OrvCrewWindow>().CharacterFramesField
            .Count(card => card.UpgradeVisual.IsActive);
        if (badges != 12) throw new InvalidOperationException($"The crew window shows {badges} upgrade badges.");
        return new PulseBench(game);
    }

    /// <summary>The map of a new player whose first run is over, on a second start, its Claim button pulsing.</summary>
    public static PulseBench Claim(TestGame game)
    {
        var rules = game.Resolve<IOrvService>();
        var mission = rules.WorldMapAggregatorReadOnly!.GetMissionReadOnly(MissionIds.Influence1);
        for (var runs = 0; runs < 10 && !mission.IsClaimable(Now()); runs++)
        {
            if (game.Loop.Run(rules.StartMission(mission.Id, [Character.Ids.Character1], CancellationToken.None)).IsError)
                throw new InvalidOperationException("The rules refused the first run.");
            game.Advance(seconds: mission.TimeRemaining(Now()).TotalSeconds + 1);
        }

        game.Restart().Advance(seconds: 3);
        new CityPlayer(game).Visit(mission.Id).Advance(seconds: 1);
        if (!game.Shows($"{mission.Id}/ClaimVisual")) throw new InvalidOperationException("The first run shows no Claim button.");
        return new PulseBench(game);

        DateTime Now() => game.Database.GetSingleton<TimeModel>().CurrentTrueTime;
    }

    public Timings Time(int frames) => Timings.Of(frames, _ =>
    {
        _game.Loop.Step(Timings.FrameTime);
        _renderer.Draw(_surface.Canvas, _format.Width, _format.Height);
    });

    public void Dispose()
    {
        _surface.Dispose();
        _renderer.Dispose();
    }

    // A screen left open for minutes runs code that the runtime has long since optimised, which takes it a second without
    // new code to compile before it starts.
    private void WarmUp()
    {
        Time(LeastWarmUpFrames);
        var (compiled, quiet) = (JitInfo.GetCompiledMethodCount(), 0);
        for (var frames = 0; frames < MostWarmUpFrames && quiet < QuietFrames; frames++)
        {
            Time(1);
            var now = JitInfo.GetCompiledMethodCount();
            (compiled, quiet) = (now, now == compiled ? quiet + 1 : 0);
        }
    }
}
