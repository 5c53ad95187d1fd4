namespace LexmoorSolitaire;

/// <summary>The levels won in a day that place a player in a tier.</summary>
[Synchronized]
public sealed class LxDailyChallengePlayerTierData : VtConfig
{
    [Synchronized]
    public int MinLevel;

    [Synchronized]
    public int MaxLevel;
}
