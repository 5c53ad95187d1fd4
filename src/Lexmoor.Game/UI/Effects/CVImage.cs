namespace LexmoorSolitaire;

/// <summary>A nine-sliced image that can leave out the border on some sides, as a tab does where it meets its page.</summary>
public sealed class CVImage : Image
{
    public bool CollapseLeft
    {
        get;
        set => SetVisual(ref field, value);
    }
    public bool CollapseRight
    {
        get;
        set => SetVisual(ref field, value);
    }
    public bool CollapseTop
    {
        get;
        set => SetVisual(ref field, value);
    }
    public bool CollapseBottom
    {
        get;
        set => SetVisual(ref field, value);
    }

    /// <summary>
    /// Whether a border too large for the image shrinks alike both ways, keeping its corners' shape (the default), or
    /// each way only as far as that way must.
    /// </summary>
    public bool PreserveBorderAspect
    {
        get;
        set => SetVisual(ref field, value);
    } = true;

    private bool IsCollapsed => CollapseLeft || CollapseRight || CollapseTop || CollapseBottom;

    protected override void Draw(Painter painter)
    {
        if (!Sliced || Sprite is not { IsSliced: true, Border: var border })
        {
            // A borderless sprite leaves nothing to collapse: the image is drawn plain from then on, whatever it shows.
            if (Sprite is { IsSliced: false } && IsCollapsed && !PreserveBorderAspect)
                Sliced = false;
            base.Draw(painter);
            return;
        }

        // A collapsed border is drawn beyond the rectangle, where it is cut off; its size is the one that it has on
        // the rectangle itself, so that the sides left to show are as large as they would be without the collapse.
        var rect = Node.Rect;
        var scale = BorderScale(border, rect);
        var overhang = new Insets(
            CollapseLeft ? -border.Left * scale.X : 0,
            CollapseTop ? -border.Top * scale.Y : 0,
            CollapseRight ? -border.Right * scale.X : 0,
            CollapseBottom ? -border.Bottom * scale.Y : 0
        );
        painter.Push();
        painter.ClipRect(rect, 0);
        painter.DrawSliced(Sprite, rect.Inset(overhang), Color, scale);
        painter.Pop();
    }

    private Vector2 BorderScale(Insets border, Rect rect)
    {
        if (PreserveBorderAspect)
        {
            // A way with no border at all is measured against the sprite's own size instead, so that an image smaller
            // than its sprite that way still shrinks the borders of the other way with it.
            var size = Sprite!.Size;
            var fx = border.Horizontal > 0 ? rect.Width / (border.Horizontal * SliceScale) : rect.Width / size.X;
            var fy = border.Vertical > 0 ? rect.Height / (border.Vertical * SliceScale) : rect.Height / size.Y;
            return new Vector2(SliceScale * MathF.Min(1, MathF.Min(fx, fy)));
        }
        // A collapsed image shows its border at the sprite's own size, each way squeezed alone where it lacks room;
        // an image without a collapse leaves that squeeze to the drawing.
        if (!IsCollapsed)
            return new Vector2(SliceScale);
        return new Vector2(Squeeze(rect.Width, border.Horizontal), Squeeze(rect.Height, border.Vertical));

        static float Squeeze(float room, float border) => border > room ? room / border : 1;
    }
}
