namespace Pelda.Scene;

/// <summary>A component that knows how much room its object's content takes. Axis 0 is the width, axis 1 the height.</summary>
internal interface ILayoutSource
{
    Extent Measure(int axis);
}

/// <summary>A component that sizes its own object or places its children.</summary>
internal interface ILayoutController
{
    void Arrange(int axis);
}

/// <summary>Lays out the parts of a tree that changed: all widths first, since the height of text depends on its width.</summary>
internal sealed class LayoutPass
{
    // Arranging resizes things, which asks for another round; a tree that never settles goes on next frame.
    private const int MaxRounds = 4;

    private bool _isRunning;

    public void Run(SceneObject root)
    {
        if (_isRunning) return;
        _isRunning = true;
        try
        {
            for (var round = 0; round < MaxRounds && root.NeedsLayout; round++)
            {
                Arrange(root, axis: 0);
                Arrange(root, axis: 1);
            }
        }
        finally
        {
            _isRunning = false;
        }
    }

    private static void Arrange(SceneObject node, int axis)
    {
        if (!node.NeedsLayout) return;
        node.NeedsLayout = axis == 0;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutController controller and Component { Enabled: true })
                controller.Arrange(axis);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Arrange(node.Children[i], axis);
    }
}
