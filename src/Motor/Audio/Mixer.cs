namespace Motor;

/// <summary>Plays clips. A host with a sound device pulls samples from it; without one it only keeps time.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Output is interleaved stereo.</summary>
    public const int Channels = 2;

    /// <summary>More copies of one clip than this only add up to noise, so the oldest makes way.</summary>
    private const int MostVoicesPerClip = 4;

    /// <summary>The level above which the sum of all voices is squeezed so that it cannot clip.</summary>
    private const float Knee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static Fader _master = new(1);
    private static Fader _pause = new(1);

    /// <summary>Set by a host once it calls <see cref="Read"/>. While false, no clip's samples are ever made.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>The volume of everything, from 0 to 1.</summary>
    public static float Volume
    {
        get => _master.Target;
        set
        {
            lock (Gate)
                _master.MoveTo(MathUtil.Clamp01(value), 0);
        }
    }

    public static bool IsPaused => _pause.Target == 0;

    /// <summary>Makes the clips' samples ahead of use, one clip at a time so that the game keeps its cores.</summary>
    public static async Task Preload(IEnumerable<AudioClip> clips)
    {
        if (!HasOutput)
            return;
        foreach (var clip in clips)
            await clip.Load().ConfigureAwait(false);
    }

    public static void PlayEffect(AudioClip clip, float volume = 1)
    {
        lock (Gate)
        {
            // A loop rather than a search with a closure: effects start at every tap.
            Voice? oldest = null;
            var copies = 0;
            foreach (var voice in Voices)
            {
                if (voice.Clip != clip || voice.IsStopping)
                    continue;
                oldest ??= voice;
                copies++;
            }
            if (copies >= MostVoicesPerClip)
                oldest!.FadeOut(0);
            Start(new Voice(clip, AudioChannel.Effects, volume, loops: false));
        }
    }

    /// <summary>Loops a clip from its start, cross-fading from whatever music was playing.</summary>
    public static void PlayMusic(AudioClip clip, float volume = 1, float fadeSeconds = 0)
    {
        lock (Gate)
        {
            Stop(AudioChannel.Music, fadeSeconds);
            var voice = new Voice(clip, AudioChannel.Music, volume, loops: true);
            voice.FadeIn(fadeSeconds);
            Start(voice);
        }
    }

    public static bool IsPlaying(AudioClip clip)
    {
        lock (Gate)
            return Voices.Exists(voice => voice.Clip == clip && !voice.IsStopping);
    }

    public static void Stop(AudioClip clip, float fadeSeconds = 0) => Stop(voice => voice.Clip == clip, fadeSeconds);

    public static void Stop(AudioChannel channel, float fadeSeconds = 0) =>
        Stop(voice => voice.Channel == channel, fadeSeconds);

    /// <summary>Fades everything out and then holds it where it is.</summary>
    public static void Pause(float fadeSeconds = 0)
    {
        lock (Gate)
            _pause.MoveTo(0, fadeSeconds);
    }

    public static void Resume(float fadeSeconds = 0)
    {
        lock (Gate)
            _pause.MoveTo(1, fadeSeconds);
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples; safe on the device's own thread.</summary>
    public static void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (Gate)
        {
            if (_pause.IsSilent)
                return;
            foreach (var voice in Voices)
                voice.MixInto(buffer);
            Voices.RemoveAll(voice => voice.IsOver);

            for (var i = 0; i < buffer.Length; i += Channels)
            {
                var gain = _master.Advance(1) * _pause.Advance(1);
                buffer[i] = Limit(buffer[i] * gain);
                buffer[i + 1] = Limit(buffer[i + 1] * gain);
            }
        }
    }

    /// <summary>Keeps time while there is no sound device, so that sounds still end.</summary>
    internal static void Advance(float seconds)
    {
        lock (Gate)
        {
            if (HasOutput || _pause.IsSilent)
                return;
            var frames = (int)(seconds * SampleRate);
            _pause.Advance(frames);
            foreach (var voice in Voices)
                voice.Skip(frames);
            Voices.RemoveAll(voice => voice.IsOver);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Voices.Clear();
            _master = _pause = new Fader(1);
            HasOutput = false;
        }
    }

    private static void Start(Voice voice)
    {
        if (HasOutput)
            voice.Clip.Load();
        Voices.Add(voice);
    }

    private static void Stop(Func<Voice, bool> matches, float fadeSeconds)
    {
        lock (Gate)
        {
            foreach (var voice in Voices.Where(matches))
                voice.FadeOut(fadeSeconds);
        }
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
