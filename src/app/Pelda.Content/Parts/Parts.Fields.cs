/*
 * Builds the two controls that take a player's input, a dropdown and a text box of several lines.
 * Each wires an engine control to the labels and objects it drives, then returns the node with the
 * element that views refer to. The caller's parts are added last, to a finished node.
 */
using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

public static partial class Parts
{
    /// <summary>
    /// Also the space kept free to the right of a dropdown's texts, and part of the distance to its
    /// list.
    /// </summary>
    private const float FieldHeight = 112;

    /// <summary>A dropdown, whose list opens beneath it.</summary>
    public static Part<DropdownElement> Choice(string name, params ReadOnlySpan<IScenePart?> parts)
    {
        var line = Place.Fill().Inset(left: 36, right: FieldHeight);
        // The pivot is central because the arrow is turned by 90 degrees, and a turn about an edge
        // would swing it out of place.
        var sign = Place.Right(52, 52).Inset(right: 32).PivotAt(Alignment.Center);
        // The list starts at -112 - 8 = -120, which leaves a gap of 8 below the field, and its
        // column sets its height. The list and the option in it start inactive, the option being
        // only the template for entries. The canvas has the highest sorting order a short can
        // hold, so that the list is drawn over what lies beneath.
        var node = Node(name, Place.Height(FieldHeight), Card(Palette.Blue),
            Node("Caption", line, TextStyle.Body.Left.ToLabel().As(out var caption)),
            Glyph("Arrow", Glyphs.Back, Palette.Cyan, sign, Rotated(90)),
            Node("List", Inactive, Place.Top(0).Move(0, -FieldHeight - 8), new Canvas { SortingOrder = short.MaxValue },
                Card(Palette.Blue), new Column { Padding = 14, Spacing = 8, Fit = Fit.Height },
                Node("Option", Inactive, Place.Height(Sizes.Target),
                    new Panel { Fill = Palette.Rim.Darker(0.2f), CornerRadius = 20 },
                    Node("Text", line, TextStyle.Body.Left.ToLabel().As(out var optionText)),
                    Glyph("Mark", Glyphs.Tick, Palette.Green, sign).As(out var mark),
                    new DropdownOption { Label = optionText, Mark = mark.Owner }.As(out var option))).As(out var list),
            new Dropdown { Caption = caption, List = list, OptionTemplate = option }.As(out var dropdown),
            new DropdownElement { Dropdown = dropdown }.As(out var element));
        // Added afterwards because the ring copies its corners from the node's panel, which must
        // exist by then.
        node.With(FocusRing(node).As(out var ring));
        dropdown.FocusMark = ring;
        return new(node.With(parts), element);
    }

    /// <summary>A box for a few lines of the player's own words.</summary>
    public static Part<TextInputElement> TextBox(
        string name, Wording placeholder, int minLength, int maxLength, params ReadOnlySpan<IScenePart?> parts)
    {
        var (style, inside) = (TextStyle.Body with { Alignment = Alignment.TopLeft }, Place.Fill(Sizes.Gap));
        // A well lets the pointer through by default, so it is made a hit target here for the box
        // to take presses.
        var (well, label) = (Well(), style.ToLabel());
        (well.IsHitTarget, label.MinFontSize) = (true, 0);
        var node = Node(name, Place.Height(280), well, new Clipper(),
            Text("Placeholder", style.In(Palette.Quiet), placeholder, inside).As(out var hint),
            Node("Text", inside, label),
            new InputField { Label = label, Placeholder = hint.Owner, IsMultiline = true, MaxLength = maxLength },
            new TextInputElement { MinimumCharacterCountField = minLength, MaximumCharacterCountField = maxLength }
                .As(out var element));
        return new(node.With(parts), element);
    }
}
