namespace LexmoorSolitaire;

/// <summary>What a turn of the player's brought, beyond its points.</summary>
public readonly record struct TurnOutcome(
    bool UsedBooster,
    bool EarnedNewBonusGoal = false,
    bool FoundLostWord = false,
    bool FoundDailyWord = false
);
