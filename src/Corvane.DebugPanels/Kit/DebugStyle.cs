/*
 * Describes a look as a set of nullable members, where null means that the style has no say in
 * that setting. Over merges two styles into one, so several classes can be laid on an element in
 * turn. The members are init-only, so a finished style can be shared; Over and with expressions
 * give a new record.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>What one style class sets; unset members leave the element as earlier classes made it.</summary>
public sealed record DebugStyle
{
    public FlexDirection? Direction { get; init; }
    public Align? AlignItems { get; init; }
    public Align? Justify { get; init; }
    public float? Grow { get; init; }
    public Length? Width { get; init; }
    public Length? Height { get; init; }
    public float? MinHeight { get; init; }
    public float? MinWidth { get; init; }
    public Insets? Padding { get; init; }
    public float? Spacing { get; init; }
    public Color? Background { get; init; }
    public Color? BorderColor { get; init; }
    public float? BorderWidth { get; init; }
    public float? Radius { get; init; }
    public float? FontSize { get; init; }
    public Color? TextColor { get; init; }
    public TextAlign? TextAlign { get; init; }
    public bool? Bold { get; init; }
    public bool? Wrap { get; init; }
    public bool? Absolute { get; init; }
    public Length? Left { get; init; }
    public Length? Right { get; init; }
    public Length? Top { get; init; }
    public Length? Bottom { get; init; }

    /// <summary>An art key drawn over the element's background.</summary>
    public string? Icon { get; init; }

    /// <summary>
    /// Takes each member from this style where it is set and from below where it is null, so the
    /// order of the two matters. Zero and false count as set: a BorderWidth of 0 over 3 gives 0,
    /// while null over 3 keeps 3. A new member of the record needs its own line here, or merging
    /// would silently drop it.
    /// </summary>
    public DebugStyle Over(DebugStyle below) =>
        new()
        {
            Direction = Direction ?? below.Direction,
            AlignItems = AlignItems ?? below.AlignItems,
            Justify = Justify ?? below.Justify,
            Grow = Grow ?? below.Grow,
            Width = Width ?? below.Width,
            Height = Height ?? below.Height,
            MinHeight = MinHeight ?? below.MinHeight,
            MinWidth = MinWidth ?? below.MinWidth,
            Padding = Padding ?? below.Padding,
            Spacing = Spacing ?? below.Spacing,
            Background = Background ?? below.Background,
            BorderColor = BorderColor ?? below.BorderColor,
            BorderWidth = BorderWidth ?? below.BorderWidth,
            Radius = Radius ?? below.Radius,
            FontSize = FontSize ?? below.FontSize,
            TextColor = TextColor ?? below.TextColor,
            TextAlign = TextAlign ?? below.TextAlign,
            Bold = Bold ?? below.Bold,
            Wrap = Wrap ?? below.Wrap,
            Absolute = Absolute ?? below.Absolute,
            Left = Left ?? below.Left,
            Right = Right ?? below.Right,
            Top = Top ?? below.Top,
            Bottom = Bottom ?? below.Bottom,
            Icon = Icon ?? below.Icon,
        };
}
