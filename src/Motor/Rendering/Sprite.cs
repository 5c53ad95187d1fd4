using System.Collections.Concurrent;
using SkiaSharp;

namespace Motor;

/// <summary>A picture: vector art from the content folder, a decoded image or a capture of the screen.</summary>
public sealed class Sprite
{
    private const string Extension = ".svg";

    private static readonly ConcurrentDictionary<string, Sprite?> Loaded = new();

    private readonly Dictionary<Color, Sprite> _veiled = [];

    private Sprite(string name, Artwork artwork, Insets border = default) =>
        (Name, Artwork, Border) = (name, artwork, border);

    /// <summary>The key it was loaded by, or a word for where it came from.</summary>
    public string Name { get; }

    /// <summary>Its natural size in design units.</summary>
    public Vector2 Size => Artwork.Size;

    public float AspectRatio => Size.X / Size.Y;

    /// <summary>The edges that keep their size when it is stretched, from the SVG's <c>data-slice</c> attribute.</summary>
    public Insets Border { get; }

    public bool IsSliced => Border != default;

    /// <summary>Whether every pixel of it is opaque, as in a capture of the screen.</summary>
    internal bool IsOpaque { get; private init; }

    /// <summary>The keys of all the shipped art.</summary>
    public static IEnumerable<string> Keys =>
        Directory.Exists(ArtFolder)
            ? Directory
                .EnumerateFiles(ArtFolder, "*" + Extension, SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(ArtFolder, path)[..^Extension.Length].Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    internal Artwork Artwork { get; }

    private static string ArtFolder => Path.Combine(Folders.Shipped, "art");

    /// <summary>The art under a key such as "icons/coin". A missing one is an error in the log and draws nothing.</summary>
    public static Sprite Load(string key)
    {
        if (TryLoad(key) is { } sprite)
            return sprite;
        Log.Error($"There is no picture '{key}'.");
        return FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"/>""", key);
    }

    public static Sprite? TryLoad(string key) => Loaded.GetOrAdd(key, Read);

    public static Sprite FromSvg(string markup, string name = "drawing")
    {
        var artwork = new SvgArtwork(name, markup);
        return new Sprite(name, artwork, artwork.Border);
    }

