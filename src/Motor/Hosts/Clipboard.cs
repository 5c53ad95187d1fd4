/*
 * Forwards to the current host; without one, reads give "" and writes are dropped.
 */
namespace Motor;

/// <summary>The system's clipboard.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Runtime.Host?.ClipboardText ?? "";
        set => Runtime.Host?.ClipboardText = value;
    }
}
