namespace LexmoorSolitaire;

/// <summary>Why the player has to choose between two saves.</summary>
public enum PlayerSaveConflictType
{
    SocialLoginContention,
    DeviceOwnershipConflict,
    AccountRecovery,
    CustomerSupport,
}
