namespace Corvane.Basework;

/// <summary>What a store could tell of the player's age.</summary>
public enum AgeStatus
{
    PlatformNotSupported,
    DeclinedToShareAge,
    AgeShared,
    CouldNotDetermine,
}
