/*
 * Resolves an element's style and writes it to its Motor node. Apply layers the settings from
 * weakest to strongest: the element's base style, each known class in list order, then the inline
 * values. The merged style goes to layout first, then to the background box, then to the element's
 * own text styling. All elements share one table of classes, so a definition must be in place
 * before Apply runs on an element that is to use it.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>Turns an element's class names into layout and looks, in the order the classes were added.</summary>
public static partial class DebugStyleSheet
{
    private static readonly Dictionary<string, DebugStyle> Classes = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the style of a class; later elements and restyled ones use it.</summary>
    public static void Define(string className, DebugStyle style) => Classes[className] = style;

    /// <summary>
    /// Gives null for a class that was never defined. Names are compared ordinally, so case
    /// matters.
    /// </summary>
    public static DebugStyle? Find(string className) => Classes.GetValueOrDefault(className);

    public static void Apply(DebugElement element)
    {
        var style = element.BaseStyle;
        foreach (var className in element.ClassList)
        {
            // A name without a definition is skipped, so a class may serve as a mere marker. For
            // two classes that set the same value, the one added later wins.
            if (Classes.TryGetValue(className, out var own))
                style = own.Over(style);
        }
        style = element.Style.Values.Over(style);
        ApplyLayout(element, style);
        ApplyBox(element, style);
        element.ApplyTextStyle(style);
    }

    private static void ApplyLayout(DebugElement element, DebugStyle style)
    {
        var node = element.Node;
        // Elements that don't own their layout, such as text fields and scroll views, keep the
        // arrangement their node was built with. A style without a direction leaves the present
        // layout group alone.
        if (style.Direction is { } direction && element.OwnsLayout)
        {
            var group = node.GetEnabled<LayoutGroup>();
            var wanted = direction == FlexDirection.Row ? typeof(RowLayout) : typeof(ColumnLayout);
            if (group?.GetType() != wanted)
            {
                // The old group has to be gone at once, because the new one is added to the same
                // node in the next step.
                group?.DestroyNow();
                group = direction == FlexDirection.Row ? node.Add(new RowLayout()) : node.Add(new ColumnLayout());
            }
            var stack = (StackLayout)group;
            var cross = Fraction(style.AlignItems ?? (direction == FlexDirection.Row ? Align.Center : Align.Stretch));
            var main = Fraction(style.Justify ?? Align.Start);
            // Only a column stretches its children, and it does so unless AlignItems names
            // something other than Stretch.
            stack.Stretch = style.AlignItems is null or Align.Stretch && direction == FlexDirection.Column;
            // Fractions count from the start, while the vertical axis counts from the bottom,
            // hence the 1 minus. A row with default settings gives (0, 0.5), left and centred; a
            // default column gives (0, 1), top left.
            stack.Alignment =
                direction == FlexDirection.Row ? new Vector2(main, 1 - cross) : new Vector2(cross, 1 - main);
            stack.Padding = style.Padding ?? default;
            stack.Spacing = style.Spacing ?? 0;
            if (stack is RowLayout row)
                row.SpreadsAround = style.Justify == Align.SpaceAround;
            node.GetOrAdd<AutoSize>();
        }
        if (style.Absolute is true)
            PlaceAbsolutely(node, style);
        else if (style.Width is { IsPercent: false } || style.Height is { IsPercent: false })
            node.Sized(
                style.Width is { IsPercent: false } w ? w.Value : null,
                style.Height is { IsPercent: false } h ? h.Value : null
            );
        // Growth and minimum sizes apply to absolute and laid out elements alike; an unset one
        // writes nothing to the node.
        if (style.Grow is { } grow)
            node.Growing(grow);
        if (style.MinHeight is { } minHeight)
            node.GetOrAdd<LayoutItem>().MinHeight = minHeight;
        if (style.MinWidth is { } minWidth)
            node.GetOrAdd<LayoutItem>().MinWidth = minWidth;
    }

    // Percentages become anchors, so the element keeps its share of the parent whatever the parent's size.
    private static void PlaceAbsolutely(Node node, DebugStyle style)
    {
        node.Floating();
        var (left, bottom) = (style.Left ?? 0, style.Bottom ?? 0);
        // All four values must be percentages to take this path. Left 25, bottom 0, width 50 and
        // height 100 give anchors from (0.25, 0) to (0.75, 1). An unset left or bottom becomes 0
        // units, which is no percentage.
        if (
            left.IsPercent
            && bottom.IsPercent
            && style.Width is { IsPercent: true } w
            && style.Height is { IsPercent: true } h
        )
        {
            node.AnchorMin = new Vector2(left.Value, bottom.Value) / 100;
            node.AnchorMax = new Vector2(left.Value + w.Value, bottom.Value + h.Value) / 100;
            node.SetOffsets(Vector2.Zero, Vector2.Zero);
            return;
        }
        // A set right or top picks that edge and wins over left or bottom. Its offset is negated,
        // so right 10 becomes -10 and moves the element inwards.
        var anchor = new Vector2(style.Right is null ? 0 : 1, style.Top is null ? 0 : 1);
        var size = new Vector2(style.Width?.Value ?? node.Width, style.Height?.Value ?? node.Height);
        node.Sized(size.X, size.Y);
        node.Docked(
            anchor,
            style.Right is { } right ? -right.Value : left.Value,
            style.Top is { } top ? -top.Value : bottom.Value
        );
    }

    private static void ApplyBox(DebugElement element, DebugStyle style)
    {
        var box = element.Node.Get<DebugBox>();
        // An element with nothing to draw that also ignores picking needs no box. Once a box
        // exists it is updated regardless, so that a colour dropped from the style is cleared as
        // well.
        if (
            style.Background is null
            && style.BorderColor is null
            && style.Icon is null
            && box is null
            && element.PickingIgnore
        )
            return;
        box ??= element.Node.Add(new DebugBox());
        box.Fill = style.Background;
        box.Border = style.BorderColor;
        box.BorderWidth = style.BorderWidth ?? 0;
        box.Radius = style.Radius ?? 0;
        box.HitTarget = !element.PickingIgnore;
        if (style.Icon is { } icon)
            element.ShowIcon(DebugArt.TryLoad(icon));
    }

    /// <summary>
    /// Start, Stretch and SpaceAround all give 0; stretching and spreading are set on the layout
    /// group instead.
    /// </summary>
    private static float Fraction(Align align) =>
        align switch
        {
            Align.Center => 0.5f,
            Align.End => 1,
            _ => 0,
        };
}
