namespace Pelda.Scene;

/// <summary>One line of a <see cref="Dropdown"/>'s list.</summary>
public sealed class DropdownOption : Control
{
    public required Label Label { get; set; }

    /// <summary>Shown on the option that is chosen.</summary>
    public SceneObject? Mark { get; set; }

    internal Action? Choose { get; set; }

    protected override void OnClick(PointerEvent pointer) => Choose?.Invoke();
}

/// <summary>A control that shows one of several texts, and opens a list of them all when it is clicked.</summary>
public sealed class Dropdown : Control, IKeyboardHandler
{
    private readonly List<DropdownOption> _lines = [];
    private SceneObject? _backstop;

    public event Action<int>? ValueChanged;

    public required Label Caption { get; set; }

    /// <summary>A child that is only active while open. A <see cref="Canvas"/> lifts it over its neighbours.</summary>
    public required SceneObject List { get; set; }

    /// <summary>An inactive line within the list, beside which a copy is put for each option.</summary>
    public required DropdownOption OptionTemplate { get; set; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Index = Math.Clamp(Index, 0, Math.Max(0, field.Count - 1));
            Close();
            ShowValue();
        }
    } = [];

    /// <summary>The index of the chosen option. Setting one that names no option changes nothing.</summary>
    public int Value
    {
        get => Index;
        set
        {
            if (value == Index || value < 0 || value >= Options.Count) return;
            Index = value;
            ShowValue();
            ValueChanged?.Invoke(value);
        }
    }

    public bool IsOpen => _backstop is not null;

    bool IKeyboardHandler.CapturesKeys => IsOpen;

    [Authored]
    private int Index { get; set; }

    void IKeyboardHandler.OnSubmit() => Toggle();

    void IKeyboardHandler.OnKeyboardLost() => Close();

    void IKeyboardHandler.OnKeystroke(Keystroke keystroke)
    {
        if (keystroke.Key is Key.Up or Key.Down) Value += keystroke.Key == Key.Up ? -1 : 1;
        if (keystroke is { Key: Key.Enter or Key.Escape, IsRepeat: false }) Close();
    }

    protected override void OnClick(PointerEvent pointer) => Toggle();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    protected override void OnDisabled() => Close();

    private void Toggle()
    {
        if (IsOpen) Close();
        else if (Responds && Options.Count > 0) Open();
    }

    private void Open()
    {
        for (var i = 0; i < Options.Count; i++)
            _lines.Add(AddLine(i));
        List.SetActive(true);
        _backstop = AddBackstop();
        ShowValue();
    }

    private DropdownOption AddLine(int index)
    {
        var template = OptionTemplate.Owner;
        var line = template.Instantiate(template.Parent).Require<DropdownOption>();
        line.Owner.Name = line.Label.Text = Options[index];
        line.Choose = () =>
        {
            Close();
            Value = index;
        };
        line.Owner.SetActive(true);
        return line;
    }

    /// <summary>Covers the screen just beneath the list, so that a click anywhere else comes here and only closes it.</summary>
    private SceneObject AddBackstop()
    {
        var backstop = new SceneObject(
            "Backstop",
            Place.Fill(-2 * Stage.ScreenSize.Y),
            new Image(),
            new LayoutElement { IgnoreLayout = true },
            List.Get<Canvas>() is { OverrideSorting: true } canvas
                ? new Canvas { SortingLayerId = canvas.SortingLayerId, SortingOrder = canvas.SortingOrder }
                : null);
        backstop.SetParent(Owner);
        backstop.SetAsFirstSibling();
        return backstop;
    }

    private void Close()
    {
        if (_backstop is null) return;
        List.SetActive(false);
        foreach (var part in _lines.Select(line => line.Owner).Append(_backstop))
        {
            part.SetActive(false);
            part.Destroy();
        }

        _lines.Clear();
        _backstop = null;
    }

    private void ShowValue()
    {
        if (!IsRunning) return;
        Caption.Text = Options.ElementAtOrDefault(Index) ?? "";
        for (var i = 0; i < _lines.Count; i++)
            _lines[i].Mark?.SetActive(i == Index);
    }
}
