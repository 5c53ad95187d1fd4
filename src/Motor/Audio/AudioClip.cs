namespace Motor;

/// <summary>A named mono or stereo sound whose samples are made on first use, off the main thread.</summary>
/// <param name="render">Returns interleaved samples at <see cref="Mixer.SampleRate"/>; runs on a pool thread.</param>
public sealed class AudioClip(string name, float duration, int channels, Func<float[]> render)
{
    private Task? _loading;
    private volatile short[]? _samples;

    public string Name => name;

    /// <summary>The length in seconds, known without any samples so that a silent host can keep time.</summary>
    public float Duration => duration;

    public int Channels => channels;

    /// <summary>Kept as 16-bit, because minutes of music as floats would be most of the game's memory.</summary>
    internal short[]? Samples => _samples;

    /// <summary>Starts making the samples unless that has begun; a failure is logged and leaves the clip silent.</summary>
    internal Task Load() => _loading ??= Background.Run(Render);

    private void Render()
    {
        try
        {
            _samples = Array.ConvertAll(render(), sample => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
        catch (Exception exception)
        {
            _samples = [];
            Log.Exception(exception);
        }
    }
}
