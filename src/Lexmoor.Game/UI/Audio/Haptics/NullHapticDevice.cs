namespace LexmoorSolitaire;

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
