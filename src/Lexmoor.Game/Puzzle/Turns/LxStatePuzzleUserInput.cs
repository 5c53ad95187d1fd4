/*
 * Supplies a regular level's goal and score buttons and the texts that explain them to
 * LxStatePuzzleInputBase.
 */
namespace LexmoorSolitaire;

/// <summary>The player's turn in a regular level.</summary>
public class LxStatePuzzleUserInput : LxStatePuzzleInputBase
{
    protected override Button MainGoalButton => GameView.TopHUD.CardsRemainingButton;

    protected override IEnumerable<Button> ScoreButtons => [GameView.TopHUD.ProgressButton];

    protected override string MainGoalText => "Clear all cards from the board to win";

    protected override string ScoreText
    {
        get
        {
            // Index 2 holds the third star's threshold, so the level must list at least three
            // values.
            var points = GameModel.Level.LevelInfo.PointsForEachStar[2];
            return $"Earn {VtLocalizationManager.Instance.FormatNumber(points)} points for all three stars!";
        }
    }
}
