namespace Motor;

/// <summary>How one sound effect or music loop is made.</summary>
/// <remarks>A member with a default of its own is settable: contracts made at build time give an init-only member the
/// type's zero when the text lacks it.</remarks>
public sealed record SoundRecipe
{
    /// <summary>The name of a recipe to start from; transposition and level add to its own.</summary>
    public string? Like { get; init; }

    public IReadOnlyList<Phrase> Phrases { get; set; } = [];

    /// <summary>Semitones up or down.</summary>
    public float Transpose { get; init; }

    /// <summary>Decibels above or below the common loudness.</summary>
    public float Level { get; init; }

    /// <summary>How much of a room is heard, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>Makes this a seamless stereo loop of so many seconds.</summary>
    public float? Loop { get; init; }

    internal int Channels => Loop is null ? 1 : 2;
}
