namespace Motor;

/// <summary>The keys that mean something besides the text they type. Escape is the back button.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
    Eight,
    PageUp,
    PageDown,

    /// <summary>The key left of 1, which opens developer tools.</summary>
    Backquote,
}

/// <summary>The modifier keys held with a key; the command key counts as control.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}

/// <summary>Something that can hold the keyboard focus.</summary>
public interface IKeyboardTarget
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusLost();
}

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
