/*
 * Builds the developers' window and the log console that it opens, and registers the window with
 * the asset loader. Window lays out the counters and rows of tool buttons, and passes each button
 * to the DebugWindow field that acts on it. Console is built apart from that tree and handed over
 * only as a prefab. Both use Heading for the title with its close button and Sheet for the area
 * below it.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>The developers' window and its log console. Only developers read them, so they are not localized.</summary>
internal static class DebugWindowTemplate
{
    private static TextStyle CounterStyle => TextStyle.Body with { Font = Fonts.Digits, Alignment = Alignment.TopLeft };
    private static TextStyle LogStyle => TextStyle.Note.At(Sizes.SmallestText) with { Alignment = Alignment.TopLeft };
    /// <summary>
    /// The heading is 120 high, so an inset of 150 leaves 30 between it and the sheet.
    /// </summary>
    private static Place Sheet => Place.Fill(Sizes.Margin).Inset(top: 150);

    public static void AddDebugWindow(this AssetLoader assets)
    {
        assets.AddView<IDebugWindow>(Window);
        // The star is registered under the controller's own constant, so the address that is asked
        // for and the one added here cannot drift apart.
        assets.Add(DebugWindowController.RemoteSprite, () => Glyphs.Star);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the tree must come before the DebugWindow,
    /// whose initializer reads the variables that the tree assigns. Each call also builds a fresh
    /// console, of which only the LogConsole component is passed on.
    /// </summary>
    private static SceneObject Window() => Node("DebugWindow", Layers.Debug, NightSky(),
        Heading("Debug", Palette.Lime).As(out var close),
        Node("Sheet", Sheet, new Column { Spacing = 28, Alignment = Alignment.Top },
            Node("Counters", Place.Height(330), Well(),
                Text("Text", CounterStyle, Place.Fill().Inset(36, 28, 36, -40)).As(out var counters)),
            Section("Inspect", Tool("Console", "Log console").As(out var console), Tool("Dump", "Dump database").As(out var dump)),
            Section("Merge board",
                Tool("AddItems", "Add 2 items").As(out var items), Tool("ResetBoard", "Reset board").As(out var board)),
            Section("Popups", Tool("Dialog", "Dialog").As(out var dialog), Tool("Review", "Review").As(out var review)),
            Section("Menus", Tool("MainMenu", "Main menu").As(out var main), Tool("InkMenu", "Story test").As(out var ink)),
            Section("Services", Tool("AddCoins", "Add 500 <sprite=SC>").As(out var coins), SpriteTool().As(out var remote)),
            MainButton("ResetGameButton", "Reset game").As(out var reset)),
        new DebugWindow
        {
            CloseButtonField = close,
            MemoryUsageTextField = counters,
            ConsoleButtonField = console,
            DumpDatabaseStateButtonField = dump,
            MetaMergeItemButtonField = items,
            ResetMetaMergeBoardButtonField = board,
            ShowDialogPopupButtonField = dialog,
            ShowReviewPopupField = review,
            LoadMainMenuField = main,
            LoadInkTestMenuField = ink,
            AddResourcesButtonField = coins,
            LoadRemotePopupButtonField = remote,
            GameResetButtonField = reset,
            ConsolePrefabField = Console().Require<LogConsole>(),
        });

    /// <summary>
    /// The LogConsole component sits on the root, which stays active while the window below it
    /// starts switched off, so hiding the window does not switch off the component. The line is a
    /// template: it lies outside the scroller and is inactive, so it never shows as an entry
    /// itself.
    /// </summary>
    private static SceneObject Console() => Node("LogConsole", Layers.Console,
        Node("Line", Inactive, LogStyle.ToLabel().As(out var line)),
        Node("Window", Inactive, NightSky(),
            Heading("Log", Palette.Cyan).As(out var close),
            Node("Sheet", Sheet, Well(), Scroller("Lines").With(Place.Fill(4)).And(out ScrollView scroll))).As(out var window),
        new LogConsole
        {
            Window = window,
            Scroll = scroll,
            LineTemplate = line,
            CloseButton = close.Button,
            WarningColor = Palette.Orange,
            ErrorColor = Palette.Red,
        });

    /// <summary>
    /// Pairs the whole heading with its close button, since the callers place the one and wire the
    /// other. The debug window keeps the element, while the console takes only the Button inside
    /// it.
    /// </summary>
    private static Part<ButtonElement> Heading(string title, Color color) => new(
        Node("Heading", Place.Top(120).Inset(Sizes.Margin),
            Banner("Title", color, title),
            CloseButton(Place.Right(100, 106)).As(out var close)),
        close);

    private static SceneObject Section(string title, params ReadOnlySpan<IScenePart?> tools) =>
        Node("Section", new Column { Spacing = 12 }, Text("Title", TextStyle.Overline.Left, title), ButtonRow(tools));

    /// <summary>
    /// The suffix is added here, so callers pass a bare name: Dump becomes DumpButton. Two tools to
    /// a row take 2 × 476 = 952, plus the row's spacing.
    /// </summary>
    private static Part<ButtonElement> Tool(string name, string caption) =>
        SecondaryButton($"{name}Button", caption, Place.Size(476, 120));

    // The sprite that it loads appears on its corner.
    private static Part<ButtonElement> SpriteTool()
    {
        // The picture starts without a sprite. Setting it as the element's ButtonImage is what
        // gives the window a way to reach it through the button alone.
        var tool = Tool("LoadSprite", "Load sprite")
            .With(Picture("Loaded", sprite: null, Place.TopRight(64, 64).Move(8, 20)).As(out var image));
        (tool.Element.ButtonImage, image.Color) = (image, Palette.Gold);
        return tool;
    }
}
