namespace LexmoorSolitaire;

/// <summary>The vibration that goes with the sound effect of the same name.</summary>
public sealed record LxHapticSample(string Name = "Undefined")
{
    public const float RepeatPausesDurationMin = 0,
        RepeatPausesDurationMax = 5;
    public const int TimesRepeatMin = 0,
        TimesRepeatMax = 5;
    public const float DurationMin = 0,
        DurationMax = 5;
    public const float IntensityMin = 0,
        IntensityMax = 1;

    public enum PlaybackStyle
    {
        /// <summary>One raw vibration.</summary>
        None,

        /// <summary>Pulses that rise and fall.</summary>
        Ramps,

        /// <summary>Flat pulses.</summary>
        Buzzes,
    }

    public PlaybackStyle Style { get; init; }

    /// <summary>Seconds between two pulses.</summary>
    public float RepeatPausesDuration
    {
        get;
        init => field = Math.Clamp(value, RepeatPausesDurationMin, RepeatPausesDurationMax);
    }

    /// <summary>How many pulses follow the first.</summary>
    public int TimesRepeat
    {
        get;
        init => field = Math.Clamp(value, TimesRepeatMin, TimesRepeatMax);
    }

    /// <summary>Seconds of one rise and fall; a flat pulse lasts half as long.</summary>
    public float Duration
    {
        get;
        init => field = Math.Clamp(value, DurationMin, DurationMax);
    } = 1;

    public float Intensity
    {
        get;
        init => field = Math.Clamp(value, IntensityMin, IntensityMax);
    } = 0.5f;
}
