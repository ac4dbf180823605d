using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>The card of a product that is given away. Its id is the product's, and its template says all that it shows.</summary>
public interface IFreeProductRewardFrame : IFrame
{
    IButtonElement ClaimButton { get; }
    IImageElement ProductImage { get; }
    ITextElement ProductText { get; }
    ITextElement AmountText { get; }
}

/// <inheritdoc cref="IFreeProductRewardFrame"/>
public sealed class FreeProductRewardFrame : Frame, IFreeProductRewardFrame
{
    public required ButtonElement ClaimButtonField { get; init; }
    public required Image ProductImageField { get; init; }
    public required TextElement ProductTextField { get; init; }
    public required TextElement AmountTextField { get; init; }

    public IButtonElement ClaimButton => ClaimButtonField;
    public IImageElement ProductImage => GetOrCreateWrapper(() => new EngineImageWrapper(ProductImageField));
    public ITextElement ProductText => ProductTextField;
    public ITextElement AmountText => AmountTextField;
}
