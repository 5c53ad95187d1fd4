/*
 * Adds each occurrence of the letter in a word, so one word can add several.
 */
namespace LexmoorSolitaire;

/// <summary>Occurrences of a letter, or of wild cards.</summary>
public sealed class LxWordSubmitNLetterTaskLogic(string? metadata) : LxLetterRequirementTaskLogic(metadata, "A")
{
    protected override int ProgressOf(LxWordStats word)
    {
        if (string.IsNullOrEmpty(word.DisplayWord))
            return 0;
        if (Letter == Wild)
            return word.Wilds.Count(wild => wild);
        var (count, from) = (0, 0);
        // Resumes after each match, so matches never overlap: "A" in "BANANA" gives 3.
        while ((from = word.DisplayWord.IndexOf(Letter, from, StringComparison.Ordinal)) >= 0)
            (count, from) = (count + 1, from + Letter.Length);
        return count;
    }
}
