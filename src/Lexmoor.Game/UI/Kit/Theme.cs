/*
 * Holds fixed colours, parsed once when the class is initialised, and sizes that are compile-time
 * constants. Static fields initialise in the order they are written, so a colour derived from
 * another must stand below it.
 */
namespace LexmoorSolitaire;

/// <summary>The colours and measures that views are made of.</summary>
public static class Theme
{
    public static readonly Color Night = Color.FromHex("#241b45");
    public static readonly Color Midnight = Color.FromHex("#160f30");
    public static readonly Color Paper = Color.FromHex("#fffdf6");
    /// <summary>
    /// Reads Midnight, which therefore has to stay above this line.
    /// </summary>
    public static readonly Color Scrim = Midnight.WithAlpha(0.78f);
    public static readonly Color Disabled = Color.FromHex("#625c7a");

    // Text on paper.
    public static readonly Color Ink = Color.FromHex("#3d2a1e");
    public static readonly Color FadedInk = Color.FromHex("#85612f");
    public static readonly Color Positive = Color.FromHex("#257a2b");
    public static readonly Color Negative = Color.FromHex("#c02a44");
    public static readonly Color Link = Color.FromHex("#1c5aa8");

    // Text on the night.
    public static readonly Color Moonlight = Color.FromHex("#d9cffc");
    public static readonly Color Candle = Color.FromHex("#ffd98a");

    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float LargeGap = 40;

    /// <summary>
    /// TextStyle.ApplyTo caps this at the style's own size: a style of 20 gets a minimum of 20, one
    /// of 40 gets 26.
    /// </summary>
    public const float MinTextSize = 26;
    public const float MinControlSize = 88;
    public const float DialogWidth = 880;
    public const float WideDialogWidth = 1000;
}
