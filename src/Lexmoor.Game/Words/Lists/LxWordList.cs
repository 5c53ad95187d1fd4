namespace LexmoorSolitaire;

/// <summary>The dictionary of one level, which reads wild tiles as the daily word or a lost word where it can.</summary>
public sealed class LxWordList : VtWordListGroup<LxTileModel>
{
    private readonly VtWordList _lostWords;
    private readonly VtWordList? _dailyWords;

    /// <param name="dailyWords">The day's word in both spellings, while the player has yet to find it.</param>
    public LxWordList(VtWordList common, VtWordList human, VtWordList lostWords, VtWordList? dailyWords)
        : base(common, human)
    {
        ArgumentNullException.ThrowIfNull(lostWords);
        (_lostWords, _dailyWords) = (lostWords, dailyWords);
    }

    /// <summary>The first list that accepts the tiles decides which letters their wilds become.</summary>
    public bool Contains(VtTileSequence<LxTileModel> word, VtWordSearchType searchType, bool preferLostWordsWithWild)
    {
        if (word.HasWildTiles())
        {
            if (_dailyWords is not null && word.IsInList(_dailyWords))
                return true;
            if (preferLostWordsWithWild && word.IsInList(_lostWords))
                return true;
        }
        return Contains(word, searchType);
    }
}
