namespace Motor;

/// <summary>The fingers on a touch screen, for polling. Each finger also moves the pointer as the mouse would.</summary>
public static class Touch
{
    private static readonly HashSet<(ulong Device, ulong Finger)> Fingers = [];

    /// <summary>How many fingers are on the screen now; none where the window has no touch screen.</summary>
    public static int Count => Fingers.Count;

    /// <summary>A finger went down on a touch device; hosts call this as the event comes.</summary>
    public static void FingerDown(ulong device, ulong finger) => Fingers.Add((device, finger));

    /// <summary>A finger was lifted, or the system took the touch away.</summary>
    public static void FingerUp(ulong device, ulong finger) => Fingers.Remove((device, finger));

    internal static void Reset() => Fingers.Clear();
}
