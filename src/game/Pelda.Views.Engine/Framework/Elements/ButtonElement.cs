/*
 * Turns clicks on a Button into runs of the inherited listeners and plays optional press
 * animations. The base class connects the click event on waking; until then a click starts no
 * listeners. Press submits the control from code and awaits the run which that click started.
 * Pointer events only drive the animations and never start listeners.
 */
using System.Runtime.CompilerServices;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>A button, whose listeners are given its id.</summary>
public interface IButtonElement : IInteractableElement
{
    bool Interactable { get; }

    IImageElement Image { get; }

    /// <summary>Presses the button as the player would. True when every listener succeeded, also when none ran.</summary>
    Task<bool> Press();

    void SetInteractable(bool interactable);

    void SetSprite(Sprite? sprite);
}

/// <inheritdoc cref="IButtonElement"/>
public sealed class ButtonElement : InteractableElement, IButtonElement, IPressHandler
{
    public SceneObject? NotInteractableVisual { get; set; }

    public bool Animate { get; set; }

    public AnimationSequence? OnButtonDownAnimation { get; set; }

    public AnimationSequence? OnButtonUpAnimation { get; set; }

    public required Button Button { get; set; }

    /// <summary>The image that takes a sprite; the button's face, unless set.</summary>
    public Image? ButtonImage { get; set; }

    public bool Interactable => Button.Interactable;

    public IImageElement Image => GetOrCreateWrapper<IImageElement>(() => new EngineImageWrapper(ImageComponent));

    /// <summary>
    /// An explicit ButtonImage wins. A face that is not an Image counts as missing, and then this
    /// throws.
    /// </summary>
    private Image ImageComponent =>
        ButtonImage ?? Button.Face as Image ?? throw new InvalidOperationException($"The button {Owner.Path} has no image.");

    public Task<bool> Press() => Operate(Button.Submit);

    public void SetInteractable(bool interactable)
    {
        // The visual is optional and shows exactly while the button is disabled.
        NotInteractableVisual?.SetActive(!interactable);
        Button.Interactable = interactable;
    }

    public void SetSprite(Sprite? sprite) => ImageComponent.Sprite = sprite;

    public void OnPointerDown(PointerEvent pointer) => Play(OnButtonDownAnimation, nameof(OnButtonDownAnimation));

    public void OnPointerUp(PointerEvent pointer) => Play(OnButtonUpAnimation, nameof(OnButtonUpAnimation));

    /// <summary>
    /// The id is read at each click, so a later SetId takes effect. The event does not wait for the
    /// listeners.
    /// </summary>
    protected override void AssignInternalListener() => Button.Clicked += () => InvokeListeners(Id).Forget();

    private void Play(AnimationSequence? sequence, string sequenceName, [CallerMemberName] string caller = "")
    {
        // Checked before the sequence, so a button with Animate off gets no warning for missing
        // ones.
        if (!Animate || !Interactable) return;

        if (sequence is null)
            Machine.Current.Console.Warning($"{Owner.Name} missing {sequenceName}");
        else
            sequence.Animate(CT).WithCancel(CT, caller).Forget();
    }
}
