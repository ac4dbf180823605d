using Pelda.Scene;

namespace Pelda.Testing;

/// <summary>A stage of its own on a virtual loop, for a test of a few objects.</summary>
public sealed class TestStage : SceneDriver, IDisposable
{
    /// <summary>Adds a plain <see cref="PointerRouter"/> unless the objects bring one.</summary>
    public TestStage(params ReadOnlySpan<SceneObject> objects) : this(new VirtualLoop())
    {
        foreach (var sceneObject in objects)
            Stage.Add(sceneObject);
        if (!Stage.Root.GetAllInTree<PointerRouter>().Any()) Stage.Root.Add(new PointerRouter());
    }

    private TestStage(VirtualLoop loop) : base(loop, new Stage(loop.Frames))
    {
    }

    public void Dispose()
    {
        Stage.Dispose();
        Loop.Dispose();
    }
}
