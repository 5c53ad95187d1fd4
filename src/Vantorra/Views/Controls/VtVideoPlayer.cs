/*
 * Advances a playback position on each update while playing, then loops or stops at the end.
 */
namespace Vantorra;

/// <summary>Keeps a movie's time and frame number. The engine decodes no video, so its node shows whatever the layout puts there.</summary>
public sealed class VtVideoPlayer(VtSerializablePath moviePath, long frameCount) : Component
{
    private const double FramesPerSecond = 30;

    /// <summary>
    /// Counted in frames and kept fractional, so that updates shorter than a frame add up; Frame
    /// cuts the fraction off.
    /// </summary>
    private double _position;

    public VtSerializablePath MoviePath { get; } = moviePath;
    public bool Loop { get; init; }
    public bool PlayOnAwake { get; init; }
    public float PlaybackSpeed { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    public long Frame
    {
        get => (long)_position;
        set => _position = value;
    }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, _position) = (false, 0);

    /// <summary>
    /// The |= keeps a Play made before the start in force when PlayOnAwake is false.
    /// </summary>
    protected override void OnStart() => IsPlaying |= PlayOnAwake;

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        _position += Time.Delta * PlaybackSpeed * FramesPerSecond;
        if (_position < frameCount)
            return;

        // With 100 frames, 103.5 loops to 3.5, or stops on frame 99 without Loop.
        if (Loop && frameCount > 0)
            _position %= frameCount;
        else
            (IsPlaying, _position) = (false, Math.Max(frameCount - 1, 0));
    }
}
