/*
 * Holds one competitor's tallies for a level, along with the methods that contain the counting
 * rules. AddLettersUndone takes a card that was taken back, CountRemovedCard a card that left
 * play, and CountTurnSinceBonusGoal the completed goals before and after a turn. None of them
 * remembers what it has counted, so a second call for the same event counts it twice.
 */
namespace LexmoorSolitaire;

/// <summary>The counters of one competitor in one level.</summary>
public sealed class LxGameStats
{
    public const int UndoneLettersMaxLength = 512;

    public int NumKeysRemoved { get; set; }
    public int NumLocksCleared { get; set; }
    public int NumLengthLocksCleared { get; set; }
    public int NumLockUnlocksCleared { get; set; }
    public int NumUserDrawnDrawPileCards { get; set; }
    public int NumAutoDrawnDrawPileCards { get; set; }
    public int NumEnchantedUsed { get; set; }
    public int NumEnchantedClonesUsed { get; set; }

    /// <summary>Letter-spinner cards played, not uses of the booster.</summary>
    public int NumRandomizersUsed { get; set; }
    public int NumMultipliersUsed { get; set; }
    public int NumLostWordsFound { get; set; }
    public string? LettersUndone { get; set; }
    public int NumTableauLettersUndone { get; set; }
    public int NumDrawLettersUndone { get; set; }
    public int NumRemoveCardBoostersUsed { get; set; }

    /// <summary>Uses of the randomizer booster.</summary>
    public int NumShuffleBoostersUsed { get; set; }
    public LxWordScore LastSubmittedWordScore { get; set; }

    /// <summary>-1 until a goal has been completed.</summary>
    public int TurnsSinceCompletedBonusGoal { get; set; } = -1;
    public int PreviousStars { get; set; }
    public List<LxWordStats> SpelledWords { get; } = [];
    public LxVictoryStats VictoryStats { get; set; }
    public bool IsFirstAttemptAtLevel { get; set; }

    /// <summary>
    /// "A" followed by "B" gives "A, B". A letter that would pass the limit is left out of the text
    /// but still counted below; with single letters, 171 fit.
    /// </summary>
    public void AddLettersUndone(LxTileModel tile)
    {
        var letters = LettersUndone is null ? tile.Letter : $"{LettersUndone}, {tile.Letter}";
        if (letters.Length <= UndoneLettersMaxLength)
            LettersUndone = letters;

        // The hand test comes first, so a hand card never counts as a tableau one; a card that is
        // neither raises no counter.
        if (tile.IsHandCard)
            NumDrawLettersUndone++;
        else if (tile.HomeLocation == LxCardLocation.Tableau)
            NumTableauLettersUndone++;
    }

    /// <summary>
    /// Going from 0 to 1 completed goals gives 0, and the next two turns give 1 and 2. If no goal
    /// is complete any more, it returns to -1.
    /// </summary>
    internal void CountTurnSinceBonusGoal(int completedBefore, int completedNow) =>
        TurnsSinceCompletedBonusGoal =
            completedNow > completedBefore ? 0
            : completedNow == 0 ? -1
            : TurnsSinceCompletedBonusGoal + 1;

    /// <summary>
    /// The switch serves only for its increments, and the value it yields is discarded. A destroyed
    /// key, or a lock card whose LockedCard is false, falls through to the last arm and counts
    /// nothing.
    /// </summary>
    internal void CountRemovedCard(LxTileModel tile) =>
        _ = tile.TileType switch
        {
            LxTileType.key when !tile.IsKeyDestroyed => NumKeysRemoved++,
            LxTileType.keylock when tile.LockedCard => NumLocksCleared++,
            LxTileType.wordmult2x or LxTileType.wordmult3x => NumMultipliersUsed++,
            LxTileType.randoLetter => NumRandomizersUsed++,
            LxTileType.enchanted => NumEnchantedUsed++,
            LxTileType.enchantedClone => NumEnchantedClonesUsed++,
            LxTileType.lengthLock when tile.LockedCard => NumLengthLocksCleared++,
            LxTileType.lockUnlock => NumLockUnlocksCleared++,
            _ => 0,
        };
}
