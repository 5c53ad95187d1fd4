using SkiaSharp;

namespace Motor;

/// <summary>Finds the glyph for a character, in a system font when ours lacks it.</summary>
internal static class Typefaces
{
    // In ems. Capitals sit exactly midway between the two.
    public const float Ascent = 0.969f;
    public const float Descent = 0.241f;
    public const float CapHeight = Ascent - Descent;

    private const float MeasuringSize = 128;

    private static readonly SKTypeface Bold = Embedded("Inter-Bold.ttf");
    private static readonly SKTypeface SemiBold = Embedded("Inter-SemiBold.ttf");

    // Keyed by the weight's number: a key that holds the enum itself boxes it on every look-up.
    private static readonly Dictionary<(int, int), Glyph> Glyphs = [];
    private static readonly Lazy<SKTypeface[]> InstalledOnLinux = new(ReadInstalledFonts);
    private static readonly SKFont Ruler = CreateFont();

    public static Glyph Find(int codePoint, FontWeight weight)
    {
        if (Glyphs.TryGetValue((codePoint, (int)weight), out var glyph))
            return glyph;

        glyph = Measure(weight == FontWeight.Bold ? Bold : SemiBold, codePoint);
        if (glyph.Id == 0 && SystemTypefaceWith(codePoint) is { } fallback)
            glyph = Measure(fallback, codePoint);
        return Glyphs[(codePoint, (int)weight)] = glyph;
    }

    /// <summary>A font without hinting, so that text takes the same room at every window size.</summary>
    public static SKFont CreateFont() =>
        new(Bold, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
        };

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        Ruler.Typeface = typeface;
        var id = Ruler.GetGlyph(codePoint);
        return new Glyph(typeface, id, Ruler.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    private static SKTypeface? SystemTypefaceWith(int codePoint) =>
        OperatingSystem.IsLinux()
            ? InstalledOnLinux.Value.FirstOrDefault(typeface => Measure(typeface, codePoint).Id != 0)
            : SKFontManager.Default.MatchCharacter(codePoint);

    // Our Skia build for Linux needs no font library, and so knows of no installed fonts.
    private static SKTypeface[] ReadInstalledFonts()
    {
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts"];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        return
        [
            .. folders
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", everywhere))
                .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
                .OrderByDescending(path => (path.Contains("Sans"), path.Contains("Bold."), -path.Length))
                .Select(path => SKTypeface.FromFile(path))
                .OfType<SKTypeface>(),
        ];
    }

    private static SKTypeface Embedded(string name) =>
        SKTypeface.FromData(SKData.Create(typeof(Typefaces).Assembly.GetManifestResourceStream(name)));
}
