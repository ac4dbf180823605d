/*
 * Drives a progress bar on a test stage and measures the fill as a fraction of the track, so the
 * checks hold at any track width. Setting progress without a token answers at once with a bool,
 * while the overload with a token returns a task that finishes only as the stage's loop advances.
 */
using Pelda.Content;
using Pelda.Views.Engine;

namespace Pelda.Game.Tests;

public sealed class ProgressBarTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly ProgressBarElement _bar =
        Parts.ProgressBar("Bar", Palette.Cyan).Node.Instantiate().Require<ProgressBarElement>();

    private float Filled => _stage.Find("Fill").Transform.Size.X / _stage.Find("Track").Transform.Size.X;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_bar_jumps_without_a_token_and_glides_from_there_with_one()
    {
        Assert.True(_bar.SetProgress(0.5f));
        Assert.Equal(0.5f, Filled, precision: 3);

        var glide = _bar.SetProgress(1, default);
        _stage.Loop.Step();
        // One frame must land strictly between the old 0.5 and the target 1, so the glide starts
        // from the current fill and takes more than a single step.
        Assert.InRange(Filled, 0.51f, 0.9f);

        Assert.True(_stage.Loop.Run(glide));
        Assert.Equal(_stage.Find("Track").Transform.Size, _stage.Find("Fill").Transform.Size);
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void A_value_out_of_range_is_refused(float progress)
    {
        Assert.False(_bar.SetProgress(progress));
        Assert.False(_stage.Loop.Run(_bar.SetProgress(progress, default)));

        Assert.Equal(0, Filled);
        // One error for each of the two calls above, NaN included, although NaN is neither below 0
        // nor above 1 in a comparison.
        Assert.Equal(2, _stage.Loop.Machine.Console.Errors.Count(line => line.Contains("Progress value must be between 0 and 1.")));
    }
}
