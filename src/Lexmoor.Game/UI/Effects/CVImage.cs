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

        // A collapsed border is drawn beyond the rectangle, where it is cut off.
        float Overhang(bool collapsed, float width) => collapsed ? -width * SliceScale : 0;
        var overhang = new Insets(
            Overhang(CollapseLeft, border.Left),
            Overhang(CollapseTop, border.Top),
            Overhang(CollapseRight, border.Right),
            Overhang(CollapseBottom, border.Bottom)
        );
        painter.Push();
        painter.ClipRect(Node.Rect, 0);
        painter.DrawSliced(Sprite, Node.Rect.Inset(overhang), Color, SliceScale, PreserveBorderAspect);
        painter.Pop();
    }
}
