namespace Corvane.Basework;

/// <summary>How the age-data service came to know the player's age.</summary>
public enum AgeDataUserStatus
{
    VERIFIED,
    SUPERVISED,
    UNKNOWN,
    EMPTY,
}
