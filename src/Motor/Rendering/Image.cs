namespace Motor;

/// <summary>Shows a sprite tinted by its colour or, when stretched without a sprite, a rectangle of that colour.</summary>
public class Image(Sprite? sprite) : Graphic
{
    public Image()
        : this(null) { }

    public Sprite? Sprite
    {
        get;
        set => SetVisual(ref field, value);
    } = sprite;

    public ImageFit Fit
    {
        get;
        set => SetVisual(ref field, value);
    }

    /// <summary>Whether a sprite with a border is drawn nine-sliced (the default) or stretched whole.</summary>
    public bool Sliced
    {
        get;
        set => SetVisual(ref field, value);
    } = true;

    /// <summary>Scales the border of a nine-sliced sprite.</summary>
    public float SliceScale
    {
        get;
        set => SetVisual(ref field, value);
    } = 1;

    public FillMode FillMode
    {
        get;
        set => SetVisual(ref field, value);
    }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetVisual(ref field, MathUtil.Clamp01(value));
    } = 1;

    public bool Greyscale
    {
        get;
        set => SetVisual(ref field, value);
    }

    /// <summary>Shows the sprite's shape alone, filled with the colour.</summary>
    public bool Silhouette
    {
        get;
        set => SetVisual(ref field, value);
    }

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool Additive
    {
        get;
        set => SetVisual(ref field, value);
    }

    public float CornerRadius
    {
        get;
        set => SetVisual(ref field, value);
    }

    public Material? Material
    {
        get;
        set
        {
            if (SetVisual(ref field, value))
                _renderMaterialIsDirty = true;
        }
    }

    /// <summary>
    /// Turns the image's own material (null for none) into the one it is drawn with, while set; the image's
    /// <see cref="Material"/> stays as it is. It is asked again after <see cref="SetMaterialDirty"/>.
    /// </summary>
    public Func<Material?, Material?>? MaterialModifier
    {
        get;
        set
        {
            if (SetVisual(ref field, value))
                _renderMaterialIsDirty = true;
        }
    }

    /// <summary>The material the image is drawn with.</summary>
    public Material? RenderMaterial
    {
        get
        {
            if (_renderMaterialIsDirty)
                (_renderMaterial, _renderMaterialIsDirty) = (MaterialModifier?.Invoke(Material) ?? Material, false);
            return _renderMaterial;
        }
    }

    private Material? _renderMaterial;
    private bool _renderMaterialIsDirty;

    /// <summary>Has the material modifier asked again before the next frame.</summary>
    public void SetMaterialDirty()
    {
        _renderMaterialIsDirty = true;
        NoteVisualChange();
    }

    /// <summary>The sprite drawn: the material's main texture where it gives one, else the image's own.</summary>
    private Sprite? Drawn => RenderMaterial?.GetSprite(MaterialProperty.MainTexture) ?? Sprite;

    // A blur spreads past the rectangle, by twice its radius at most.
    protected internal override Rect DrawnBounds =>
        RenderMaterial is { Effect: MaterialEffect.Blur } blur
            ? Node.Rect.Inset(new Insets(-2 * blur.GetFloat(MaterialProperty.BlurRadius)))
            : Node.Rect;

    // A part of a figure drawn on a canvas of the whole figure shows a move only where it holds ink, which may lie
    // much nearer a pivot than the canvas's corners.
    internal override Rect ShownBounds
    {
        get
        {
            if (Drawn is not { IsSliced: false, Artwork: { Inked: { } ink } artwork } || RenderMaterial is not null)
                return DrawnBounds;
            var target = FittedRect();
            var unit = target.Size / artwork.Size;
            return new Rect(
                target.X + ink.X * unit.X,
                target.YMax - ink.YMax * unit.Y,
                ink.Width * unit.X,
                ink.Height * unit.Y
            );
        }
    }

    // Only where a picture holds ink do its pixels change when it moves, so a figure's part on a canvas of the whole
    // figure changes only its own pixels. Recoloured as a whole, it may show beyond them.
    internal override void AddDrawnAreas(List<Rect> areas) =>
        areas.Add(Greyscale || Silhouette ? DrawnBounds : ShownBounds);

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0 || (Drawn is null && Fit != ImageFit.Stretch))
            return;
        var target = FittedRect();
        var frame = Fit == ImageFit.Cover ? Node.Rect : target;
        var isCropped = Drawn is not null && (Fit == ImageFit.Cover || CornerRadius > 0);
        if (!isCropped && FillAmount >= 1)
        {
            DrawWhole(painter, target);
            return;
        }

        painter.Push();
        if (isCropped)
            painter.ClipRect(frame, CornerRadius);
        if (FillAmount < 1)
            ClipToFill(painter, frame);
        DrawWhole(painter, target);
        painter.Pop();
    }

    private Rect FittedRect()
    {
        var rect = Node.Rect;
        if (Drawn is not { } sprite || Fit == ImageFit.Stretch)
            return rect;
        var ratio = rect.Size / sprite.Size;
        var size = sprite.Size * (Fit == ImageFit.Contain ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
        return new Rect(rect.Center - size / 2, size);
    }

    private void DrawWhole(Painter painter, Rect target)
    {
        painter.Additive = Additive;
        painter.Shading =
            Silhouette ? Shading.Silhouette
            : Greyscale ? Shading.Greyscale
            : Shading.Normal;
        using var effect = new MaterialPass(painter, RenderMaterial, target);
        var sprite = Drawn;
        if (sprite is null)
            painter.FillRect(target, Color, CornerRadius);
        else if (Sliced && sprite.IsSliced && Fit == ImageFit.Stretch)
            painter.DrawSliced(sprite, target, Color, SliceScale);
        else
            painter.DrawSprite(sprite, target, Color);
    }

    private void ClipToFill(Painter painter, Rect frame)
    {
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            var sweep = FillAmount * (FillMode == FillMode.Clockwise ? -360 : 360);
            painter.ClipSector(frame.Center, frame.Size.Length(), 90, sweep);
            return;
        }
        var empty = frame.Size * (1 - FillAmount);
        var cut = FillMode switch
        {
            FillMode.FromLeft => new Insets(0, 0, empty.X, 0),
            FillMode.FromRight => new Insets(empty.X, 0, 0, 0),
            FillMode.FromBottom => new Insets(0, empty.Y, 0, 0),
            _ => new Insets(0, 0, 0, empty.Y),
        };
        painter.ClipRect(frame.Inset(cut));
    }
}
