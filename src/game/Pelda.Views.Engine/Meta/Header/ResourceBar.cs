namespace Pelda.Views.Engine;

/// <summary>The balance of one currency, whose code is the bar's id.</summary>
public interface IResourceBar : IFrame
{
    IButtonElement PurchaseMoreButton { get; }

    ITextElement TextElement { get; }
}

/// <inheritdoc cref="IResourceBar"/>
public sealed class ResourceBar : Frame, IResourceBar
{
    public required ButtonElement PurchaseMoreButtonField { get; init; }
    public required TextElement TextElementField { get; init; }

    public IButtonElement PurchaseMoreButton => PurchaseMoreButtonField;
    public ITextElement TextElement => TextElementField;
}
