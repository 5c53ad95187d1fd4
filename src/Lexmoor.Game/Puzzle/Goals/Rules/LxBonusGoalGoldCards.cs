namespace LexmoorSolitaire;

/// <summary>Keep all gold cards for the move that clears the board.</summary>
public sealed class LxBonusGoalGoldCards(int goldCards) : LxBonusGoalModel(LxBonusGoal.GoldCards, goldCards)
{
    public override bool UpdateFromWordSubmitted(LxWordStats submittedWord, LxGameModel game)
    {
        // A gold card that is still parked in the card saver at the win counts as kept to the end.
        var gold = submittedWord.CardTypeCount[LxTileType.goldCard];
        if (gold == 0 && game.IsGameWon() && game.CardSaver.CardSaverTile is { IsGoldCard: true })
            gold = 1;
        return UpdateState(gold, game.IsGameWon());
    }

    public override void UpdateFromTileRemoved(LxTileModel tile, LxGameModel game) =>
        UpdateState(tile.IsGoldCard ? 1 : 0, game.IsGameWon());

    /// <summary>Judges a move that spent this many gold cards; returns whether it spent any.</summary>
    public bool UpdateState(int goldTileCount, bool isGameWon)
    {
        GoalPoints += goldTileCount;
        if (isGameWon || goldTileCount > 0)
            Decide(achieved: isGameWon && goldTileCount == GoalPointsRequired);
        return goldTileCount > 0;
    }
}
