/*
 * Gives each derived test an empty stage with a loop it steps by hand, and helpers that compare
 * positions and boxes.
 */
using System.Numerics;
using Pelda.Scene;

namespace Pelda.Platform.Tests;

/// <summary>An empty stage on virtual time.</summary>
public abstract class StageTest : IDisposable
{
    private readonly TestStage _driver = new();

    protected VirtualLoop Loop => _driver.Loop;

    protected Stage Stage => _driver.Stage;

    public virtual void Dispose() => _driver.Dispose();

    /// <summary>
    /// The distance covers both axes together.
    /// </summary>
    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but it was {actual}.");

    protected static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    /// <summary>Where an object lies, measured from its parent's top left corner, y down.</summary>
    protected static Rect BoxOf(SceneObject node)
    {
        // World y points up, so the top edges are subtracted: a parent's top at 100 and the
        // object's at 90 give Y = 10. An object without a parent fails the assertion.
        var (own, parent) = (node.Transform.WorldBounds, Assert.IsType<SceneObject>(node.Parent).Transform.WorldBounds);
        return own with { X = own.X - parent.X, Y = parent.Max.Y - own.Max.Y };
    }
}
