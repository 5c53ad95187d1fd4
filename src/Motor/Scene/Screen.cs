namespace Motor;

/// <summary>The portrait viewport. Its design size is fixed; the host tells how many pixels show it.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float UnitsPerWorldUnit = 100;

    /// <summary>Raised when the pixel size or the safe area changed.</summary>
    public static event Action? Changed;

    /// <summary>While set, the display neither dims nor starts its saver as the game runs; otherwise the system's
    /// own settings decide.</summary>
    public static bool NeverSleeps
    {
        get;
        set
        {
            field = value;
            Runtime.Host?.SetKeepAwake(value);
        }
    }

    public static Vector2 Size => new(Width, Height);

    /// <summary>The screen on the stage, whose origin is its centre.</summary>
    public static Rect Rect => new(-Size / 2, Size);

    public static int PixelWidth { get; private set; } = 540;
    public static int PixelHeight { get; private set; } = 960;
    public static float PixelsPerUnit => PixelHeight / Height;
    public static float Dpi { get; internal set; } = 96;

    /// <summary>How many times a second the window's display shows a new picture; 0 where it does not say.</summary>
    public static float RefreshRate { get; internal set; }

    /// <summary>The margins, in design units, that controls should keep clear of.</summary>
    public static Insets SafeMargins
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    public static Rect SafeArea => Rect.Inset(SafeMargins);

    internal static void Resize(int pixelWidth, int pixelHeight)
    {
        if ((pixelWidth, pixelHeight) == (PixelWidth, PixelHeight))
            return;
        (PixelWidth, PixelHeight) = (pixelWidth, pixelHeight);
        Stage.Invalidate();
        Changed?.Invoke();
    }

    internal static void Reset()
    {
        Changed = null;
        SafeMargins = default;
        NeverSleeps = false;
    }
}
