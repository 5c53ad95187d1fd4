/*
 * Lets the word finder score candidates by the rack's own rules: CreateWordTileSequence supplies a
 * new rack model, with points only if the Scoring feature is on, and GetWordScore reads the total
 * from it.
 */
namespace LexmoorSolitaire;

/// <summary>Tells the word finder about the game's cards and scoring.</summary>
public sealed class LxPuzzleAnalysisHelper(LxGameModel game, ILxDailyWordChecker? dailyWordChecker)
    : VtWordPuzzleAnalysisHelper<LxTileModel>
{
    public override string GetTileDisplayLetters(LxTileModel tile) => tile.Letter;

    public override VtTileSequence<LxTileModel> CreateWordTileSequence() =>
        new LxTileRackModel(
            game.WordList,
            LxGameModel.MaxWordTileCount,
            game.Context.FeatureEnabled(LxGameFeature.Scoring),
            CompetitorType.Player,
            dailyWordChecker,
            gameCheatModel: null
        );

    /// <summary>
    /// The cast needs a sequence made by CreateWordTileSequence; another kind would throw.
    /// </summary>
    public override int GetWordScore(VtTileSequence<LxTileModel> wordForScoring) =>
        ((LxTileRackModel)wordForScoring).WordScore.TotalPoints;

    public override bool IsInPlay(LxTileModel tile) => tile.State == LxGameSimCardState.InPlay;
}
