using SkiaSharp;

namespace Motor;

/// <summary>
/// Keeps a raster of each artwork for each size at which it rests on screen. While a size is changing, the nearest
/// raster stands in, so that a scale tween rasterises once or twice rather than at every step.
/// </summary>
internal static class RasterCache
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Minifying = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private const long BudgetScreens = 16;
    private const long LeastBudgetBytes = 32 << 20;
    private const long MostBudgetBytes = 128 << 20;
    private const float MaxSide = 8192;
    private const float MaxPixels = 16 << 20;

    /// <summary>Scales that differ by less than this share count as one.</summary>
    private const float Tolerance = 0.04f;

    /// <summary>How far a stand-in may be magnified.</summary>
    private const float MaxStretch = 1.35f;

    private const int FramesToSettle = 6;
    private const float LargePixels = 300_000;
    private const float DraftPixels = 40_000;

    private static readonly HashSet<Raster> All = [];
    private static readonly SKImage Pixel = SKImage.Create(new SKImageInfo(1, 1));
    private static readonly Raster Nothing = new(new BitmapArtwork(Pixel, Vector2.One), Pixel, Vector2.One);
    private static readonly Dictionary<(Artwork, int, int), (long Since, long LastSeen)> Wishes = [];
    private static long _frame;
    private static bool _exact;

    /// <summary>Rasters grow with the window, and so does the room for them.</summary>
    public static long BudgetBytes =>
        Math.Clamp(
            BudgetScreens * Screen.PixelWidth * Screen.PixelHeight * sizeof(uint),
            LeastBudgetBytes,
            MostBudgetBytes
        );

    public static long Bytes { get; private set; }

    /// <summary>How many rasters have been made so far.</summary>
    public static int Made { get; private set; }

    /// <summary>
    /// Whether what is drawn now will not be seen, so that a missing raster is not made at once, but on another
    /// thread if the artwork allows.
    /// </summary>
    public static bool IsPreparing { get; set; }

    /// <summary>Whether a stand-in is on screen, which further frames will replace.</summary>
    public static bool IsSettling => Wishes.Count > 0;

    /// <summary>Whether the frame waits for every raster, as a picture of the screen does.</summary>
    public static bool IsExact => _exact;

    /// <param name="exact">Whether to wait for every raster instead of using stand-ins, as a picture must.</param>
    public static void BeginFrame(bool exact)
    {
        _frame++;
        _exact = exact;
    }

    public static void EndFrame()
    {
        foreach (var (key, wish) in Wishes)
        {
            if (wish.LastSeen != _frame)
                Wishes.Remove(key);
        }
        if (Bytes > BudgetBytes)
            Evict();
    }

    /// <param name="artwork">What is being drawn.</param>
    /// <param name="wanted">Its scale on screen now.</param>
    /// <param name="atRest">Its scale were no node scaled, which is where most tweens end.</param>
    public static Raster Get(Artwork artwork, Vector2 wanted, Vector2 atRest)
    {
        wanted = Limit(artwork, wanted);
        var raster = Find(artwork, wanted);
        if (raster is null && IsPreparing)
            return Prepare(artwork, wanted, Limit(artwork, atRest));
        if (raster is null && !_exact && !artwork.IsReady)
            raster = StandInWhileReading(artwork, wanted);
        if (raster is null)
        {
            var standIn = _exact ? null : FindStandIn(artwork, wanted);
            if (_exact || (standIn is not null && HasSettled(artwork, wanted)))
                raster = Make(artwork, wanted, standIn);
            else
                raster = standIn ?? MakeAhead(artwork, wanted, Limit(artwork, atRest));
        }
        raster.LastUsed = _frame;
        return raster;
    }

    public static async Task PrewarmAsync(Artwork artwork, Vector2 scale)
    {
        scale = Limit(artwork, scale);
        if (artwork.IsBusy || !artwork.CanPaintOffMainThread || Find(artwork, scale) is not null)
            return;

        artwork.IsBusy = true;
        try
        {
            Add(artwork, await Background.Run(() => artwork.Rasterize(scale)), scale);
            Stage.Invalidate();
        }
        finally
        {
            artwork.IsBusy = false;
        }
    }

    private static Raster Prepare(Artwork artwork, Vector2 wanted, Vector2 atRest)
    {
        if (artwork.CanPaintOffMainThread)
            PrewarmAsync(artwork, Covers(atRest, wanted) ? atRest : wanted).Forget();
        else if (!artwork.IsReady)
            artwork.GetReady();
        return Nothing;
    }

    // While its picture is read again, the nearest raster of it stands in, whatever its size. Art with no raster at
    // all is made at once, its file read on this frame, rather than be missing from it.
    private static Raster? StandInWhileReading(Artwork artwork, Vector2 wanted)
    {
        Raster? nearest = null;
        var least = float.MaxValue;
        foreach (var raster in artwork.Rasters)
        {
            var distance = Vector2.Abs(Vector2.Log(raster.Scale / wanted)).Length();
            if (distance < least)
                (nearest, least) = (raster, distance);
        }
        if (nearest is not null)
            artwork.GetReady();
        return nearest;
    }

    public static void Release(Artwork artwork)
    {
        while (artwork.Rasters is [.., var raster])
            Remove(raster);
    }

    private static Raster? Find(Artwork artwork, Vector2 scale)
    {
        Raster? best = null;
        var least = Tolerance;
        foreach (var raster in artwork.Rasters)
        {
            var error = Vector2.Abs(raster.Scale / scale - Vector2.One);
            if (Math.Max(error.X, error.Y) < least)
                (best, least) = (raster, Math.Max(error.X, error.Y));
        }
        return best;
    }

    private static Raster? FindStandIn(Artwork artwork, Vector2 wanted)
    {
        Raster? best = null;
        var least = float.MaxValue;
        foreach (var raster in artwork.Rasters)
        {
            var distance = Vector2.Abs(Vector2.Log(raster.Scale / wanted)).Length();
            if (Covers(raster.Scale, wanted) && distance < least)
                (best, least) = (raster, distance);
        }
        return best;
    }

    private static bool Covers(Vector2 scale, Vector2 wanted) =>
        scale.X * MaxStretch >= wanted.X && scale.Y * MaxStretch >= wanted.Y;

    private static bool HasSettled(Artwork artwork, Vector2 wanted)
    {
        var step = Vector2.Round(Vector2.Log(wanted) / Tolerance);
        var key = (artwork, (int)step.X, (int)step.Y);
        var since = Wishes.TryGetValue(key, out var wish) ? wish.Since : _frame;
        Wishes[key] = (since, _frame);
        return _frame - since >= FramesToSettle;
    }

    // Makes a raster that the rest of a tween can use: the resting size, or a step beyond what is wanted now.
    private static Raster MakeAhead(Artwork artwork, Vector2 wanted, Vector2 atRest)
    {
        var isFirst = artwork.Rasters.Count == 0;
        var scale = Covers(atRest, wanted) ? atRest : Limit(artwork, isFirst ? wanted : wanted * MaxStretch);
        if (Vector2.Distance(scale / wanted, Vector2.One) >= Tolerance)
            HasSettled(artwork, wanted);
        return Make(artwork, scale, isFirst ? null : artwork.Rasters[^1]);
    }

    private static Raster Make(Artwork artwork, Vector2 scale, Raster? meanwhile)
    {
        var pixels = PixelCount(artwork, scale);
        if (!_exact && pixels > LargePixels && artwork.CanPaintOffMainThread)
        {
            if (!artwork.IsBusy)
                PrewarmAsync(artwork, scale).Forget();
            if (meanwhile is not null)
                return meanwhile;
            scale *= MathF.Sqrt(DraftPixels / pixels);
        }
        return Add(artwork, artwork.Rasterize(scale), scale);
    }

    private static float PixelCount(Artwork artwork, Vector2 scale) =>
        artwork.Size.X * scale.X * artwork.Size.Y * scale.Y;

    private static Vector2 Limit(Artwork artwork, Vector2 scale)
    {
        scale = Vector2.Clamp(scale, Vector2.One / artwork.Size, new Vector2(MaxSide) / artwork.Size);
        return scale * Math.Min(1, MathF.Sqrt(MaxPixels / PixelCount(artwork, scale)));
    }

    private static Raster Add(Artwork artwork, SKImage image, Vector2 scale)
    {
        var raster = new Raster(artwork, image, scale) { LastUsed = _frame };
        artwork.Rasters.Add(raster);
        All.Add(raster);
        Bytes += raster.Bytes;
        Made++;
        return raster;
    }

    private static void Remove(Raster raster)
    {
        raster.Artwork.Rasters.Remove(raster);
        All.Remove(raster);
        Bytes -= raster.Bytes;
        raster.Image.Dispose();
    }

    // Frees a quarter of the budget, so that the next few rasters do not each need a pass of their own.
    private static void Evict() => Trim(BudgetBytes * 3 / 4);

    /// <summary>
    /// Lets go of the rasters that the last frame did not draw, until the cache holds at most this many bytes: first
    /// every one that a larger raster of the same artwork covers, then those drawn longest ago.
    /// </summary>
    public static void Trim(long keepBytes)
    {
        if (Bytes <= keepBytes)
            return;
        DropStandIns();
        var idle = All.Where(raster => raster.LastUsed != _frame).OrderBy(raster => raster.LastUsed).ToList();
        foreach (var raster in idle.TakeWhile(_ => Bytes > keepBytes))
            Remove(raster);
    }

    // A raster that a larger one of the same artwork covers was made on the way there, for a tween or a draft. The
    // larger one stands in for it if that size comes back, and a size that comes to rest there is made again.
    public static void DropStandIns()
    {
        var superseded = All.Where(raster =>
                raster.LastUsed != _frame
                && raster.Artwork.Rasters.Any(other =>
                    other.Scale.X >= raster.Scale.X && other.Scale.Y >= raster.Scale.Y && other.Scale != raster.Scale
                )
            )
            .ToList();
        foreach (var raster in superseded)
            Remove(raster);
    }
}
