/*
 * Holds a colour as four floats and converts it from and to hex text and bytes. FromHex wraps
 * TryParseHex and throws where that returns false, while ToHex goes through ToByte. The arithmetic
 * does not clamp, so a sum or an overshooting blend may leave the range 0 to 1 until ToByte clamps
 * it.
 */
using System.Globalization;

namespace Motor;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa"; the hash is optional.</summary>
    public static Color FromHex(string hex) =>
        TryParseHex(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour.");

    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        hex = hex.TrimStart('#');
        if (hex.Length is not (3 or 4 or 6 or 8))
            return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        // Short forms have 4 bits a channel, long ones 8, and a missing alpha is filled with ones,
        // so opaque. For "#f80", 0xf80 becomes 0xf80f, and the channels read from the top are
        // 15/15, 8/15, 0/15 and 15/15.
        var bits = hex.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        if (hex.Length is 3 or 6)
            value = value << bits | full;
        float Channel(int index) => (value >> (index * bits) & full) / (float)full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, MathUtil.Clamp01(t));

    /// <summary>
    /// Alpha is blended like the other channels; t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from * (1 - t) + to * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as "#rrggbbaa", the form that rich-text tags take.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    /// <summary>
    /// The cast truncates, so the added half rounds to the nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)(MathUtil.Clamp01(channel) * 255 + 0.5f);
}
