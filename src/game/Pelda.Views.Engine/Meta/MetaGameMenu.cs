using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Views.Engine;

namespace Pelda.Views;

/// <summary>A strip of windows between a header and a footer.</summary>
public interface IMetaGameMenu : IMenu
{
    /// <summary>The strip, which is as wide as one window.</summary>
    IRectTransform WindowParent { get; }

    IHeaderFrame HeaderFrame { get; }

    IFooterFrame FooterFrame { get; }
}

/// <inheritdoc cref="IMetaGameMenu"/>
public sealed class MetaGameMenu : Menu<IMetaGameMenu>, IMetaGameMenu
{
    public required SceneRect WindowParentField { get; init; }
    public required HeaderFrame HeaderFrameField { get; init; }
    public required FooterFrame FooterFrameField { get; init; }

    public IRectTransform WindowParent => GetOrCreateWrapper(() => new EngineRectTransformWrapper(WindowParentField));
    public IHeaderFrame HeaderFrame => HeaderFrameField;
    public IFooterFrame FooterFrame => FooterFrameField;
}
