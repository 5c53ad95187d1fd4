namespace LexmoorSolitaire;

/// <summary>Glides an album's scroll view until a section stands at the top of the view, or as near as its range lets.</summary>
internal static class AlbumScrolling
{
    private const float Duration = 0.5f;
    private const float Margin = 24;

    public static Task GlideTo(ScrollView scroll, Node section)
    {
        if (!section.ActiveInHierarchy)
            return Task.CompletedTask;
        LayoutSystem.Flush();
        var distance = (scroll.Node.WorldRect.YMax - section.WorldRect.YMax) / scroll.Node.WorldScale.Y - Margin;
        var target = Math.Clamp(scroll.Offset.Y + distance, 0, scroll.Range.Y);
        var start = scroll.Offset.Y;
        scroll.StopMovement();
        return Motion
            .Animate(
                scroll.Node,
                Duration,
                t => scroll.Offset = scroll.Offset with { Y = start + (target - start) * t },
                Ease.OutQuad
            )
            .PlayAsync();
    }

    public static void ResetScrolling(ScrollView scroll)
    {
        scroll.StopMovement();
        scroll.Offset = Vector2.Zero;
    }
}
