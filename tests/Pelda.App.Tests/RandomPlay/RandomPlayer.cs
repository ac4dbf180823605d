using System.Numerics;
using System.Text.RegularExpressions;
using Pelda.Backend;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Views.Engine;

namespace Pelda.App.Tests.RandomPlay;

/// <summary>
/// Plays from a seed, as a restless player on a bad connection would: gestures on whatever the screen offers, and faults at the
/// machine's edges. The same seed plays the same game.
/// </summary>
public sealed class RandomPlayer(TestGame game, int seed)
{
    private const string FailedStart = "[InitializeAndRunGame]: Bootstrap failed to initialize.";

    private static readonly TimeSpan StartTime = TimeSpan.FromSeconds(30);

    // What plays the game on: a mission, a crew, a claim or an upgrade, a story, an item, a window.
    private static readonly Regex Progress = new(
        "NodeButton|SelectButton|StartButton|Claim|SkipButton|UpgradeButton|ContinueButton|/Character[0-9]+|Holder"
        + "|MissionWindowTab|MergeWindowTab");

    private readonly Random _random = new(seed);
    private readonly List<Action> _held = [];
    private int _linesAtLaunch;

    /// <summary>The moves so far, newest last, to tell what led to a failure.</summary>
    public List<string> Moves { get; } = [];

    private TestTransport Transport => game.Backend.Transport;

    private bool HasFailedToStart => game.Console.Lines.Skip(_linesAtLaunch).Contains(FailedStart);

    public void Burst(int moves)
    {
        for (var move = 0; move < moves; move++)
            Move();
    }

    /// <summary>Lets the held calls go on, and drops the faults that no call has met.</summary>
    public void Calm()
    {
        Transport.Recover();
        foreach (var release in _held) release();
        _held.Clear();
    }

    private void Move()
    {
        switch (_random.Next(100))
        {
            case < 22: Tap(); break;
            case < 36: Advance(); break;
            case < 44: DoublePress(); break;
            case < 54: Drag(); break;
            case < 58: Wheel(); break;
            case < 62: Note("escape", () => game.Type(Key.Escape)); break;
            case < 70: Wait(); break;
            case < 74: Refocus(); break;
            case < 78: JumpClock(); break;
            case < 80: Restart(); break;
            case < 86: FailNext(); break;
            case < 91: HoldNext(); break;
            case < 94: ReleaseOne(); break;
            case < 96: Note("expire tickets", game.Backend.ExpireTickets); break;
            default: Note("right click", () => game.Press(AnyPoint(), PointerButton.Secondary).Release(PointerButton.Secondary)); break;
        }
    }

    private void Tap()
    {
        var (name, point) = Target();
        Note($"tap {name}", () => game.Tap(point));
    }

    private void DoublePress()
    {
        var (name, point) = Target();
        Note($"double press {name}", () => game.Tap(point).Tap(point));
    }

    /// <summary>A move that leads somewhere, since one that is left to chance seldom would.</summary>
    private void Advance()
    {
        if (game.Shows(nameof(IMetaMergeWindow)) && _random.Next(4) > 0)
        {
            MoveOnBoard();
            return;
        }

        var (name, point) = Target(Progress);
        Note($"tap {name}", () => game.Tap(point));
    }

    private void Drag()
    {
        var (name, from) = Target();
        var (onto, to) = _random.Next(2) == 0 ? Target() : ("a point", AnyPoint());
        if (_random.Next(3) == 0)
            Note($"flick {name} to {onto}", () => game.Press(from).MoveTo(to).Release());
        else
            Note($"drag {name} to {onto}", () => game.Drag(from, to));
    }

    // Left to chance, two items would seldom be twins.
    private void MoveOnBoard()
    {
        var board = new BoardPlayer(game);
        BoardPosition[] items;
        try
        {
            items = [.. board.Items.Keys];
        }
        catch (InvalidOperationException)
        {
            // An item on its way between tiles lies over another.
            return;
        }

        if (items is []) return;

        var (from, to) = _random.Next(3) > 0 && board.FindPair() is { } pair
            ? pair
            : (items[_random.Next(items.Length)], new BoardPosition(_random.Next(1, 7), _random.Next(1, 8)));
        var (start, end) = (board.CenterOf(from), board.CenterOf(to));
        Note($"move {from} to {to}", () => game.Press(start).Slide(end).Release());
    }

