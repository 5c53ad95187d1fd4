namespace LexmoorSolitaire;

/// <summary>What a step of a vibration does.</summary>
public enum HapticStepKind
{
    Buzz,
    Ramp,
    Pause,
}

/// <summary>One step of a vibration: its length and the amplitude that it holds or reaches.</summary>
public readonly record struct HapticStep(HapticStepKind Kind, int Milliseconds, float Amplitude = 0);

/// <summary>A vibration motor.</summary>
public interface IHapticDevice
{
    bool FeedbackEnabled { get; set; }
    bool CanVibrate { get; }
    bool CanVaryAmplitude { get; }
    bool HasSystemHaptics { get; }

    void Vibrate(int milliseconds, float amplitude);
    void Play(IReadOnlyList<HapticStep> shape);
}

/// <summary>The device of a machine that has no motor, as desktops do not.</summary>
public sealed class NullHapticDevice : IHapticDevice
{
    public bool FeedbackEnabled { get; set; }
    public bool CanVibrate => false;
    public bool CanVaryAmplitude => false;
    public bool HasSystemHaptics => false;

    public void Vibrate(int milliseconds, float amplitude) { }

    public void Play(IReadOnlyList<HapticStep> shape) { }
}
