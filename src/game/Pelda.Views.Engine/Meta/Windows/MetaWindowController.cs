using Pelda.Services.Engine;

namespace Pelda.Views.Engine;

/// <summary>Brings the window with this view type into view, as a press on its footer button would.</summary>
public delegate Task<bool> WindowNavigation(Type navigateTo, CancellationToken ct);

/// <summary>One page of a menu's window strip. Its id is the name of its view type, which its footer button also carries.</summary>
public interface IMetaWindowController : IViewController
{
    /// <summary>The x at which the strip shows this window.</summary>
    float WindowsParentTargetX { get; }
}

/// <inheritdoc cref="IMetaWindowController"/>
/// <remarks>Every page stays active: the strip's position decides what is seen. A page may be shown twice in a row.</remarks>
public abstract class MetaWindowController<TView>(
    ViewControllerDependencies dependencies, string id, ITransform viewParent, float posOffset)
    : ViewController<TView>(dependencies, id, viewParent), IMetaWindowController
    where TView : class, IView
{
    public float PosOffset { get; } = posOffset;

    public float WindowsParentTargetX => -PosOffset;

    protected override Task<bool> OnInstantiate(CancellationToken ct)
    {
        RectTransform.OffsetMin = RectTransform.OffsetMin with { X = PosOffset };
        RectTransform.OffsetMax = RectTransform.OffsetMax with { X = PosOffset };
        return Task.FromResult(true);
    }
}
