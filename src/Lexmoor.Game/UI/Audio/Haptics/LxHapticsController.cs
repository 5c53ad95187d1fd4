/*
 * Turns played sound effects into vibrations. Initialize indexes the samples by name and
 * subscribes to the audio provider; after that a sound passes the feature check and the
 * IsHapticsOn switch, finds its sample by name and reaches the device as one vibration or a list
 * of steps. Call Initialize once, since a second call would log every sample as a duplicate and
 * subscribe again.
 */
namespace LexmoorSolitaire;

/// <summary>Vibrates along with every sound effect that has a sample of its name.</summary>
/// <param name="isAvailable">Whether the haptics feature, or its debug override, is on.</param>
public sealed class LxHapticsController(Func<bool> isAvailable) : Component
{
    public const string AssetName = "HapticsController";

    /// <summary>Keeps a burst of sounds from becoming one long buzz.</summary>
    private static readonly TimeSpan MinimumTimeBetweenSamples = TimeSpan.FromMilliseconds(200);

    private readonly Dictionary<string, LxHapticSample> _lookup = [];
    private DateTime _lastSamplePlayback = DateTime.MinValue;

    public IReadOnlyList<LxHapticSample> Samples { get; init; } = [];
    public IHapticDevice Device { get; init; } = new NullHapticDevice();
    public bool IsHapticsOn { get; private set; } = true;
    public bool IsHapticSupported => Device.CanVibrate;
    public bool IsAmplitudeSupported => Device.CanVaryAmplitude;
    public bool IsHapticUISupported => Device.HasSystemHaptics;

    /// <summary>Makes the controller on a node that outlives every scene.</summary>
    public static LxHapticsController Create(Func<bool> isAvailable) =>
        Stage.Persistent.AddChild(AssetName).Add(new LxHapticsController(isAvailable));

    /// <summary>Starts listening to the audio provider, which must be registered by now.</summary>
    public void Initialize()
    {
        foreach (var sample in Samples)
        {
            // When two samples share a name, the first stays in use and the later one is only
            // logged.
            if (!_lookup.TryAdd(sample.Name, sample))
                VtDebug.LogError($"Sample with name {sample.Name} already added to haptic sample lookup");
        }
        Device.FeedbackEnabled = true;
        LxAudioLocator.Sfx.AddSoundListener(SoundPlayedHandler);
    }

    public void SetHapticsOn(bool on) => IsHapticsOn = on;

    public LxHapticSample? Find(string name) => _lookup.GetValueOrDefault(name);

    public void PlayHaptic(string hapticId)
    {
        var now = Time.UtcNow;
        // A request within 200 ms of the last vibration is dropped, not queued. One without a
        // sample leaves the timer alone, so it does not hold back the next.
        if (now - _lastSamplePlayback < MinimumTimeBetweenSamples || Find(hapticId) is not { } sample)
            return;

        // Half of Duration, because a ramped pulse is made of two such steps: a Duration of 1
        // gives 500 ms up and 500 ms down, or a single flat buzz of 500 ms.
        var milliseconds = MathUtil.RoundToInt(sample.Duration * 1000 * 0.5f);
        var pause = MathUtil.RoundToInt(sample.RepeatPausesDuration * 1000);
        if (sample.Style == LxHapticSample.PlaybackStyle.Buzzes)
            PlayBuzzes(sample.Intensity, sample.TimesRepeat, milliseconds, pause);
        else if (sample.Style == LxHapticSample.PlaybackStyle.Ramps)
            PlayRamps(sample.Intensity, sample.TimesRepeat, milliseconds, pause);
        else
            PlayRaw(sample.Intensity, milliseconds);
        _lastSamplePlayback = now;
    }

    /// <summary>
    /// The second ramp keeps the default amplitude of 0, so each pulse climbs to the intensity and
    /// falls back.
    /// </summary>
    public void PlayRamps(float intensity, int repeat, int milliseconds, int millisecondsPause) =>
        PlayPulses(
            [new(HapticStepKind.Ramp, milliseconds, intensity), new(HapticStepKind.Ramp, milliseconds)],
            repeat,
            millisecondsPause
        );

    public void PlayBuzzes(float intensity, int repeat, int milliseconds, int millisecondsPause) =>
        PlayPulses([new(HapticStepKind.Buzz, milliseconds, intensity)], repeat, millisecondsPause);

    public void PlayRaw(float intensity, int milliseconds) => Device.Vibrate(milliseconds, intensity);

    private void PlayPulses(HapticStep[] pulse, int repeat, int millisecondsPause)
    {
        List<HapticStep> shape = [.. pulse];
        // Pauses go only between pulses: a repeat of 2 gives pulse, pause, pulse, pause, pulse,
        // and 0 gives one pulse alone.
        for (var i = 0; i < repeat; i++)
            shape.AddRange([new HapticStep(HapticStepKind.Pause, millisecondsPause), .. pulse]);
        Device.Play(shape);
    }

    private void SoundPlayedHandler(LxSoundId sfxId)
    {
        // Both switches are read at each sound, so a change needs no new subscription. Direct
        // calls to PlayHaptic skip them.
        if (isAvailable() && IsHapticsOn)
            PlayHaptic(sfxId.ToString());
    }
}
