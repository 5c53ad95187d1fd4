/*
 * Paints the source artwork, then tints the result, leaving size and readiness to the source.
 */
using SkiaSharp;

namespace Motor;

/// <summary>Another artwork under a wash of colour.</summary>
internal sealed class VeiledArtwork(Artwork source, Color veil) : Artwork
{
    public override Vector2 Size => source.Size;

    public override bool CanPaintOffMainThread => source.CanPaintOffMainThread;

    public override bool IsReady => source.IsReady;

    public override void GetReady() => source.GetReady();

    public override void Paint(SKCanvas canvas)
    {
        source.Paint(canvas);
        // SrcATop keeps the alpha already on the canvas, so empty pixels stay empty.
        canvas.DrawColor(veil.ToSkia(), SKBlendMode.SrcATop);
    }
}
