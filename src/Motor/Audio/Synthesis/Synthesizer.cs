/*
 * Mixes a recipe's phrases into one interleaved buffer, mono for an effect and stereo for a loop.
 * Render sizes the buffer from DurationOf, adds the phrases, then the reverb, and normalises last,
 * because the gain must be measured on the finished mix. Each stage changes the same array in
 * place.
 */
namespace Motor;

/// <summary>Turns recipes into samples, all brought to one loudness and kept well below clipping.</summary>
internal sealed class Synthesizer(IReadOnlyDictionary<string, Instrument> instruments)
{
    /// <summary>In decibels below full scale: an effect's loudest tenth of a second, and the whole of a loop.</summary>
    private const float EffectLoudness = -18,
        MusicLoudness = -29;

    private const float HighestPeak = 0.7f;
    /// <summary>
    /// DurationOf adds this time and AddReverb fades over it, so both must use the same value.
    /// </summary>
    private const float ReverbTail = 0.5f;

    public float DurationOf(SoundRecipe recipe) =>
        recipe.Loop
        ?? recipe.Phrases.Max(phrase =>
            phrase.Expand(null).Max(note => note.Start + note.Held) + InstrumentOf(phrase).Release
        ) + (recipe.Reverb > 0 ? ReverbTail : 0);

    public float[] Render(SoundRecipe recipe)
    {
        // AddPhrase wraps whatever passes the end, so an effect gets a spare frame against
        // rounding; in a loop it would lengthen the cycle.
        var frames = MathUtil.CeilToInt(DurationOf(recipe) * Mixer.SampleRate) + (recipe.Loop is null ? 1 : 0);
        var samples = new float[frames * recipe.Channels];
        foreach (var phrase in recipe.Phrases)
            AddPhrase(samples, phrase, recipe);
        for (var channel = 0; channel < recipe.Channels && recipe.Reverb > 0; channel++)
            AddReverb(samples, channel, recipe);
        Normalize(samples, recipe);
        return samples;
    }

    private Instrument InstrumentOf(Phrase phrase) =>
        instruments.GetValueOrDefault(phrase.Play)
        ?? throw new FormatException($"There is no instrument '{phrase.Play}'.");

    private void AddPhrase(float[] samples, Phrase phrase, SoundRecipe recipe)
    {
        var instrument = InstrumentOf(phrase);
        // Equal pitch and length give equal samples within a phrase, as even the noise is seeded
        // by pitch. Gain is applied while mixing, so the shared arrays stay unchanged.
        var rendered = new Dictionary<(int Pitch, float Held), float[]>();
        var channels = recipe.Channels;
        foreach (var (start, held, pitch) in phrase.Expand(recipe.Loop))
        {
            if (!rendered.TryGetValue((pitch, held), out var note))
                note = rendered[(pitch, held)] = instrument.Render(pitch + recipe.Transpose, held, phrase.Glide);

            for (var channel = 0; channel < channels; channel++)
            {
                // Keeps the summed power of both channels constant: pan 0 gives 1 and 1, pan 1
                // gives 0 and about 1.41. A pan beyond -1 to 1 would yield NaN.
                var gain = phrase.Gain * (channels == 1 ? 1 : MathF.Sqrt(1 + phrase.Pan * (2 * channel - 1)));
                // Truncating before multiplying keeps the index on this channel.
                var first = (int)(start * Mixer.SampleRate) * channels + channel;
                // What rings past the end of a loop is heard at its start, which is what hides the seam.
                for (var i = 0; i < note.Length; i++)
                    samples[(first + i * channels) % samples.Length] += note[i] * gain;
            }
        }
    }

    private static void AddReverb(float[] samples, int channel, SoundRecipe recipe)
    {
        var isLoop = recipe.Loop is not null;
        var reverb = new Reverb(spread: channel * 46, feedback: isLoop ? 0.86f : 0.7f);
        var channels = recipe.Channels;
        if (isLoop)
        {
            // The room must already be ringing with the end of the loop when its start is heard.
            var warmUp = Math.Min(samples.Length, 4 * Mixer.SampleRate * channels);
            // Must precede the pass below, which overwrites the dry samples read here.
            for (var i = samples.Length - warmUp + channel; i < samples.Length; i += channels)
                reverb.Next(samples[i]);
        }

        for (var i = channel; i < samples.Length; i += channels)
        {
            // Only effects fade, and they are mono, so i counts frames; the last one gets 0.
            var fade = isLoop ? 1 : MathUtil.Clamp01((samples.Length - 1 - i) / (ReverbTail * Mixer.SampleRate));
            samples[i] += reverb.Next(samples[i]) * recipe.Reverb * fade;
        }
    }

    private static void Normalize(float[] samples, SoundRecipe recipe)
    {
        var (window, loudness) = recipe.Loop is null
            ? (Mixer.SampleRate / 10, EffectLoudness)
            : (samples.Length, MusicLoudness);
        var (energy, mostEnergy, peak) = (0.0, 0.0, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            // A running sum over the last window samples; a loop's window is the whole buffer, so
            // nothing is subtracted.
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            mostEnergy = Math.Max(mostEnergy, energy);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        // Silence would divide by zero below.
        if (peak == 0)
            return;

        var wanted = MathF.Pow(10, (loudness + recipe.Level) / 20);
        // The smaller gain wins: with a wanted level of 0.126, a loudness of 0.1 and a peak of
        // 0.9, 0.78 is used rather than 1.26.
        var gain = MathF.Min(wanted / (float)Math.Sqrt(mostEnergy / window), HighestPeak / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
