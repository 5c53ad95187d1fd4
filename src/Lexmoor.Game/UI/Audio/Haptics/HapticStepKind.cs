namespace LexmoorSolitaire;

/// <summary>What a step of a vibration does.</summary>
public enum HapticStepKind
{
    Buzz,
    Ramp,
    Pause,
}
