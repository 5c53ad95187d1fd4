using SkiaSharp;

namespace Motor;

/// <summary>Keeps the colour filters in use, so that drawing a tinted sprite creates nothing.</summary>
internal static class ColorFilters
{
    private const int Capacity = 2048;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    // Keyed by the shading's number: a key that holds the enum itself boxes it on every look-up, in every drawn frame.
    private static readonly Dictionary<(int, uint, uint), SKColorFilter> Cache = [];

    /// <summary>Shades, multiplies by the tint, then adds a colour in proportion to its alpha.</summary>
    public static SKColorFilter? For(Shading shading, Color tint, Color added)
    {
        var (factor, offset) = (tint.WithAlpha(1).ToSkia(), (added * added.A).WithAlpha(1).ToSkia());
        if (shading == Shading.Normal && factor == SKColors.White && offset == SKColors.Black)
            return null;

        var key = ((int)shading, (uint)factor, (uint)offset);
        if (Cache.TryGetValue(key, out var filter))
            return filter;
        if (Cache.Count >= Capacity)
        {
            foreach (var old in Cache.Values)
                old.Dispose();
            Cache.Clear();
        }
        return Cache[key] =
            shading == Shading.Normal && offset == SKColors.Black
                ? SKColorFilter.CreateBlendMode(factor, SKBlendMode.Modulate)
                : Create(shading, tint, added * added.A);
    }

    /// <summary>Maps black to one colour and white to another.</summary>
    public static SKColorFilter TwoTone(Color dark, Color light) => Create(Shading.Greyscale, light + dark * -1, dark);

    private static SKColorFilter Create(Shading shading, Color tint, Color offset)
    {
        var matrix = new float[20];
        SetRow(0, tint.R, offset.R);
        SetRow(1, tint.G, offset.G);
        SetRow(2, tint.B, offset.B);
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);

        void SetRow(int channel, float factor, float added)
        {
            var row = matrix.AsSpan(channel * 5, 5);
            if (shading == Shading.Normal)
                row[channel] = factor;
            else if (shading == Shading.Greyscale)
                (Luminance * factor).CopyTo(row);
            row[4] = added + (shading == Shading.Silhouette ? factor : 0);
        }
    }
}
