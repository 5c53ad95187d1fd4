/*
 * Rates a candidate word so that SimulatedPlayer can pick the one with the highest appeal. Appeal
 * adds up the cards, a bonus for winning at once and, for a player who chases goals, what Service
 * says the word does for each active goal.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Says how much a simulated player likes a word, in about the worth of one cleared card.</summary>
internal readonly struct WordJudge(LxGameModel game, bool chasesGoals)
{
    private const double Win = 8;
    private const double Goal = 10;

    /// <summary>
    /// Counted once at construction, so a judge fits only the present state of the game.
    /// </summary>
    private readonly int _cardsLeft = game.CardsRemainingToWinCount();

    /// <summary>
    /// A hand card adds 0.2. A table card of 4 points adds 1 + 0.25 * 4 = 2, and from 8 points on
    /// it adds 3.
    /// </summary>
    public double Appeal(VtWord word, List<LxTileModel> cards)
    {
        // Awkward letters score most, so going for points also gets rid of them.
        var appeal = cards.Sum(card => card.IsHandCard ? 0.2 : 1 + 0.25 * Math.Min(card.PointValue, 8));
        // A card with 2 copies counts as cleared only if the word uses it twice.
        var wins =
            cards
                .Where(card => card.CountsTowardWinGoal)
                .CountBy(card => card)
                .Count(use => use.Value >= use.Key.Copies) == _cardsLeft;
        if (wins)
            appeal += Win;

        for (var index = 0; chasesGoals && index < game.BonusGoalsManager.NumBonusGoals; index++)
        {
            if (game.BonusGoalsManager.GetBonusGoal(index) is { State: LxBonusGoalState.Active } goal)
                appeal += Goal * Service(goal, word, cards, wins);
        }
        return appeal;
    }

    /// <summary>
    /// The result is multiplied by Goal: a banned length costs 20, more than a win adds, and under
    /// a word-count goal a word of 5 cards costs 7.5.
    /// </summary>
    private static double Service(LxBonusGoalModel goal, VtWord word, List<LxTileModel> cards, bool wins) =>
        goal switch
        {
            LxBonusGoalNLetterWords exact when cards.Count == exact.WordLength => 1,
            LxBonusGoalGTNLetterWords longer when cards.Count > longer.WordLength => 1,
            LxBonusGoalRNGLetterWords rolled when cards.Count > rolled.WordLength => 1,
            LxBonusGoalStartsEndsWords { CurrentPair: var pair }
                when word.ToString().ToUpperInvariant() is var text
                    && text[0] == pair.StartsLetter
                    && text[^1] == pair.EndsLetter => 1,
            LxBonusGoalWordsCount => -0.15 * cards.Count,
            LxBonusGoalNoNLetterWords banned when cards.Count == banned.WordLength => -2,
            LxBonusGoalGoldCards when !wins && cards.Exists(card => card.IsGoldCard) => -2,
            LxBonusGoalFinalWord when wins && cards.Count < goal.GoalPointsRequired => -2,
            _ => 0,
        };
}
