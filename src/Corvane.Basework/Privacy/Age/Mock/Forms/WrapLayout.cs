/*
 * Flows child nodes into lines no wider than the space given. Lines decides where to break, and
 * both the height measurement and Arrange read it, so the measured height fits the placed lines as
 * long as both get the same width. MeasureContentWidth leaves breaking aside and gives the width
 * of everything on one line.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Places children from left to right at their own widths, starting a new line below where one runs out.</summary>
internal sealed class WrapLayout : LayoutGroup
{
    protected override float MeasureContentWidth(List<Node> items)
    {
        var total = 0f;
        foreach (var item in items)
            total += LayoutSystem.MeasureWidth(item);
        return total;
    }

    protected override float MeasureContentHeight(List<Node> items, float width)
    {
        var height = 0f;
        foreach (var (line, lineHeight) in Lines(items, width))
            height += lineHeight;
        return height;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var top = area.YMax;
        foreach (var (line, lineHeight) in Lines(items, area.Width))
        {
            var x = area.X;
            foreach (var item in line)
            {
                var width = Math.Min(LayoutSystem.MeasureWidth(item), area.Width);
                var height = LayoutSystem.MeasureHeight(item, width);
                // Centres the item in its line: with top 100, a line height of 40 and an item
                // height of 20, y is 70 and the item spans 70 to 90.
                Place(item, new Rect(x, top - (lineHeight + height) / 2, width, height));
                x += width;
            }
            top -= lineHeight;
        }
    }

    private static IEnumerable<(List<Node> Line, float Height)> Lines(List<Node> items, float width)
    {
        var (line, used, height) = (new List<Node>(), 0f, 0f);
        foreach (var item in items)
        {
            var itemWidth = Math.Min(LayoutSystem.MeasureWidth(item), width);
            // The count check keeps an empty line from being returned.
            if (line.Count > 0 && used + itemWidth > width)
            {
                yield return (line, height);
                (line, used, height) = ([], 0, 0);
            }
            line.Add(item);
            used += itemWidth;
            height = Math.Max(height, LayoutSystem.MeasureHeight(item, itemWidth));
        }
        if (line.Count > 0)
            yield return (line, height);
    }
}
