namespace LexmoorSolitaire;

/// <summary>What a team measures a player by before letting them join.</summary>
public enum LxTeamRequirementType
{
    Level,
    Brilliance,
}
