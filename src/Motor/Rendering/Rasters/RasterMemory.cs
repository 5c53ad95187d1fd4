namespace Motor;

/// <summary>What the game may know and ask of the rasters held for its artwork.</summary>
public static class RasterMemory
{
    /// <summary>The bytes of pixels held.</summary>
    public static long HeldBytes => RasterCache.Bytes;

    /// <summary>
    /// Lets go of the rasters that have not been drawn lately, the oldest first, down to a share of the room for them.
    /// Those of a screen that is gone are made again if it comes back.
    /// </summary>
    public static void TrimTo(double shareOfBudget) =>
        RasterCache.Trim((long)(RasterCache.BudgetBytes * shareOfBudget));
}
