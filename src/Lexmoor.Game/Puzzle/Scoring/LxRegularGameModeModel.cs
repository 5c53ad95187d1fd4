/*
 * Answers from the live game model whether a solo level is won, what it scores and how many stars
 * that earns. Nothing is cached, so each answer follows the spelled words, the draw pile and the
 * cheats at the moment of the call. The score feeds the stars.
 */
namespace LexmoorSolitaire;

/// <summary>A level played alone: won by clearing the tableau, never lost, and starred by its score.</summary>
public sealed class LxRegularGameModeModel(LxGameModel game, ILxGameCheatModel cheats, bool scoringEnabled)
    : ILxGameModeModel
{
    public bool ScoringEnabled { get; } = scoringEnabled;

    private List<int> StarThresholds => game.Level.LevelInfo.PointsForEachStar;

    public bool IsGameWon() => cheats.IsWinForced || game.CardsRemainingToWinCount() == 0;

    public bool IsGameLost() => false;

    public LxWordStats? GetLastSubmittedWord() => game.Stats.SpelledWords.LastOrDefault();

    public void GetAllSpelledWords(List<LxWordStats> store)
    {
        store.Clear();
        store.AddRange(game.Stats.SpelledWords);
    }

    public int CalculateScore()
    {
        if (!ScoringEnabled)
            return 0;
        // A forced count of 2 scores the second threshold, which earns 2 stars again when the
        // thresholds rise from above 0.
        if (cheats.StarsOverride is { } stars && StarThresholds.Count > 0)
            return StarThresholds.AtClamped(stars - 1);
        return game.Stats.SpelledWords.Sum(word => word.Score.TotalPoints) + CalculateDrawPileBonusScore();
    }

    /// <summary>
    /// Stays 0 while the game runs, so undrawn cards do not raise the score early.
    /// </summary>
    public int CalculateDrawPileBonusScore() =>
        ScoringEnabled && game.IsGameCompleted()
            ? game.Deck.DrawPile.Count * LxStaticGameConfig.DrawPileCardBonusPoints
            : 0;

    public int CalculateStars() => CalculateStarsForScore(CalculateScore());

    // Asked in every frame of the score's count-up, so it is a plain loop.
    public int CalculateStarsForScore(int score)
    {
        // Nothing scored earns no star, even where a threshold is 0.
        if (score == 0)
            return 0;
        var stars = 0;
        foreach (var threshold in StarThresholds)
        {
            // Meeting a threshold is enough: with 100, 200 and 300, a score of 200 gives 2 stars.
            if (threshold <= score)
                stars++;
        }
        return stars;
    }

    public int GetBotBonusBrilliance(LxLevelDifficulty difficulty, int newStars) => 0;
}
