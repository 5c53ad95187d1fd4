namespace LexmoorSolitaire;

/// <summary>The word finder for the game's cards, scoring candidates as the rack would.</summary>
public class LxPuzzleAnalysis(LxGameModel game, LxWordList wordList, ILxDailyWordChecker? dailyWordChecker)
    : VtWordFinder<LxTileModel>(wordList, new LxPuzzleAnalysisHelper(game, dailyWordChecker), game.Rng)
{
    public LxPuzzleAnalysis(LxGameModel game)
        : this(game, game.WordList, game) { }
}
