using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The crew game's strip of windows, between its header and its footer.</summary>
public interface IOrvMetaMenu : IMenu
{
    /// <summary>The strip, which is as wide as one window.</summary>
    IRectTransform WindowParent { get; }

    IOrvFooterFrame FooterFrame { get; }

    IOrvHeaderFrame HeaderFrame { get; }
}

/// <inheritdoc cref="IOrvMetaMenu"/>
public sealed class OrvMetaMenu : Menu<IOrvMetaMenu>, IOrvMetaMenu
{
    public required SceneRect WindowParentField { get; init; }
    public required OrvFooterFrame FooterFrameField { get; init; }
    public required OrvHeaderFrame HeaderFrameField { get; init; }

    public IRectTransform WindowParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(WindowParentField));
    public IOrvFooterFrame FooterFrame => FooterFrameField;
    public IOrvHeaderFrame HeaderFrame => HeaderFrameField;
}
