/*
 * Fills the style sheet with the looks of the overlay's class names. The static constructor runs
 * one method per area, and these hand a class name and a DebugStyle to Define. A style sets just
 * the members its class cares about, so an element's final look is a mixture of its classes.
 * StyleText carries the text part of such a look to a label and supplies defaults for what is
 * unset. ShowState stands apart from the classes and tints a button's box as the pointer acts on
 * it.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

// The overlay's look: the game's dusk colours, large enough to use by touch.
public static partial class DebugStyleSheet
{
    /// <summary>
    /// Static field initialisers run before the body of the static constructor, so these colours
    /// have their values when the Define calls read them.
    /// </summary>
    public static readonly Color Night = Color.FromHex("#241b45");
    public static readonly Color Plum = Color.FromHex("#4a3585");
    public static readonly Color Lilac = Color.FromHex("#7a5fd0");
    public static readonly Color Paper = Color.FromHex("#fffdf6");
    public static readonly Color Dim = Color.FromHex("#c9bfe8");
    public static readonly Color Gold = Color.FromHex("#f5a623");
    public static readonly Color Red = Color.FromHex("#e03c52");
    public static readonly Color Blue = Color.FromHex("#2f86e0");
    public static readonly Color Green = Color.FromHex("#3fae3a");

    /// <summary>
    /// The size of text whose classes give no FontSize; DefaultText and StyleText both fall back to
    /// it.
    /// </summary>
    public const float TextSize = 28;
    /// <summary>
    /// The common height of touch rows: buttons take it as their least height and width, and
    /// dropdowns, foldout headers, text fields and menu rows build on it. The toggle writes its 88
    /// out as a number, so it does not follow a change made here.
    /// </summary>
    public const float RowHeight = 88;

    /// <summary>
    /// The runtime runs this once, at the first use of a static member such as Apply, so no caller
    /// has to set the sheet up. An exception in here would make later uses of the class fail as
    /// well.
    /// </summary>
    static DebugStyleSheet()
    {
        DefineControls();
        DefinePanel();
        DefineConsole();
        DefineDialogs();
        DefinePlatform();
    }

    // The platform library's controls and its dialog over the panel.
    private static void DefinePlatform()
    {
        Define(
            "bw-label-button-menu-debug-control-label",
            new()
            {
                Width = 380,
                TextColor = Dim,
                Wrap = true,
            }
        );
        Define("bw-label-button-menu-debug-control-value", new() { Background = Plum, BorderColor = Lilac });
        Define("bw-label-button-menu-debug-control-value2", new() { Background = Plum, BorderColor = Lilac });
        Define("bw-label-button-menu-debug-control-group", new() { Direction = FlexDirection.Row, Spacing = 12 });
        // A fixed Height instead of Grow keeps long output in a well of 320, whatever room the
        // page has.
        Define(
            "bw-label-button-menu-debug-control-hiddenlabel-scrollview",
            new()
            {
                Height = 320,
                Background = new Color(0, 0, 0, 0.3f),
                Radius = 12,
                Padding = new Insets(12),
            }
        );
        // Wrapping has to be asked for, since StyleText otherwise keeps text on one line.
        Define("bw-label-button-menu-debug-control-hiddenlabel-scrollview-content", new() { Wrap = true });
        // Placed at the left and bottom edges with the full width and height, it covers its
        // parent. The alpha of 0.7 leaves what lies behind it dimly visible, and Center on both
        // axes puts the dialog in the middle.
        Define(
            "bw-dialog-overlay",
            new()
            {
                Absolute = true,
                Left = Length.Percent(0),
                Bottom = Length.Percent(0),
                Width = Length.Percent(100),
                Height = Length.Percent(100),
                Background = new Color(0.05f, 0.03f, 0.12f, 0.7f),
                AlignItems = Align.Center,
                Justify = Align.Center,
            }
        );
        Define(
            "bw-dialog-container",
            new()
            {
                Width = 860,
                Spacing = 20,
                Padding = new Insets(32, 24),
                Background = Night,
                BorderColor = Lilac,
                BorderWidth = 3,
                Radius = 28,
            }
        );
        // There is a border colour but no BorderWidth, so the width must come from another class
        // of the element, such as the 3 of debug-button.
        Define(
            "bw-dialog-close-button",
            new()
            {
                Width = 88,
                Height = 88,
                Background = Red,
                BorderColor = Color.FromHex("#9c2038"),
            }
        );
        Define(
            "bw-dialog-title",
            new()
            {
                FontSize = 36,
                Bold = true,
                TextColor = Gold,
                TextAlign = TextAlign.Center,
            }
        );
        Define("bw-dialog-content", new() { Wrap = true, TextAlign = TextAlign.Center });
        Define(
            "bw-dialog-button-container",
            new()
            {
                Direction = FlexDirection.Row,
                Justify = Align.Center,
                Spacing = 32,
            }
        );
        // In the button row with its Spacing of 32, two options take 280 + 32 + 280 = 592, which
        // fits the 860 wide container. Three would ask for 904.
        Define("bw-dialog-option-button", new() { Width = 280 });
    }

    private static void DefineDialogs()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        // A template for covering the whole parent, kept free of colours and alignment so that a
        // dialog can add its own.
        var whole = new DebugStyle
        {
            Absolute = true,
            Left = Length.Percent(0),
            Bottom = Length.Percent(0),
            Width = Length.Percent(100),
            Height = Length.Percent(100),
        };
        // Both with expressions make copies: whole stays as it is, and grey keeps its alpha of 1
        // for the box below while the backdrop gets 0.25.
        Define(
            "debug-message-dialog",
            whole with
            {
                Background = grey with { A = 0.25f },
                AlignItems = Align.Center,
                Justify = Align.Center,
            }
        );
        // Three quarters of the dialog's width and three tenths of its height, in its middle; the border is its edge.
        Define(
            "debug-message-dialog-box",
            new()
            {
                Absolute = true,
                Left = Length.Percent(12.5f),
                Bottom = Length.Percent(35),
                Width = Length.Percent(75),
                Height = Length.Percent(30),
                Padding = new Insets(3),
                Background = grey,
                BorderColor = new Color(0, 0, 0, 1),
                BorderWidth = 3,
                Radius = 8,
            }
        );
        Define(
            "debug-message-dialog-title",
            new()
            {
                Justify = Align.Center,
                AlignItems = Align.Center,
                Background = new Color(0.6f, 0.6f, 0.6f, 1),
            }
        );
        // Grow claims the free height of the parent, so neighbours that do not grow keep their own
        // size.
        Define(
            "debug-message-dialog-content",
            new()
            {
                Grow = 1,
                Spacing = 12,
                Padding = new Insets(32, 8),
                AlignItems = Align.Center,
                Justify = Align.Center,
            }
        );
        Define(
            "debug-message-dialog-message",
            new()
            {
                TextAlign = TextAlign.Center,
                Wrap = true,
                Grow = 1,
            }
        );
        // Wrap is left unset, so StyleText keeps a long link on one line with an ellipsis, where
        // the message above would wrap.
        Define("debug-message-dialog-link", new() { TextAlign = TextAlign.Center, TextColor = new Color(0, 0, 1, 1) });
        Define(
            "debug-message-dialog-buttons",
            new()
            {
                Direction = FlexDirection.Row,
                Justify = Align.SpaceAround,
                Padding = new Insets(0, 15),
            }
        );
        // Their width is set in screen pixels by the dialogs that add them.
        Define("debug-message-dialog-field", new() { Grow = 0 });
        // An empty style sets nothing, so the element keeps the look that its other classes give.
        Define("debug-message-dialog-progress", new());
    }

    /// <summary>
    /// Gives a label its starting look while its node is being built; DebugLabel passes this method
    /// to the text builder. StyleText does not touch MinFontSize, so the 26 set here outlasts later
    /// restyling.
    /// </summary>
    public static void DefaultText(Label label) =>
        (label.FontSize, label.Color, label.Wrap, label.MinFontSize) = (TextSize, Paper, false, 26);

    /// <summary>
    /// Writes its six properties on each call, using a default where the style has null. That way a
    /// setting from a class that has since been removed does not linger on the label.
    /// </summary>
    public static void StyleText(Label label, DebugStyle style)
    {
        label.FontSize = style.FontSize ?? TextSize;
        label.Color = style.TextColor ?? Paper;
        label.Alignment = style.TextAlign ?? TextAlign.Left;
        // Unset and false both give SemiBold, which is the ordinary weight of the overlay's text.
        label.Weight = style.Bold is true ? FontWeight.Bold : FontWeight.SemiBold;
        label.Wrap = style.Wrap ?? false;
        // The opposite of Wrap: text that may not break is shortened with an ellipsis, and null
        // counts as false.
        label.Ellipsis = style.Wrap is not true;
    }

    /// <summary>Shows hover, press and disabled on a button's background.</summary>
    public static void ShowState(DebugElement button, ControlState state)
    {
        // A node without a DebugBox has nothing to tint, so the state is ignored.
        if (button.Node.Get<DebugBox>() is not { } box)
            return;
        // White is the neutral tint. Hovering goes above it to 1.15, pressing below it to 0.8, and
        // disabling halves the alpha. The colour is replaced and not multiplied into the last one,
        // so states do not add up.
        box.Color = state switch
        {
            ControlState.Hovered => new Color(1.15f, 1.15f, 1.15f, 1),
            ControlState.Pressed => new Color(0.8f, 0.8f, 0.8f, 1),
            ControlState.Disabled => new Color(1, 1, 1, 0.5f),
            _ => Color.White,
        };
    }

    private static void DefineControls()
    {
        // MinHeight and MinWidth let a button grow with its text, yet keep it at least 88 by 88.
        // More specific classes laid over this one replace single members and inherit the rest.
        Define(
            "debug-button",
            new()
            {
                Direction = FlexDirection.Row,
                Justify = Align.Center,
                MinHeight = RowHeight,
                MinWidth = RowHeight,
                Padding = new Insets(20, 8),
                Background = Lilac,
                BorderColor = Plum,
                BorderWidth = 3,
                Radius = 18,
            }
        );
        Define("debug-button-text", new() { TextAlign = TextAlign.Center, Bold = true });
        Define(
            "debug-toggle",
            new()
            {
                Width = 88,
                Height = 88,
                Background = Plum,
                BorderColor = Lilac,
                BorderWidth = 3,
                Radius = 16,
                Padding = new Insets(18),
            }
        );
        // Grow makes the mark fill the room inside a debug-toggle: 88 less a padding of 18 on both
        // sides leaves 52, borders aside.
        Define(
            "debug-toggle-mark",
            new()
            {
                Grow = 1,
                Background = Gold,
                Radius = 8,
            }
        );
        // White at an alpha of 0.05 lightens whatever is behind it, so a foldout nested in another
        // stands out a little more at each level.
        Define(
            "debug-foldout",
            new()
            {
                Spacing = 4,
                Background = new Color(1, 1, 1, 0.05f),
                Radius = 16,
                Padding = new Insets(8),
            }
        );
        Define(
            "debug-foldout-header",
            new()
            {
                Direction = FlexDirection.Row,
                MinHeight = RowHeight,
                Spacing = 12,
                Padding = new Insets(12, 0),
            }
        );
        // The fixed width keeps the title from shifting when the arrow text changes between v and
        // >.
        Define(
            "debug-foldout-arrow",
            new()
            {
                Width = 36,
                TextColor = Gold,
                Bold = true,
            }
        );
        Define(
            "debug-foldout-title",
            new()
            {
                Grow = 1,
                FontSize = 32,
                Bold = true,
                TextColor = Gold,
            }
        );
        // The Spacing equals the 6 that DebugScrollView gives its column, so rows are equally far
        // apart inside and outside a foldout.
        Define("debug-foldout-content", new() { Spacing = 6, Padding = new Insets(8, 0, 8, 8) });
        Define(
            "debug-dropdown",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 16,
                MinHeight = RowHeight,
            }
        );
        // The platform's control label and debug-panel-menu-control-label-name are 380 wide too;
        // change the three together to keep the label columns equal.
        Define("debug-dropdown-label", new() { Width = 380, TextColor = Dim });
        // Grow gives the button what the label leaves of the row, or the whole row when an empty
        // label is hidden.
        Define(
            "debug-dropdown-button",
            new()
            {
                Grow = 1,
                Background = Plum,
                BorderColor = Lilac,
            }
        );
        // Position and size are missing here because Open floats and stretches the popup's node
        // itself. The Padding leaves a dimmed band around the list, where a click closes the
        // popup.
        Define(
            "debug-dropdown-popup",
            new() { Background = new Color(0.05f, 0.03f, 0.12f, 0.8f), Padding = new Insets(80, 200) }
        );
        Define(
            "debug-dropdown-popup-list",
            new()
            {
                Background = Night,
                BorderColor = Lilac,
                BorderWidth = 3,
                Radius = 20,
            }
        );
        // The BorderWidth of 0 is a set value, so it removes a border given by a lower class;
        // leaving it out would keep that border.
        Define(
            "debug-dropdown-option",
            new()
            {
                Background = Plum,
                Radius = 10,
                BorderWidth = 0,
            }
        );
        // Open adds this class after debug-dropdown-option, so its border of 3 replaces the 0
        // there, while the Radius of 10 remains.
        Define(
            "debug-dropdown-option-selected",
            new()
            {
                Background = Lilac,
                BorderColor = Gold,
                BorderWidth = 3,
            }
        );
        Define(
            "debug-text-field",
            new()
            {
                Height = RowHeight,
                Grow = 1,
                Background = new Color(0, 0, 0, 0.35f),
                BorderColor = Lilac,
                BorderWidth = 2,
                Radius = 12,
            }
        );
        // The Radius is half the Height, 32 / 2 = 16, which makes the ends round; change them
        // together.
        Define(
            "debug-progress",
            new()
            {
                Height = 32,
                Background = Plum,
                Radius = 16,
            }
        );
        // No size is given, because DebugProgressBar sets the fill's extent through its anchors.
        // The Radius repeats that of the bar so that the ends match.
        Define("debug-progress-fill", new() { Background = Gold, Radius = 16 });
        Define("debug-icon", new() { Width = 56, Height = 56 });
    }

    private static void DefinePanel()
    {
        // The background is Night as fractions, 0x24 / 255 = 0.141, 0x1b / 255 = 0.106 and 0x45 /
        // 255 = 0.271, with an alpha of 0.97. It is a separate value, so a change to Night has to
        // be repeated here.
        Define(
            "debug-panel",
            new()
            {
                Grow = 1,
                Background = new Color(0.141f, 0.106f, 0.271f, 0.97f),
                Padding = new Insets(16),
                Spacing = 12,
            }
        );
        // The close button and the tab buttons below repeat this height of 104, so the three have
        // to change together.
        Define(
            "debug-panel-top-container",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 8,
                Height = 104,
            }
        );
        Define(
            "debug-panel-close-button",
            new()
            {
                Width = 96,
                Height = 104,
                Background = Red,
                BorderColor = Color.FromHex("#9c2038"),
            }
        );
        // Grow hands the tabs the width that the fixed 96 of the close button leaves.
        Define(
            "debug-panel-tabs-container",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 4,
                Grow = 1,
            }
        );
        Define(
            "debug-panel-tabs-button",
            new()
            {
                Direction = FlexDirection.Row,
                Height = 104,
                Padding = new Insets(12, 16),
                Background = Plum,
                Radius = 18,
                Justify = Align.Center,
            }
        );
        Define(
            "debug-panel-tabs-button-selected",
            new()
            {
                Background = Lilac,
                BorderColor = Gold,
                BorderWidth = 4,
            }
        );
        Define("debug-panel-tabs-button-icon", new() { Width = 64, Height = 64 });
        Define(
            "debug-panel-tabs-button-label",
            new()
            {
                FontSize = 26,
                TextAlign = TextAlign.Center,
                Bold = true,
            }
        );
        Define("debug-panel-content-container", new() { Grow = 1 });
        Define("debug-panel-page", new() { Grow = 1, Spacing = 12 });
        Define(
            "debug-panel-navigation-page-header",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 16,
                Height = 96,
            }
        );
        // The sides equal the header's Height of 96, which makes the button a square that fills
        // the row's height.
        Define(
            "debug-panel-navigation-page-header-backbutton",
            new()
            {
                Width = 96,
                Height = 96,
                Background = Plum,
                Radius = 18,
                Icon = "Icons/icon-back",
            }
        );
        // The fixed width keeps a long name of the previous page from pushing the current title
        // aside; without Wrap it is cut with an ellipsis.
        Define("debug-panel-navigation-page-header-prevpagename", new() { TextColor = Dim, Width = 300 });
        Define(
            "debug-panel-navigation-page-header-pagename",
            new()
            {
                Grow = 1,
                FontSize = 36,
                Bold = true,
                TextColor = Gold,
            }
        );
        Define("debug-panel-menu-group", new() { });
        // MinHeight and not Height, so that a name wrapping onto several lines can make its row
        // taller.
        Define(
            "debug-panel-menu-control",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 16,
                MinHeight = RowHeight,
                Padding = new Insets(4, 0),
            }
        );
        Define(
            "debug-panel-menu-control-label-name",
            new()
            {
                Width = 380,
                TextColor = Dim,
                Wrap = true,
            }
        );
        Define("debug-panel-menu-control-label-value", new() { Grow = 1, Wrap = true });
        Define("debug-panel-menu-control-toggle", new() { });
        Define("debug-panel-menu-control-button", new() { Grow = 1 });
        Define("debug-panel-menu-control-dropdown", new() { Grow = 1 });
        Define("debug-panel-menu-control-text-field", new() { Grow = 1 });
        // Start replaces the Center of debug-button on an element that has both, so the text
        // begins at the row's edge.
        Define("debug-panel-menu-control-subpage-button", new() { Grow = 1, Justify = Align.Start });
        Define(
            "debug-panel-menu-control-subpage-button-arrow",
            new()
            {
                Width = 56,
                Height = 56,
                Icon = "Icons/icon-subpage",
            }
        );
        // Laid over a row style such as debug-panel-menu-control, Column turns the direction so
        // that the parts stand above one another.
        Define(
            "debug-panel-vertical-label",
            new()
            {
                Direction = FlexDirection.Column,
                AlignItems = Align.Start,
                Justify = Align.Start,
                Spacing = 4,
            }
        );
    }

    private static void DefineConsole()
    {
        // The five arguments are all strings, so the compiler would not notice two swapped names;
        // keep them in the order of the parameters.
        DefineFilteredList(
            "debug-panel-console-scrollview-container",
            "debug-panel-console-bottom-container",
            "debug-panel-console-filter-container",
            "debug-panel-console-filter-text-input",
            "debug-panel-console-filter-empty-button"
        );
        Define("debug-panel-console-clear-button", new() { Width = 180 });
        Define(
            "debug-panel-console-entry",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 12,
                MinHeight = RowHeight,
                Padding = new Insets(8, 4),
                Background = new Color(1, 1, 1, 0.04f),
                Radius = 8,
            }
        );
        Define("debug-panel-console-entry-icon", new() { Width = 48, Height = 48 });
        // Without Wrap a long message stays a single line in the list;
        // debug-panel-console-entry-details-scrollview-text wraps, so the text can be read in full
        // there.
        Define("debug-panel-console-entry-text", new() { Grow = 1 });
        // The three severity classes set the Icon alone, so the size comes from whichever icon
        // class stands beside them, 48 in the list or 64 in the details.
        Define("debug-panel-console-entry-icon-error", new() { Icon = "Icons/icon-error" });
        Define("debug-panel-console-entry-icon-warning", new() { Icon = "Icons/icon-warning" });
        Define("debug-panel-console-entry-icon-verbose", new() { Icon = "Icons/icon-verbose" });
        // Covers the whole parent, and its Padding keeps the growing details panel away from the
        // edges.
        Define(
            "debug-panel-console-entry-details-background",
            new()
            {
                Absolute = true,
                Left = Length.Percent(0),
                Bottom = Length.Percent(0),
                Width = Length.Percent(100),
                Height = Length.Percent(100),
                Background = new Color(0.05f, 0.03f, 0.12f, 0.85f),
                Padding = new Insets(24, 120),
            }
        );
        Define(
            "debug-panel-console-entry-details-panel",
            new()
            {
                Grow = 1,
                Spacing = 12,
                Padding = new Insets(20),
                Background = Night,
                BorderColor = Lilac,
                BorderWidth = 3,
                Radius = 24,
            }
        );
        Define("debug-panel-console-entry-details-entry-icon", new() { Width = 64, Height = 64 });
        // Takes the height that the fixed bottom row leaves, so long text scrolls and does not
        // push the buttons out.
        Define("debug-panel-console-entry-details-scrollview", new() { Grow = 1 });
        Define("debug-panel-console-entry-details-scrollview-text", new() { Wrap = true });
        Define(
            "debug-panel-console-entry-details-bottom-container",
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 16,
                Justify = Align.End,
                Height = RowHeight,
            }
        );
        Define("debug-panel-console-entry-details-copy-button", new() { Width = 220 });
        Define("debug-panel-console-entry-details-close-button", new() { Width = 220 });
        // These plain numbers do not scale with the parent as percentages do. The right edge lies
        // at 24 + 1032 = 1056, which leaves an equal margin of 24 where the parent is 1080 wide.
        Define(
            "debug-panel-console-notification",
            new()
            {
                Absolute = true,
                Left = 24,
                Top = 24,
                Width = 1032,
                Height = 96,
                Direction = FlexDirection.Row,
                Spacing = 16,
                Padding = new Insets(20, 8),
                Background = Color.FromHex("#9c2038"),
                BorderColor = Red,
                BorderWidth = 3,
                Radius = 20,
            }
        );
        Define("debug-panel-console-notification-icon", new() { Width = 56, Height = 56 });
        Define("debug-panel-console-notification-label", new() { Grow = 1, Bold = true });
        // Has the same values as debug-panel-page, so the two kinds of page fill their room alike.
        Define("log-viewer-debug-panel-page", new() { Grow = 1, Spacing = 12 });
        Define("debug-panel-log-viewer-source-selection-pulldown", new() { });
        DefineFilteredList(
            "debug-panel-log-viewer-scrollview-container",
            "log-viewer-bottom-container",
            "debug-panel-log-viewer-filter-container",
            "debug-panel-log-viewer-filter-text-input",
            "debug-panel-log-viewer-filter-empty-button"
        );
    }

    // The console and the log viewer frame their lists alike: a dark well, and below it a row with the text filter.
    private static void DefineFilteredList(
        string scrollView,
        string bottomRow,
        string filterRow,
        string filterInput,
        string filterEmptyButton
    )
    {
        // Grow gives the list the height that the bottom row, fixed at RowHeight, does not use.
        Define(
            scrollView,
            new()
            {
                Grow = 1,
                Background = new Color(0, 0, 0, 0.25f),
                Radius = 12,
            }
        );
        Define(
            bottomRow,
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 12,
                Height = RowHeight,
            }
        );
        // Growing lets the filter share the bottom row with fixed neighbours, such as the
        // console's clear button of 180.
        Define(
            filterRow,
            new()
            {
                Direction = FlexDirection.Row,
                Spacing = 8,
                Grow = 1,
            }
        );
        // The input stretches over what the 88 wide button beside it leaves of the filter row.
        Define(filterInput, new() { Grow = 1 });
        Define(filterEmptyButton, new() { Width = 88 });
    }
}
