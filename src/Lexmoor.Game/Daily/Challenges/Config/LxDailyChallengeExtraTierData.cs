namespace LexmoorSolitaire;

/// <summary>The further tiers that a player moves, indexed by how far the day's play was from the current tier.</summary>
[Synchronized]
public sealed class LxDailyChallengeExtraTierData : VtConfig
{
    [Synchronized]
    public int[] ExtraPromotionTiers = [];

    [Synchronized]
    public int[] ExtraDecayTiers = [];
}
