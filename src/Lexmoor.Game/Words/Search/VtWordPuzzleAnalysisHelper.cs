namespace LexmoorSolitaire;

/// <summary>What a word search has to know about the game's tiles and scoring.</summary>
public abstract class VtWordPuzzleAnalysisHelper<T>
    where T : class, IVtWordTile
{
    public abstract string GetTileDisplayLetters(T tile);

    public abstract VtTileSequence<T> CreateWordTileSequence();

    public abstract int GetWordScore(VtTileSequence<T> wordForScoring);

    public abstract bool IsInPlay(T tile);
}
