namespace Corvane.Basework;

/// <summary>How the age-signals service came to know the player's age.</summary>
public enum AgeSignalsVerificationStatus
{
    VERIFIED,
    SUPERVISED,
    SUPERVISED_APPROVAL_PENDING,
    SUPERVISED_APPROVAL_DENIED,
    UNKNOWN,
}
