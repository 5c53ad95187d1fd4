namespace LexmoorSolitaire;

/// <summary>Words that end with a letter, or with a wild card.</summary>
public sealed class LxWordEndsWithNTaskLogic(string? metadata) : LxLetterRequirementTaskLogic(metadata, "E")
{
    protected override int ProgressOf(LxWordStats word)
    {
        if (string.IsNullOrEmpty(word.DisplayWord))
            return 0;
        var matches =
            Letter == Wild ? word.Wilds is [.., true] : word.DisplayWord.EndsWith(Letter, StringComparison.Ordinal);
        return matches ? 1 : 0;
    }
}
