using System.Runtime.CompilerServices;
using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>A frame loop whose clocks move only when a test steps it, on a <see cref="TestMachine"/>.</summary>
public sealed class VirtualLoop : ITimeSource, IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(16);
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private const int MostFramesPerAdvance = 600;
    private static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(60);

    private readonly IDisposable _installation;

    /// <param name="machine">The machine of an earlier loop, to play a restart; a new one otherwise.</param>
    public VirtualLoop(TestMachine? machine = null)
    {
        Machine = machine ?? new TestMachine();
        _installation = Machine.Install();
        Frames = new FrameLoop(this);
    }

    public FrameLoop Frames { get; }

    public TestMachine Machine { get; }

    /// <summary>Setting it moves the wall clock alone, as a player changing the date would.</summary>
    public DateTime UtcNow { get; set; } = Start;

    public TimeSpan Elapsed { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Step(FrameTime);
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(TimeSpan delta)
    {
        UtcNow += delta;
        Elapsed += delta;
        Frames.Step();
    }

    /// <summary>
    /// Runs frames as a window that sleeps between them would, for as long as the loop asks for its next frame at once, up to
    /// a limit. Says how many it ran.
    /// </summary>
    public int StepWhileDue(int most = 10)
    {
        var frames = 0;
        for (; frames < most && Frames.Rest(static () => { }) <= Elapsed; frames++)
            Step();
        return frames;
    }

    /// <summary>Lets time pass without a frame, as it does while the loop rests between frames.</summary>
    public void Pass(TimeSpan span)
    {
        UtcNow += span;
        Elapsed += span;
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Lets exactly this much time pass. A long span takes long frames, so hours cost no more than seconds.</summary>
    public void Advance(TimeSpan span)
    {
        var end = Elapsed + span;
        var frame = Math.Max(FrameTime.Ticks, span.Ticks / MostFramesPerAdvance);
        while (Elapsed < end)
            Step(TimeSpan.FromTicks(Math.Min(frame, (end - Elapsed).Ticks)));
    }

    public void RunUntil(
        Func<bool> condition, TimeSpan? limit = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var end = Elapsed + (limit ?? DefaultLimit);
        while (!condition())
        {
            if (Elapsed >= end)
                throw new TimeoutException($"Gave up waiting for: {what}\n{string.Join('\n', Machine.Console.Errors)}");
            Step();
        }
    }

    /// <summary>Steps until the task has ended, and raises what it raised.</summary>
    public void Run(Task task, TimeSpan? limit = null, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        RunUntil(() => task.IsCompleted, limit, what);
        task.GetAwaiter().GetResult();
    }

    public T Run<T>(Task<T> task, TimeSpan? limit = null, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Run((Task)task, limit, what);
        return task.Result;
    }

    public void Dispose()
    {
        Frames.Dispose();
        _installation.Dispose();
    }
}
