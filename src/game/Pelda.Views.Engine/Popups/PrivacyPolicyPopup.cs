/*
 * Pairs the view contract that the controller works against with a popup whose elements must be
 * set at construction and are handed out only through their interface types by the contract's
 * properties.
 */
namespace Pelda.Views.Engine;

/// <summary>Asks a new player to accept the privacy policy.</summary>
public interface IPrivacyPolicyPopup : IPopup<IPrivacyPolicyPopup>
{
    ITextElement PrivacyPolicyText { get; }
    IButtonElement OpenPrivacyPolicyButton { get; }
}

/// <inheritdoc cref="IPrivacyPolicyPopup"/>
public sealed class PrivacyPolicyPopup : Popup<IPrivacyPolicyPopup>, IPrivacyPolicyPopup
{
    public required TextElement PrivacyPolicyTextField { get; init; }
    public required ButtonElement OpenPrivacyPolicyButtonField { get; init; }

    public ITextElement PrivacyPolicyText => PrivacyPolicyTextField;
    public IButtonElement OpenPrivacyPolicyButton => OpenPrivacyPolicyButtonField;
}
