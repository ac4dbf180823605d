using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>A window onto the latest lines of the log. It follows new lines unless the reader has scrolled up.</summary>
public sealed class LogConsole : Component
{
    private const int LongestLine = 400;

    private long _linesSeen;

    public required SceneObject Window { get; set; }

    public required ScrollView Scroll { get; set; }

    /// <summary>Lies inactive outside the scroll view, and is copied into it for each line.</summary>
    public required Label LineTemplate { get; set; }

    public required Button CloseButton { get; set; }

    public Color WarningColor { get; set; } = Color.White;

    public Color ErrorColor { get; set; } = Color.White;

    private static ConsoleHistory History => Machine.Current.History;

    public void ShowLogWindow()
    {
        Window.SetActive(true);
        AddNewLines();
        Scroll.VerticalNormalizedPosition = 0;
    }

    public void HideLogWindow() => Window.SetActive(false);

    protected override void OnWake() => CloseButton.Clicked += HideLogWindow;

    protected override void OnFrame()
    {
        if (!Window.IsActive || _linesSeen == History.LinesWritten) return;

        // Lines wait while the reader is further up, as dropping old ones would move the text under their eyes.
        if (Scroll.VerticalNormalizedPosition < 0.001f) ShowLogWindow();
    }

    private void AddNewLines()
    {
        var list = Scroll.Content.Owner;
        foreach (var line in History.Lines.TakeLast((int)Math.Min(History.LinesWritten - _linesSeen, ConsoleHistory.Capacity)))
        {
            var row = list.Children.Count < ConsoleHistory.Capacity ? LineTemplate.Owner.Instantiate(list) : list.Children[0];
            row.SetAsLastSibling();
            row.SetActive(true);
            Fill(row.Require<Label>(), line);
        }

        _linesSeen = History.LinesWritten;
    }

    private void Fill(Label label, ConsoleLine line)
    {
        var text = ColorMarkup.Strip(line.Text);
        label.IsRichText = false;
        label.Text = text.Length > LongestLine ? $"{text[..LongestLine]}…" : text;
        label.Color = line.Stream switch
        {
            ConsoleStream.Warning => WarningColor,
            ConsoleStream.Error => ErrorColor,
            _ => ColorMarkup.LeadingColor(line.Text) is { } color ? Color.Hex((uint)color.ToArgb()) : LineTemplate.Color,
        };
    }
}
