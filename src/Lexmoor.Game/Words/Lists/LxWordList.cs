namespace LexmoorSolitaire;

/// <summary>The dictionary of one level, which reads wild tiles as the daily word or a lost word where it can.</summary>
public sealed class LxWordList(VtWordList common, VtWordList human, VtWordList lostWords, VtWordList? dailyWords)
    : VtWordListGroup<LxTileModel>(common, human)
{
    /// <summary>The first list that accepts the tiles decides which letters their wilds become.</summary>
    public bool Contains(VtTileSequence<LxTileModel> word, VtWordSearchType searchType, bool preferLostWordsWithWild)
    {
        if (word.HasWildTiles())
        {
            if (dailyWords is not null && word.IsInList(dailyWords))
                return true;
            if (preferLostWordsWithWild && word.IsInList(lostWords))
                return true;
        }
        return Contains(word, searchType);
    }
}
