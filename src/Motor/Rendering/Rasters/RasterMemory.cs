using SkiaSharp;

namespace Motor;

/// <summary>What the game may know and ask of the rasters held for its artwork.</summary>
public static class RasterMemory
{
    /// <summary>The bytes of pixels held.</summary>
    public static long HeldBytes => RasterCache.Bytes;

    /// <summary>
    /// Lets go of the rasters that have not been drawn lately, down to a share of the room for them: first those that a
    /// larger raster of the same artwork can stand in for, then the oldest. Those of a screen that is gone are made
    /// again if it comes back.
    /// </summary>
    public static void TrimTo(double shareOfBudget) =>
        RasterCache.Trim((long)(RasterCache.BudgetBytes * shareOfBudget));

    /// <summary>
    /// Lets go of the rasters, not drawn on the last frame, that a larger raster of the same artwork can stand in for:
    /// drafts and the steps of a tween.
    /// </summary>
    public static void LetGoOfStandIns() => RasterCache.DropStandIns();

    /// <summary>
    /// Lets go of the parsed pictures of the shipped art that has not been painted since the last call: each holds its
    /// paths and paints on the C heap for as long as it is kept. One that is wanted again is read from its file on
    /// another thread, while the nearest raster of it, if any, stands in.
    /// </summary>
    /// <returns>How many were let go.</returns>
    public static int LetGoOfIdlePictures() => SvgArtwork.LetGoOfIdle();

    /// <summary>
    /// Lets go of what Skia keeps to draw faster: the glyphs of the text it has drawn, and its cache of blurs and
    /// decoded images. Both are made again as they are needed, and text is drawn once into a raster of its own.
    /// </summary>
    public static void PurgeDrawingCaches()
    {
        SKGraphics.PurgeFontCache();
        SKGraphics.PurgeResourceCache();
    }
}
