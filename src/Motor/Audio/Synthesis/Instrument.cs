namespace Motor;

/// <summary>A timbre: sine overtones and a band of noise around the note's pitch, under one envelope.</summary>
/// <remarks>A member with a default of its own is settable: contracts made at build time give an init-only member the
/// type's zero when the text lacks it.</remarks>
public sealed record Instrument
{
    /// <summary>Each is a frequency ratio, a gain, and how many times faster than the note it dies away.</summary>
    public float[][] Overtones { get; set; } = [];

    public float Noise { get; init; }

    /// <summary>How narrow the band of noise is: about 1 for a breath, 10 for a whistle.</summary>
    public float Resonance { get; set; } = 1;

    public float Attack { get; set; } = 0.004f;

    /// <summary>Seconds in which the note falls to about a third; 0 sustains it.</summary>
    public float Decay { get; init; }

    /// <summary>Seconds of fading after the note is let go.</summary>
    public float Release { get; set; } = 0.05f;

    /// <summary>Depth of the vibrato in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>Renders one note. It begins and ends at exactly zero, so that no note can click.</summary>
    internal float[] Render(float pitch, float held, float glide)
    {
        var samples = new float[(int)((held + Release) * Mixer.SampleRate)];
        var steps = new float[samples.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var time = (float)i / Mixer.SampleRate;
            var semitones = pitch + glide * i / steps.Length + Vibrato * MathF.Sin(time * 5 * MathF.Tau);
            steps[i] = 440 * MathF.Pow(2, (semitones - 69) / 12) * MathF.Tau / Mixer.SampleRate;
        }

        foreach (var overtone in Overtones)
            AddOvertone(samples, steps, ratio: overtone[0], gain: overtone[1], FalloffPerSample(overtone[2]));
        if (Noise > 0)
            AddNoise(samples, steps, new Random((int)pitch));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Fade(i, Attack) * Fade(samples.Length - 1 - i, Release);
        return samples;
    }

    private static float Fade(int samplesFromEdge, float seconds) =>
        Ease.InOutSine.Evaluate(samplesFromEdge / (MathF.Max(seconds, 0.001f) * Mixer.SampleRate));

    private static void AddOvertone(float[] samples, float[] steps, float ratio, float gain, float falloff)
    {
        const float inaudible = 1e-5f;
        // Anything near half the sample rate would fold back as a stray tone.
        const float highestStep = MathF.PI * 0.7f;
        var phase = 0f;
        for (var i = 0; i < samples.Length && gain > inaudible; i++, gain *= falloff)
        {
            var step = steps[i] * ratio;
            phase += phase < MathF.Tau ? step : step - MathF.Tau;
            if (step < highestStep)
                samples[i] += MathF.Sin(phase) * gain;
        }
    }

    private float FalloffPerSample(float speed) => Decay > 0 ? MathF.Exp(-speed / (Decay * Mixer.SampleRate)) : 1;

    /// <summary>White noise through a state-variable band-pass filter that follows the pitch.</summary>
    private void AddNoise(float[] samples, float[] steps, Random random)
    {
        var (low, band, soft, gain, falloff) = (0f, 0f, 0f, Noise, FalloffPerSample(1));
        for (var i = 0; i < samples.Length; i++, gain *= falloff)
        {
            var tuning = MathF.Min(steps[i], 0.9f);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - band / Resonance);
            // Taking off the top turns a hiss into a rustle.
            soft += MathF.Min(tuning * 1.5f, 0.6f) * (band - soft);
            // A low or narrow band lets less through; this keeps the noise about as loud as a sine.
            samples[i] += soft * gain * 2 / MathF.Sqrt(tuning * Resonance);
        }
    }
}
