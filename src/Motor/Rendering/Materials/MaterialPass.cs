/*
 * Wraps the drawing of an image in its material's effect. The constructor either sets a colour on
 * the painter, which the sprites drawn next take up, or opens a canvas layer that collects what is
 * drawn. Dispose then draws a shine band or pattern over that layer and restores the canvas, which
 * is when a blur or two-colour filter takes effect. Pushes and pops on the painter must balance in
 * between.
 */
using SkiaSharp;
using static Motor.MaterialProperty;

namespace Motor;

/// <summary>Applies a material to whatever is drawn between its creation and its disposal.</summary>
internal readonly ref struct MaterialPass
{
    /// <summary>
    /// Half the band's width at a ShineWidth of 1, where 1 is the distance from the image's centre
    /// to its edge.
    /// </summary>
    private const float BandWidth = 0.35f;
    private const float BandStrength = 0.6f;

    /// <summary>
    /// Shared between passes, so DrawBand sets its colour and filter before drawing. SrcATop keeps
    /// the band within the image's own pixels in the layer.
    /// </summary>
    private static readonly SKPaint BandPaint = new()
    {
        BlendMode = SKBlendMode.SrcATop,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(-1, 0),
            new SKPoint(1, 0),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        ),
    };

    /// <summary>
    /// On restoring its layer, SrcIn keeps the pattern only where the image has alpha and drops the
    /// image's colours.
    /// </summary>
    private static readonly SKPaint Inside = new() { BlendMode = SKBlendMode.SrcIn };

    private readonly Painter _painter;
    private readonly Rect _rect;

    /// <summary>Null unless a layer is open.</summary>
    private readonly Material? _layered;

    public MaterialPass(Painter painter, Material? material, Rect rect)
    {
        _painter = painter;
        _rect = rect;
        // A frame drawn in part adds to those of the frames before it.
        if (material is not null && !painter.MaterialsUsed.Contains(material))
            painter.MaterialsUsed.Add(material);
        // Cases that break have opened a layer; those that return leave _layered null, so that
        // Dispose restores nothing. Mixing these up would unbalance the canvas's saves.
        switch (material?.Effect)
        {
            case MaterialEffect.AddColor:
                painter.AddedColor = material.GetColor(AddedColor);
                return;
            case MaterialEffect.Shine or MaterialEffect.ProgressShine when IsBandInSight(material):
            case MaterialEffect.Pattern when material.GetSprite(Pattern) is not null:
                painter.Canvas.SaveLayer(rect.ToSkia(), null);
                break;
            case MaterialEffect.TwoColors or MaterialEffect.Blur:
                OpenFilteredLayer(material);
                break;
            default:
                return;
        }
        _layered = material;
    }

    /// <summary>Whether the effect looks different now than it did a frame ago, with no property changed.</summary>
    public static bool IsMoving(Material material) =>
        material.Effect switch
        {
            MaterialEffect.Shine => material.GetFloat(ShineSpeed) != 0
                && (IsBandInSight(material) || IsBandInSight(material, secondsAgo: Time.Delta)),
            MaterialEffect.Pattern => PatternSpeed(material) != Vector2.Zero,
            _ => false,
        };

    public void Dispose()
    {
        if (_layered is null)
            return;
        if (_layered.Effect is MaterialEffect.Shine or MaterialEffect.ProgressShine)
            DrawBand(_layered);
        else if (_layered.Effect == MaterialEffect.Pattern && _layered.GetSprite(Pattern) is { } tile)
            DrawPattern(_layered, tile);
        _painter.Canvas.Restore();
    }

    private static Vector2 PatternSpeed(Material material) =>
        new(material.GetFloat(PatternSpeedX), material.GetFloat(PatternSpeedY));

    private static float BandReach(Material material) => 1 + BandWidth * material.GetFloat(ShineWidth);

    /// <summary>
    /// At exactly its reach the band no longer touches the image. IsMoving also asks about a frame
    /// ago, so a band that has just left still counts as moving once more.
    /// </summary>
    private static bool IsBandInSight(Material material, float secondsAgo = 0) =>
        MathF.Abs(BandLocation(material, secondsAgo)) < BandReach(material);

    /// <summary>
    /// For ProgressShine at a width of 1, progress 0, 0.5 and 1 give -1.35, 0 and 1.35.
    /// </summary>
    private static float BandLocation(Material material, float secondsAgo = 0) =>
        material.Effect == MaterialEffect.ProgressShine
            ? (material.GetFloat(Progress) * 2 - 1) * BandReach(material)
            : material.GetFloat(ShineLocation)
                + material.GetFloat(ShineSpeed)
                    * ((float)Time.Elapsed - secondsAgo - material.GetFloat(ShineStartTime));

    private void OpenFilteredLayer(Material material)
    {
        var (tint, radius) = (material.GetColor(Tint), material.GetFloat(BlurRadius));
        var isBlur = material.Effect == MaterialEffect.Blur;
        // Half the radius is the blur's sigma, and the layer reaches twice the radius past the
        // rectangle, matching Image.DrawnBounds: 16 gives 8 and 32.
        using var blur = isBlur ? SKImageFilter.CreateBlur(radius / 2, radius / 2) : null;
        using var colors = isBlur
            ? null
            : ColorFilters.TwoTone(material.GetColor(DarkColor) + tint, material.GetColor(LightColor) + tint);
        using var paint = new SKPaint { ImageFilter = blur, ColorFilter = colors };
        _painter.Canvas.SaveLayer(_rect.Inset(new Insets(-radius * 2)).ToSkia(), paint);
    }

    private void DrawBand(Material material)
    {
        // Whatever the band's slant, a rising location moves it to the right.
        var (sin, cos) = MathF.SinCos(material.GetFloat(ShineRotation) * MathUtil.DegreesToRadians);
        var across = new Vector2(cos, sin) * (cos < 0 ? -1 : 1);
        var extent = Vector2.Dot(Vector2.Abs(across), _rect.Size / 2);
        var color = material.GetColor(ShineColor);
        BandPaint.Color = Color.White.WithAlpha(color.A * BandStrength).ToSkia();
        BandPaint.ColorFilter = ColorFilters.For(Shading.Normal, color, Color.Clear);

        // Maps the square from -1 to 1 onto the band: x to its half width, y to the image's
        // diagonal, so that it crosses the whole image at any slant.
        _painter.Push(
            Matrix3x2.CreateScale(extent * (BandReach(material) - 1), _rect.Size.Length())
                * Matrix3x2.CreateRotation(MathF.Atan2(across.Y, across.X))
                * Matrix3x2.CreateTranslation(_rect.Center + across * extent * BandLocation(material))
        );
        _painter.Canvas.DrawRect(-1, -1, 2, 2, BandPaint);
        _painter.Pop();
    }

    private void DrawPattern(Material material, Sprite tile)
    {
        const float MostRepeats = 32;
        var tiling = material.GetVector(PatternTiling);
        // The clamp rules out division by zero and bounds the number of tiles drawn.
        var size = _rect.Size / Vector2.Clamp(new(tiling.X, tiling.Y), new(1 / MostRepeats), new(MostRepeats));
        var offset = new Vector2(tiling.Z, tiling.W) + PatternSpeed(material) * (float)Time.Elapsed;
        var shift = new Vector2(MathUtil.Repeat(offset.X, 1), MathUtil.Repeat(offset.Y, 1));
        var turn = Matrix3x2.CreateRotation(material.GetFloat(PatternRotation) * MathUtil.DegreesToRadians);
        // Tiles from the centre to the turned image's edge. The shift, below 1, moves them left
        // and down, which the loops' inclusive upper end makes up for: with half at 1, columns -1
        // to 1 span from -1 - shift to 2 - shift.
        var half = new Rect(-_rect.Size / 2, _rect.Size).Transform(turn).Max / size;
        var (columns, rows) = (MathUtil.CeilToInt(half.X), MathUtil.CeilToInt(half.Y));
        var color = material.GetColor(PatternColor);

        _painter.Canvas.SaveLayer(Inside);
        _painter.Push(turn * Matrix3x2.CreateTranslation(_rect.Center));
        for (var row = -rows; row <= rows; row++)
        for (var column = -columns; column <= columns; column++)
            _painter.DrawSprite(tile, new Rect((new Vector2(column, row) - shift) * size, size), color);
        _painter.Pop();
        _painter.Canvas.Restore();
    }
}
