namespace Motor;

/// <summary>One playing of a clip. The mixer's lock guards every member.</summary>
internal sealed class Voice(AudioClip clip, AudioChannel channel, float volume, bool loops)
{
    private long _frame;
    private Fader _fader = new(1);

    public AudioClip Clip => clip;
    public AudioChannel Channel => channel;
    public bool IsStopping => _fader.Target == 0;
    public bool IsOver { get; private set; }

    public void FadeIn(float seconds)
    {
        _fader = new Fader(0);
        _fader.MoveTo(1, seconds);
    }

    public void FadeOut(float seconds) => _fader.MoveTo(0, seconds);

    /// <summary>Lets time pass without making sound.</summary>
    public void Skip(int frames)
    {
        _frame += frames;
        _fader.Advance(frames);
        IsOver = _fader.IsSilent || (!loops && _frame >= clip.Duration * Mixer.SampleRate);
    }

    /// <summary>Adds the next stretch to a stereo buffer. A clip still being made starts late rather than cut.</summary>
    public void MixInto(Span<float> stereo)
    {
        if (clip.Samples is not { } samples)
        {
            IsOver = IsStopping;
            return;
        }

        var length = samples.Length / clip.Channels;
        var gain = volume / short.MaxValue;
        for (var i = 0; i < stereo.Length && _frame < length; i += 2)
        {
            var level = gain * _fader.Advance(1);
            var first = _frame * clip.Channels;
            stereo[i] += samples[first] * level;
            stereo[i + 1] += samples[first + clip.Channels - 1] * level;
            if (++_frame == length && loops)
                _frame = 0;
        }
        IsOver = _fader.IsSilent || _frame >= length;
    }
}
