using System.Globalization;

namespace Motor;

/// <summary>A run of notes on one instrument.</summary>
/// <param name="Notes">
/// One step after another: a note ("F#5"), a chord ("C4+E4"), "-" to hold the one before, or "." for a rest. Bar
/// lines ("|") are only for the reader.
/// </param>
/// <remarks>A member with a default of its own is settable: contracts made at build time give an init-only member the
/// type's zero when the text lacks it.</remarks>
public sealed record Phrase(string Play, string Notes)
{
    /// <summary>When the first step begins, in seconds.</summary>
    public float At { get; init; }

    /// <summary>Seconds from one step to the next.</summary>
    public float Step { get; set; } = 0.08f;

    public float Gain { get; set; } = 1;

    /// <summary>Semitones by which each note bends while it sounds.</summary>
    public float Glide { get; init; }

    /// <summary>From -1 (left) to 1 (right); only music is stereo.</summary>
    public float Pan { get; init; }

    /// <summary>The notes in order; within a loop of <paramref name="loop"/> seconds the phrase repeats to fill it.</summary>
    internal IEnumerable<(float Start, float Held, int Pitch)> Expand(float? loop)
    {
        var steps = Notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        var count = loop is { } length ? MathUtil.RoundToInt(length / Step) : steps.Length;
        for (var i = 0; i < count; i++)
        {
            var index = i % steps.Length;
            if (steps[index] is "." or "-")
                continue;
            var held = 1 + steps.Skip(index + 1).TakeWhile(step => step == "-").Count();
            foreach (var note in steps[index].Split('+'))
                yield return (At + i * Step, held * Step, PitchOf(note));
        }
    }

    /// <summary>In semitones, with middle C at 60.</summary>
    private static int PitchOf(string note)
    {
        var semitone = note.Length is 2 or 3 ? "C D EF G A B".IndexOf(note[0]) : -1;
        var accidental = note.Length == 3 ? "b #".IndexOf(note[1]) - 1 : 0;
        if (semitone < 0 || accidental < -1 || !int.TryParse(note[^1..], CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{note}' is not a note.");
        return 12 * (octave + 1) + semitone + accidental;
    }
}
