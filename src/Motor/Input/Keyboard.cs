namespace Motor;

/// <summary>Sends keys to whatever has the focus, and otherwise offers them for polling.</summary>
public static class Keyboard
{
    private static Key _pressed;
    private static Key _leftField;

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

    /// <summary>True in the one frame in which a text field let go of the focus on this key.</summary>
    public static bool LeftFieldWith(Key key) => _leftField == key;

    internal static void BeginFrame() => (_pressed, _leftField) = (Key.None, Key.None);

    internal static void NoteFieldLeft(Key key) => _leftField = key;

    internal static void Press(Key key, KeyModifiers modifiers)
    {
        if (Focus is null)
            _pressed = key;
        else
            Focus.OnKey(key, modifiers);
    }

    internal static void Reset() => (Focus, _pressed, _leftField) = (null, Key.None, Key.None);
}
