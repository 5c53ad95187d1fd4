namespace Motor;

/// <summary>A gain that glides to its target sample by sample, since a jump would be heard as a click.</summary>
internal struct Fader(float level)
{
    private const float ShortestFade = 0.008f;

    private float _step;

    public float Level { get; private set; } = level;
    public float Target { get; private set; } = level;
    public readonly bool IsSilent => Level == 0 && Target == 0;

    public void MoveTo(float target, float seconds)
    {
        Target = target;
        _step = MathF.Abs(target - Level) / (MathF.Max(seconds, ShortestFade) * Mixer.SampleRate);
    }

    public float Advance(int frames) => Level = MathUtil.MoveTowards(Level, Target, _step * frames);
}
