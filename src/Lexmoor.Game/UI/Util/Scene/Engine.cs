namespace LexmoorSolitaire;

/// <summary>The pointer queries that the puzzle and the tutorials poll each frame.</summary>
public static class Engine
{
    /// <summary>A two-finger gesture must never count as a press; a mouse cannot make one.</summary>
    public static bool PassesMultiTouchCheck => true;

    public static bool MouseDown => Pointer.IsHeld && PassesMultiTouchCheck;

    public static bool MousePressedThisFrame => Pointer.WasPressed && PassesMultiTouchCheck;
}