    private void Wheel()
    {
        var notches = _random.Next(-3, 4);
        var point = AnyPoint();
        Note($"wheel {notches}", () => game.MoveTo(point).Send(new InputReport.Wheel(new(0, notches))));
    }

    private void Wait()
    {
        var seconds = _random.Next(4) == 0 ? _random.Next(5, 90) : _random.NextDouble();
        Note($"wait {seconds:0.##}s", () => game.Advance(seconds));
    }

    private void Refocus()
    {
        var away = _random.Next(4) == 0 ? _random.Next(1, 600) : _random.NextDouble();
        Note($"away {away:0.##}s", () => game.SetFocus(false).Advance(away).SetFocus(true));
    }

    private void JumpClock()
    {
        var jump = _random.Next(5) == 0
            ? -TimeSpan.FromMinutes(_random.Next(1, 60))
            : TimeSpan.FromMinutes(_random.Next(1, 3 * 24 * 60));
        Note($"clock {jump}", () => game.Loop.UtcNow += jump);
    }

    /// <summary>
    /// Opens the game again when its start-up has failed, which leaves it on the loading screen for good, as a player would.
    /// </summary>
    public bool RestartIfStuckLoading()
    {
        if (game.IsAtMenu || !HasFailedToStart) return false;
        Relaunch("restart after a failed start", TimeSpan.Zero);
        return true;
    }

    private void Restart() => Relaunch("restart", TimeSpan.FromMinutes(_random.Next(0, 24 * 60)));

    // The calls under way die with the process that made them.
    private void Relaunch(string why, TimeSpan closedFor)
    {
        _held.Clear();
        Transport.Recover();
        _linesAtLaunch = game.Console.Entries.Count;
        Note($"{why} after {closedFor}", () => game.Relaunch(closedFor));
        for (var limit = game.Loop.Elapsed + StartTime; game.Loop.Elapsed < limit && !game.IsAtMenu && !HasFailedToStart;)
            game.Loop.Step();
    }

    private void FailNext()
    {
        var operation = AnyOperation();
        var times = _random.Next(1, 5);
        var code = _random.Next(3) == 0 ? BackendErrorCode.NotAuthenticated : BackendErrorCode.ConnectionError;
        Note($"fail {operation ?? "any call"} {times}x with {code}", () => Transport.FailNext(operation, code, times));
    }

    private void HoldNext()
    {
        var operation = AnyOperation();
        Note($"hold {operation ?? "any call"}", () => _held.Add(Transport.HoldNext(operation)));
    }

    private void ReleaseOne()
    {
        if (_held is []) return;
        var index = _random.Next(_held.Count);
        var release = _held[index];
        _held.RemoveAt(index);
        Note("release a held call", release);
    }

    /// <summary>Something on the screen that takes a press, and now and then a point at random.</summary>
    private (string Name, Vector2 Point) Target(Regex? wanted = null)
    {
        var reachable = game.Reachable().Where(found => wanted?.IsMatch(found.Target.Path) != false).ToList();
        if (reachable.Count == 0 || _random.Next(8) == 0) return ("a point", AnyPoint());
        var (target, point) = reachable[_random.Next(reachable.Count)];
        return (target.Name, point);
    }

    private Vector2 AnyPoint() => new(_random.NextSingle() * Stage.ScreenSize.X, _random.NextSingle() * Stage.ScreenSize.Y);

    private string? AnyOperation()
    {
        string[] seen = [.. Transport.Operations.Distinct().Order()];
        return seen is [] || _random.Next(4) == 0 ? null : seen[_random.Next(seen.Length)];
    }

    private void Note(string move, Action act)
    {
        Moves.Add(move);
        act();
    }
}