    /// <summary>Decodes a PNG, JPEG, WebP or GIF, one pixel to the unit; null if the bytes are none of those.</summary>
    public static Sprite? Decode(byte[] bytes, string name = "image")
    {
        using var encoded = bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);
        return encoded?.ToRasterImage(ensurePixelData: true) is { } image
            ? FromImage(name, image, new Vector2(image.Width, image.Height))
            : null;
    }

    /// <summary>Rasterises in the background, so that large art is sharp from its first frame.</summary>
    /// <param name="size">The size it will be shown at, if not its natural one.</param>
    public Task PrewarmAsync(Vector2? size = null) =>
        Application.IsHeadless
            ? Task.CompletedTask
            : RasterCache.PrewarmAsync(Artwork, (size ?? Size) / Size * Screen.PixelsPerUnit);

    /// <summary>A copy under a wash of colour, which is baked into its rasters and so costs a frame nothing.</summary>
    public Sprite Veiled(Color veil) =>
        _veiled.TryGetValue(veil, out var copy)
            ? copy
            : _veiled[veil] = new Sprite(Name, new VeiledArtwork(Artwork, veil), Border);

    /// <summary>A blurred copy that holds one pixel for every <paramref name="shrink"/> units.</summary>
    public Sprite Blurred(float radius, float shrink = 8) => Filtered(new Vector2(1 / shrink), radius / shrink);

    /// <summary>
    /// A copy of exactly <paramref name="width"/> by <paramref name="height"/> pixels, as large as this one in units,
    /// blurred by <paramref name="blurRadius"/> of its pixels (none at 0).
    /// </summary>
    public Sprite Shrunk(int width, int height, float blurRadius = 0) =>
        Filtered(new Vector2(Math.Max(width, 1), Math.Max(height, 1)) / Size, blurRadius);

    private Sprite Filtered(Vector2 scale, float blurRadius)
    {
        using var small = Artwork.Rasterize(scale);
        using var surface = SKSurface.Create(small.Info);
        var sigma = blurRadius / 2;
        using var blur =
            sigma > 0 ? SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, small.Info.Rect) : null;
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(small, 0, 0, RasterCache.Smooth, paint);
        return FromImage(Name, surface.Snapshot(), Size);
    }

    /// <summary>The colour at a point given from (0, 0), the lower left, to (1, 1). Too slow for every frame.</summary>
    public Color ColorAt(Vector2 point)
    {
        using var bitmap = ToBitmap();
        var pixel = bitmap.GetPixel(
            MathUtil.Clamp((int)(point.X * bitmap.Width), 0, bitmap.Width - 1),
            MathUtil.Clamp((int)((1 - point.Y) * bitmap.Height), 0, bitmap.Height - 1)
        );
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>
    /// The smallest rectangle around everything of it that is more than half opaque, given from (0, 0), the lower left,
    /// to (1, 1): art often leaves a margin for its shadow or its glow. Worked out once; too slow for every frame.
    /// </summary>
    public Rect OpaqueArea => _opaqueArea ??= FindOpaqueArea();

    private Rect? _opaqueArea;

    private Rect FindOpaqueArea()
    {
        using var bitmap = ToBitmap();
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, -1, -1);
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            if (bitmap.GetPixel(x, y).Alpha <= 128)
                continue;
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
        }
        if (right < 0)
            return default;
        var (width, height) = ((float)bitmap.Width, (float)bitmap.Height);
        return Rect.FromMinMax(
            new Vector2(left / width, 1 - (bottom + 1) / height),
            new Vector2((right + 1) / width, 1 - top / height)
        );
    }

    /// <summary>Writes a PNG file, and creates its folder if need be.</summary>
    public void SavePng(string path)
    {
        using var bitmap = ToBitmap();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>
    /// Frees the pixels of a capture or a decoded image now, rather than whenever the collector comes by: a capture is
    /// as large as the screen. The sprite draws as nothing afterwards. Art from the content folder is never released.
    /// </summary>
    public void Release()
    {
        if (Artwork is not BitmapArtwork bitmap)
            return;
        bitmap.Release();
        LetGoOfRasters();
        _veiled.Clear();
    }

    /// <summary>
    /// Lets go of the rasters made of it and of its veiled copies, for large art that will not be seen for a while. They
    /// are made again when it is next drawn.
    /// </summary>
    public void LetGoOfRasters()
    {
        RasterCache.Release(Artwork);
        LetGoOfVeiledRasters();
    }

    /// <summary>Lets go of its own rasters only, while a veiled copy of it is still shown.</summary>
    public void LetGoOfPlainRasters() => RasterCache.Release(Artwork);

    /// <summary>Lets go of the rasters of its veiled copies only, while it is still shown as it is.</summary>
    public void LetGoOfVeiledRasters()
    {
        foreach (var copy in _veiled.Values)
            RasterCache.Release(copy.Artwork);
    }

    public override string ToString() => Name;

    internal static Sprite FromImage(string name, SKImage image, Vector2 size, bool isOpaque = false) =>
        new(name, new BitmapArtwork(image, size)) { IsOpaque = isOpaque };

    /// <summary>
    /// Parses all the shipped art, so that no frame has to at first. What a level does not paint is let go at its end.
    /// </summary>
    internal static void PreloadAll()
    {
        foreach (var key in Keys)
        {
            (TryLoad(key)?.Artwork as SvgArtwork)?.Preload();
            // Lets a frame that needs another picture at the parser.
            Thread.Sleep(1);
        }
    }

    private SKBitmap ToBitmap()
    {
        using var painted = Artwork.Pixels is null ? Artwork.Rasterize(Vector2.One) : null;
        return SKBitmap.FromImage(painted ?? Artwork.Pixels);
    }

    // Keys can come from server data and from tags in text, so none may lead out of the art folder.
    private static Sprite? Read(string key)
    {
        var path = Path.Combine(ArtFolder, key + Extension);
        var isInside = !Path.IsPathRooted(key) && !key.Contains("..");
        if (!isInside || !File.Exists(path))
            return null;
        var artwork = new SvgArtwork(key, File.ReadAllText(path), path);
        return new Sprite(key, artwork, artwork.Border);
    }
}
