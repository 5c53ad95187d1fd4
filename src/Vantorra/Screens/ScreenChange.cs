namespace Vantorra;

/// <summary>What changed about the screen since the last frame.</summary>
[Flags]
public enum ScreenChange
{
    Resolution = 1,
    Orientation = 2,
    SafeArea = 4,
}
