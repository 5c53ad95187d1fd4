namespace LexmoorSolitaire;

/// <summary>The pointer queries that the puzzle and the tutorials poll each frame.</summary>
public static class Engine
{
    /// <summary>
    /// Fewer than two fingers on the screen, as always where there is no touch screen: a two-finger gesture must never
    /// count as a press.
    /// </summary>
    public static bool PassesMultiTouchCheck => Touch.Count < 2;

    public static bool MouseDown => Pointer.IsHeld && PassesMultiTouchCheck;

    public static bool MousePressedThisFrame => Pointer.WasPressed && PassesMultiTouchCheck;
}
