using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Views.Engine;

/// <summary>A choice among texts, whose listeners are given the text that was chosen.</summary>
public interface IDropdownElement : IInteractableElement
{
    IEnumerable<string> Options { get; }

    int CurrentIndex { get; }

    string CurrentValue { get; }

    /// <summary>Chooses as the player would. True when every listener succeeded, also when none ran.</summary>
    Task<bool> SelectOption(string optionId);

    /// <inheritdoc cref="SelectOption(string)"/>
    Task<bool> SelectOption(int index);

    /// <summary>Shows an option without telling the listeners.</summary>
    void SetToOption(string optionId);

    /// <inheritdoc cref="SetToOption(string)"/>
    void SetToOption(int index);

    void SetOptions(IEnumerable<string> options);
}

/// <inheritdoc cref="IDropdownElement"/>
public sealed class DropdownElement : InteractableElement, IDropdownElement
{
    private bool _isSilent;

    public required Dropdown Dropdown { get; set; }

    public IEnumerable<string> Options => [.. Dropdown.Options];

    public int CurrentIndex => Dropdown.Value;

    public string CurrentValue => Dropdown.Options[CurrentIndex];

    public Task<bool> SelectOption(string optionId) => SelectOption(IndexOf(optionId));

    public Task<bool> SelectOption(int index) => Operate(() => Dropdown.Value = index);

    public void SetToOption(string optionId) => SetToOption(IndexOf(optionId));

    public void SetToOption(int index)
    {
        _isSilent = true;
        Dropdown.Value = index;
        _isSilent = false;
    }

    public void SetOptions(IEnumerable<string> options) => Dropdown.Options = [.. options];

    protected override void AssignInternalListener() => Dropdown.ValueChanged += OnValueChanged;

    private void OnValueChanged(int index)
    {
        if (!_isSilent) InvokeListeners(Dropdown.Options[index]).Forget();
    }

    private int IndexOf(string optionId) => Dropdown.Options.ToList().IndexOf(optionId);
}
