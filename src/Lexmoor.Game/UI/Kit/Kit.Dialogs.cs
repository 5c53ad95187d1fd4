namespace LexmoorSolitaire;

public static partial class Kit
{
    private const float TitleBarHeight = 168;

    /// <summary>A framed sheet of paper under a title ribbon, with a close button; the body is a column.</summary>
    public static Node Dialog(string title, out LxButton close, params IEnumerable<Node> body) =>
        Dialog(DialogStyle.Standard, title, out close, body);

    public static Node Dialog(string title, params IEnumerable<Node> body) => Dialog(DialogStyle.Standard, title, body);

    public static Node Dialog(DialogStyle style, string title, out LxButton close, params IEnumerable<Node> body) =>
        Dialog(style, title, body).Wearing(CloseButton(out close), Anchor.TopRight, -44, 78);

    public static Node Dialog(DialogStyle style, string title, params IEnumerable<Node> body)
    {
        var ribbon = Ribbon(title, style.Ribbon, Math.Min(style.Width + 96, Screen.Width - 16));
        var paper = Column(body).On(Skin.Paper).Padded(new Insets(40, 48, 40, 40)).Spaced(28).Named("Paper");
        return Column(ribbon.Floating().At(Anchor.Top, y: 24), style.Height is null ? paper : paper.Growing())
            .On(Skin.Frame)
            .Padded(new Insets(28, 64, 28, 28))
            .Sized(style.Width, style.Height)
            .At(Anchor.Center, y: -50)
            .Blocking()
            .Named("Dialog");
    }

    /// <summary>A whole screen on the night under a title bar; the body is a column that fills the rest.</summary>
    public static Node Page(string title, out LxButton close, params IEnumerable<Node> body) =>
        Page(title, body).Containing(CloseButton(out close, Tone.Red).At(Anchor.TopRight, -84, -TitleBarHeight / 2));

    public static Node Page(string title, params IEnumerable<Node> body) =>
        Overlay(
                Row(Text(title, TextStyle.Outlined(64)))
                    .On(Skin.TitleBar)
                    .Padded(160, 0)
                    .Band(Anchor.Top, TitleBarHeight),
                Column(body).Padded(Theme.LargeGap).Aligned(Anchor.Top).Stretched(new Insets(0, TitleBarHeight, 0, 0))
            )
            .On(Skin.Page)
            .Blocking();

    /// <summary>A scrim with a spinner and a message, which may stay empty.</summary>
    public static Node WaitCover(out Label message) =>
        Scrim()
            .Containing(
                Spinner(168),
                Text(out message, TextStyle.LightBody).Band(Anchor.Center, 160, y: -190, sideMargin: 120)
            );

    /// <summary>How high the bar along the foot of the screen is, the home's nav bar or the board's boosters.</summary>
    public const float BottomBarHeight = 190;

    /// <summary>How far the selected tab of the home's nav bar rises above the bar.</summary>
    public const float BottomBarRise = 40;

    /// <summary>The line near the foot of the screen that says an animation can be skipped. It lies just above the
    /// bar at the foot and its raised tab, so that it never reads over a tab's or a booster's label.</summary>
    public static Node SkipHint(string text = "Click to skip") =>
        SkipHint(Anchor.Bottom, BottomBarHeight + BottomBarRise + 8, text);

    /// <summary>The same line where a dialog keeps it clear of what it shows, as in the place of the button that
    /// follows the animation.</summary>
    public static Node SkipHint(Vector2 edge, float y, string text = "Click to skip") =>
        Text(text, TextStyle.Outlined(40) with { Color = Theme.Moonlight }).Band(edge, SkipHintHeight, y: y);

    /// <summary>How high the line of <see cref="SkipHint(string)"/> is.</summary>
    public const float SkipHintHeight = 64;
}
