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
