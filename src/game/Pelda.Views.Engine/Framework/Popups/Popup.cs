namespace Pelda.Views.Engine;

/// <summary>The view of a modal dialog.</summary>
public interface IPopup : IView
{
    IReadOnlyList<IButtonElement> ConfirmButtons { get; }
    IReadOnlyList<IButtonElement> DeclineButtons { get; }
    IAnimationSequence HideAnimation { get; }
    IAnimationSequence ShowAnimation { get; }
}

/// <summary>What the interface of a particular popup extends.</summary>
public interface IPopup<TPopup> : IPopup where TPopup : IPopup<TPopup>;

/// <summary>A popup's buttons, and the sequences that open and close it.</summary>
public class Popup<TPopup> : View, IPopup where TPopup : class, IPopup
{
    public required AnimationSequence ShowAnimationField { get; init; }
    public required AnimationSequence HideAnimationField { get; init; }
    public List<ButtonElement> ConfirmButtonsField { get; init; } = [];
    public List<ButtonElement> DeclineButtonsField { get; init; } = [];

    public IReadOnlyList<IButtonElement> ConfirmButtons => ConfirmButtonsField;
    public IReadOnlyList<IButtonElement> DeclineButtons => DeclineButtonsField;
    public IAnimationSequence HideAnimation => HideAnimationField;
    public IAnimationSequence ShowAnimation => ShowAnimationField;
}
