using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

public sealed partial class LxGameModel
{
    private long _lastWordTimestamp;

    /// <summary>Whole seconds since the last word, or since the level began.</summary>
    public long SecondsSinceLastWord => Context.Clock.GetUtcNow().ToUnixTimeSeconds() - _lastWordTimestamp;

    /// <summary>Plays the rack's word; an invalid rack changes nothing.</summary>
    /// <param name="force">Set by the developers' forced submit. The rules take only a valid word all the same: a word
    /// that is none could not be scored or recorded.</param>
    public bool SubmitWord(bool force, [NotNullWhen(true)] out LxWordStats? word, Queue<LxPuzzleViewCommand> commands)
    {
        word = null;
        if (!TileRack.IsValidWord)
            return false;

        var goalsCompletedBefore = BonusGoalsManager.NumBonusGoalsCompleted;
        word = RecordWord();
        Context.OnWordSubmitted(word);
        CollectionEventModel?.OnWordSubmitted(TileRack);

        var firstCommand = PlayRack(TileRack, Stats, commands);
        if (!IsGameWon() && !TryAutoDrawCard(commands))
            ShowBestWord.RecalculateBestWord();
        NotifyTilesTileRackChanged(commands);

        firstCommand.BonusGoalSnapshots = BonusGoalsManager.UpdateFromWordSubmitted(word, this);
        LetterPicker.NotifyPlayerSubmittedWord(word.Word);
        Stats.CountTurnSinceBonusGoal(goalsCompletedBefore, BonusGoalsManager.NumBonusGoalsCompleted);
        return true;
    }

    /// <summary>Takes a competitor's word off the board, last letter first, and lets the tableau settle; returns the first card's command.</summary>
    public LxCardSubmitCommand PlayRack(
        LxTileRackModel rack,
        LxGameStats competitorStats,
        Queue<LxPuzzleViewCommand> commands
    )
    {
        var submitted = new LxCardSubmitCommand[rack.TileCount];
        for (var groupIndex = 0; groupIndex < submitted.Length; groupIndex++)
        {
            var tile = rack.Pop();
            OnRemovedCard(tile, commands, groupIndex, competitorStats, rack.Owner);
            submitted[groupIndex] = new LxCardSubmitCommand(tile, rack.CardLocation, groupIndex, submitted.Length)
            {
                WinCardsRemaining = tile.CountsTowardWinGoal ? CardsRemainingToWinCount() : null,
                CollectionEventData = CollectionEventModel?.GetCardSubmitCommandCollection(rack.Owner, tile),
            };
            commands.Enqueue(submitted[groupIndex]);
        }
        rack.Clear();

        Tableau.OnWordSubmitted(this, submitted.Length, commands);
        RecalculateAllTilesStatus();
        Tableau.EndWordSubmitted(commands, this);
        return submitted[0];
    }

    /// <summary>A card leaves the game, with whatever its type sets off.</summary>
    public void OnRemovedCard(
        LxTileModel tile,
        Queue<LxPuzzleViewCommand>? commands,
        int groupIndex,
        LxGameStats competitorStats,
        CompetitorType competitorType
    )
    {
        tile.SetLocation(
            LxCardLocation.Removed,
            tile.CountsTowardWinGoal ? LxGameSimCardState.Goal : LxGameSimCardState.Destroyed
        );
        CollectionEventModel?.OnCardRemoved(competitorType, tile);
        competitorStats.CountRemovedCard(tile);

        if (tile is { TileType: LxTileType.keylock, LockedCard: true })
            Tableau.OnClearedLock(tile, null);
        if (
            tile is not { TileType: LxTileType.key, IsKeyDestroyed: false }
            || Tableau.OnKeyUsed(tile) is not { } lockCard
        )
            return;

        commands?.Enqueue(new LxUnlockCardCommand(lockCard, tile, groupIndex));
        if (lockCard.NumRequired <= 0)
        {
            Context.OnCardUnlocked();
            competitorStats.NumLocksCleared++;
        }
    }

    /// <summary>Lets length locks react to the length of the player's rack.</summary>
    // The same cards as GetAllTiles, walked in place: this runs on every move to and from the rack.
    public void NotifyTilesTileRackChanged(Queue<LxPuzzleViewCommand> commands)
    {
        Notify(Tableau.Tiles);
        Notify(Deck.DrawPile);
        Notify(Deck.WastePile);

        void Notify(IReadOnlyList<LxTileModel> tiles)
        {
            for (var i = 0; i < tiles.Count; i++)
                tiles[i].OnTileRackChanged(TileRack.TileCount, commands);
        }
    }

    public void EndTurn(bool usedBooster, Queue<LxPuzzleViewCommand> commands) =>
        Tableau.EndTurn(usedBooster, GameMode.GetLastSubmittedWord(), commands);

    public bool CheckDailyWordMatch(
        string word,
        [NotNullWhen(true)] out string? foundWord,
        bool checkForSingular = true
    )
    {
        foundWord = null;
        if (_dailyWord is null || !OnlineEligible)
            return false;

        // Case is ignored because a tile reads "Qu" where the daily word has "QU".
        if (
            _dailyWord.Word.Equals(word, StringComparison.OrdinalIgnoreCase)
            || (checkForSingular && Plurals.IsPluralOf(word, _dailyWord.Word))
        )
            foundWord = _dailyWord.Word;
        return foundWord is not null;
    }

    public int DailyWordScoreMultiplier() => _dailyWord?.Multiplier ?? 1;

    private LxWordStats RecordWord()
    {
        var now = Context.Clock.GetUtcNow().ToUnixTimeSeconds();
        var word = new LxWordStats(
            TileRack,
            isValid: true,
            HintsUsedSinceLastWord,
            MostRecentHintFound,
            (int)(now - _lastWordTimestamp),
            BestWordBoosterWord
        );
        Stats.SpelledWords.Add(word);
        Stats.LastSubmittedWordScore = TileRack.WordScore;

        HintsUsedSinceLastWord = 0;
        ResetMostRecentHintFound();
        ResetBestWordBoosterWord();
        _lastWordTimestamp = now;
        return word;
    }
}
