namespace LexmoorSolitaire;

/// <summary>The base of the tasks that count words, which count only once the level is won.</summary>
public abstract class LxWordTaskLogic : LxDailyTaskLogicBase, ILxWordSubmittedLogic
{
    public override LxTaskSavingPoint SavePoint => LxTaskSavingPoint.PuzzleWin;

    public void WordSubmitted(LxDailyChallengeWordSubmittedData data) => UpdateProgress(ProgressOf(data.WordStats));

    protected abstract int ProgressOf(LxWordStats word);
}

/// <summary>Words of at least N tiles.</summary>
public sealed class LxWordLengthTaskLogic(string? metadata) : LxWordTaskLogic
{
    private readonly int _length = ParseOr(
        metadata,
        3,
        "Attempting to pull required letter length from metadata but failed to parse: " + metadata
    );

    public override string MetadataDescriptor => _length.ToString();

    protected override int ProgressOf(LxWordStats word) => _length >= 1 && word.TileCount >= _length ? 1 : 0;
}

/// <summary>Every word.</summary>
public sealed class LxWordSubmittedTaskLogic : LxWordTaskLogic
{
    protected override int ProgressOf(LxWordStats word) => 1;
}

/// <summary>Words that score at least S points.</summary>
public sealed class LxScoreXWithWordTaskLogic(string? metadata) : LxWordTaskLogic
{
    private readonly int _score = ParseOr(
        metadata,
        5,
        "Attempting to pull required word score requirement from metadata but failed to parse: " + metadata
    );

    public override string MetadataDescriptor => _score.ToString();

    protected override int ProgressOf(LxWordStats word) => _score >= 1 && word.Score.TotalPoints >= _score ? 1 : 0;
}

/// <summary>Tiles of enchanted bottles overcome.</summary>
public sealed class LxClearEnchantedBottlesTaskLogic : LxWordTaskLogic
{
    protected override int ProgressOf(LxWordStats word) =>
        word.CardTypeCount.GetValueOrDefault(LxTileType.enchantedClone);
}

/// <summary>The base of the tasks about one letter; "*" stands for a wild card.</summary>
public abstract class LxLetterRequirementTaskLogic : LxWordTaskLogic
{
    protected const string Wild = "*";

    protected LxLetterRequirementTaskLogic(string? metadata, string fallback)
    {
        if (string.IsNullOrEmpty(metadata))
        {
            VtDebug.LogError($"Trying to get letter for {GetType().Name} but metadata is missing");
            metadata = fallback;
        }
        Letter = metadata;
    }

    protected string Letter { get; }

    public override string MetadataDescriptor => Letter == Wild ? "<sprite=4>" : Letter;
}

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
        while ((from = word.DisplayWord.IndexOf(Letter, from, StringComparison.Ordinal)) >= 0)
            (count, from) = (count + 1, from + Letter.Length);
        return count;
    }
}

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
