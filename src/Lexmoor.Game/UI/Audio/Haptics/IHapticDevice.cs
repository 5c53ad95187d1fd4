/*
 * Lets a caller drive a motor with single vibrations or whole shapes, after asking what it
 * supports.
 */
namespace LexmoorSolitaire;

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
