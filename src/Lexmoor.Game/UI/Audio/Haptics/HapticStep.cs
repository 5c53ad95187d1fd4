namespace LexmoorSolitaire;

/// <summary>One step of a vibration: its length and the amplitude that it holds or reaches.</summary>
public readonly record struct HapticStep(HapticStepKind Kind, int Milliseconds, float Amplitude = 0);
