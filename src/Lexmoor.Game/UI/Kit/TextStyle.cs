namespace LexmoorSolitaire;

/// <summary>How a piece of text looks. Vary a preset with <c>with</c>: <c>TextStyle.Body with { Size = 34 }</c>.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    // On paper.
    public static readonly TextStyle Display = new(116, Theme.Ink);
    public static readonly TextStyle Heading = new(52, Theme.Ink);
    public static readonly TextStyle Body = new(40, Theme.Ink) { Wrap = true, Weight = FontWeight.SemiBold };
    public static readonly TextStyle Strong = new(38, Theme.Ink);
    public static readonly TextStyle Caption = new(32, Theme.FadedInk) { Wrap = true };

    // On dark surfaces.
    public static readonly TextStyle LightHeading = Heading with { Color = Color.White };
    public static readonly TextStyle LightBody = Body with { Color = Color.White };
    public static readonly TextStyle LightStrong = Strong with { Color = Color.White };
    public static readonly TextStyle LightCaption = Caption with { Color = Theme.Moonlight };
    public static readonly TextStyle Accent = Strong with { Color = Theme.Candle };

    // On anything.
    public static readonly TextStyle Banner = Outlined(76);
    public static readonly TextStyle Amount = Outlined(42);

    public Color? Outline { get; init; }
    public FontWeight Weight { get; init; } = FontWeight.Bold;
    public TextAlign Alignment { get; init; } = TextAlign.Center;

    /// <summary>Text that does not wrap shrinks to stay on one line.</summary>
    public bool Wrap { get; init; }

    public TextStyle Left => this with { Alignment = TextAlign.Left };
    public TextStyle Right => this with { Alignment = TextAlign.Right };

    /// <summary>White with a dark edge, which is the lip of <paramref name="tone"/> on a piece of that tone.</summary>
    public static TextStyle Outlined(float size, Tone? tone = null) =>
        new(size, Color.White) { Outline = tone?.Lip ?? Theme.Night };

    public void ApplyTo(Label label)
    {
        label.FontSize = Size;
        label.MinFontSize = Math.Min(Size, Theme.MinTextSize);
        label.Color = Color;
        label.Weight = Weight;
        label.Alignment = Alignment;
        label.VerticalAlignment = VerticalAlign.Middle;
        label.Wrap = Wrap;
        label.OutlineColor = Outline ?? Color.Clear;
        label.OutlineWidth = Outline is null ? 0 : Math.Max(3, Size * 0.085f);
    }
}
