namespace Pelda.Views.Engine;

/// <summary>The page of the meta menu that holds the merge board.</summary>
public interface IMetaMergeWindow : IWindow
{
    IMergeBoardFrame MergeBoardFrame { get; }
}

/// <inheritdoc cref="IMetaMergeWindow"/>
public sealed class MetaMergeWindow : Window<MetaMergeWindow>, IMetaMergeWindow
{
    public required MergeBoardFrame MetaBoardFrameField { get; init; }

    public IMergeBoardFrame MergeBoardFrame => MetaBoardFrameField;
}
