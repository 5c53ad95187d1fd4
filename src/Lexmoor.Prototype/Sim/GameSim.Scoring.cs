/*
 * Works out word scores, stars and gold. CalculatePointsForWordInTileRack takes the length and
 * tile bonus from BonusPointsForWord and applies the suit rule; TrySubmitCurrentMadeWord hands the
 * result to AddPoints, which feeds the points and stars goals. Gold is computed on request from
 * the difficulty, the secondary goal and the two flags read in the constructor.
 */
namespace LexmoorPrototype;

public sealed partial class GameSim
{
    public bool ScoreEnabled => _save.ScoringEnabled;
    public bool SuitsEnabled => _save.FeatureEnabled(GameFeature.CardsHaveSuits);
    public bool LevelHasLetterScores => _save.FeatureEnabled(GameFeature.CardsHaveScores);
    public bool PostWinPopup => _save.FeatureEnabled(GameFeature.PostWinPopup);
    public bool CurrentlyFormedWordHasBonusMult => !string.IsNullOrEmpty(NextValidWord) && CurrentlyFormedWordBonus > 0;

    /// <summary>
    /// Returns the bonus apart from the plain letter sum. Four cards worth 6 with one wordmult2x
    /// give a multiplier of 3 * 2 = 6 and a bonus of 36 - 6 = 30. Word tiles add up, so a 2x and a
    /// 3x together count as 5.
    /// </summary>
    public (int Multiplier, int Bonus) BonusPointsForWord(IReadOnlyList<GameSimCard> word)
    {
        var sum = word.Sum(card => card.LetterScore());
        var cardMult = word.Sum(card =>
            card.TileType switch
            {
                LxTileType.wordmult2x => 2,
                LxTileType.wordmult3x => 3,
                _ => 0,
            }
        );
        var multiplier = (word.Count >= 3 ? word.Count - 1 : 1) * (cardMult >= 2 ? cardMult : 1);
        return (multiplier, multiplier * sum - sum);
    }

    public int CalculatePointsForWordInTileRack()
    {
        var (_, bonus) = BonusPointsForWord(_tileRack);
        var points = _tileRack.Sum(card => card.LetterScore()) + bonus;
        if (!SuitsEnabled)
            return points;
        // A suit bonus needs exactly one suit or all four. Cards without a suit do not spoil it,
        // while Heart with Club matches no case and leaves the points as they are. With 36 points,
        // hearts alone give 144 and all four suits give 86.
        return _tileRack.Aggregate(CardSuit.None, (suits, card) => suits | card.CardSuit) switch
        {
            CardSuit.Heart => points * kHeartSuitMultiplierBonus,
            CardSuit.Club => points * kClubSuitMultiplierBonus,
            CardSuit.Diamond => points * kDimaondSuitMultiplierBonus,
            CardSuit.Spade => points * kSpadeSuitMultiplierBonus,
            CardSuit.All => points + kAllSuitAdditiveBonus,
            _ => points,
        };
    }

    public void AddPoints(int pointsEarned, bool reportPointsEarnedEvent)
    {
        Goals.AddToGoal(pointsEarned, GoalItemType.Points);
        // Stars are booked as the difference across the change, so a word that passes two
        // thresholds at once adds two. With scoring off both counts are equal and none is added.
        var before = GetStarsEarnedForScore(CurrentLevelScore);
        CurrentLevelScore += pointsEarned;
        var after = GetStarsEarnedForScore(CurrentLevelScore);
        if (after > before)
            Goals.AddToGoal(after - before, GoalItemType.Stars);
        if (reportPointsEarnedEvent)
            OnPointsEarnedEvent.Raise(this);
    }

    public int GetStarsEarnedForScore(int score)
    {
        if (!ScoreEnabled)
            return PointsForEachStar.Count;
        // A score of zero earns no star, even where a threshold is zero.
        return score == 0 ? 0 : PointsForEachStar.Count(threshold => score >= threshold);
    }

    private void CashOutUnusedDrawCards()
    {
        if (!ScoreEnabled)
            return;
        // Three unused cards are worth 15 points. SetGameState calls this on a win before raising
        // its event, so listeners there read the final score.
        var unused = Cards.Count(card => card.CanCashOutDrawPileCard);
        if (unused > 0)
            AddPoints(unused * PointsForUnusedDrawCard, false);
    }

    public int GoldEarnedForCompletion() =>
        _wonBefore
            ? 0
            : Config.Difficulty switch
            {
                LxLevelDifficulty.Normal => CompletionGoldNormal,
                LxLevelDifficulty.Hard => CompletionGoldHard,
                LxLevelDifficulty.VeryHard => CompletionGoldVeryHard,
                _ => 0,
            };

    public int BonusGoldEarned() => !_bonusGoalReachedBefore && Goals.SecondaryGoalMet() ? CompletionGoldBonusGoal : 0;

    public int GetCoinsEarned() => GoldEarnedForCompletion() + BonusGoldEarned();

    public List<RisingGoldTextData> GetCoinsEarnedDisplay()
    {
        // The completion row is left out when a first win pays nothing, but the bonus row is
        // always present, even at +0.
        var list = new List<RisingGoldTextData>();
        var completion = GoldEarnedForCompletion();
        if (_wonBefore)
            list.Add(
                new(
                    $"+{completion} Completion",
                    RisingGoldTextData.AmountAlreadyCollected,
                    RisingGoldTextCategory.Completion
                )
            );
        else if (completion > 0)
            list.Add(new($"+{completion} Completion", completion, RisingGoldTextCategory.Completion));
        var bonus = BonusGoldEarned();
        list.Add(
            new(
                $"+{bonus} Bonus Goal",
                _bonusGoalReachedBefore ? RisingGoldTextData.AmountAlreadyCollected : bonus,
                RisingGoldTextCategory.BonusGoal
            )
        );
        return list;
    }
}
