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

/// <summary>The answer of the age-signals service.</summary>
public sealed record AgeSignalsResult(
    AgeSignalsVerificationStatus? UserStatus = null,
    int? AgeLower = null,
    int? AgeUpper = null,
    DateTime? MostRecentApprovalDate = null,
    string? InstallId = null
)
{
    public string ToJson(bool prettyPrint = false) => AgeJson.Write(this, prettyPrint);
}
