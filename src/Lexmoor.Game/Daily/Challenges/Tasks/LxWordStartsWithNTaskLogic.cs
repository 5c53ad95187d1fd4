namespace LexmoorSolitaire;

/// <summary>Words that start with a letter, or with a wild card.</summary>
public sealed class LxWordStartsWithNTaskLogic(string? metadata) : LxLetterRequirementTaskLogic(metadata, "A")
{
    protected override int ProgressOf(LxWordStats word)
    {
        if (string.IsNullOrEmpty(word.DisplayWord))
            return 0;
        var matches =
            Letter == Wild ? word.Wilds is [true, ..] : word.DisplayWord.StartsWith(Letter, StringComparison.Ordinal);
        return matches ? 1 : 0;
    }
}
