namespace Motor;

/// <summary>Sends keys to whatever has the focus, and otherwise offers them for polling.</summary>
public static class Keyboard
{
    private static Key _pressed;

    public static IKeyboardTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            if (ReferenceEquals(previous, value))
                return;
            field = value;
            Runtime.Host?.SetTextInput(value is not null);
            previous?.OnFocusLost();
        }
    }

    /// <summary>True in the one frame in which the key went down while nothing had the focus.</summary>
    public static bool WasPressed(Key key) => _pressed == key;

    internal static void BeginFrame() => _pressed = Key.None;

    internal static void Press(Key key, KeyModifiers modifiers)
    {
        if (Focus is null)
            _pressed = key;
        else
            Focus.OnKey(key, modifiers);
    }

    internal static void Reset() => (Focus, _pressed) = (null, Key.None);
}
