namespace LexmoorSolitaire;

/// <summary>The player's standing towards this period's league; saves store the number.</summary>
public enum LxLeaguePlayerStatus
{
    None,
    NotParticipating,
    EligibleToEnroll,
    Participating,
    RewardsPending,
}
