namespace Corvane.Basework;

/// <summary>How a request to the age-data service went.</summary>
public enum AgeDataResponseStatus
{
    SUCCESS,
    APP_NOT_OWNED,
    INTERNAL_TRANSIENT_ERROR,
    INTERNAL_ERROR,
    FEATURE_NOT_SUPPORTED,
}

/// <summary>How the age-data service came to know the player's age.</summary>
public enum AgeDataUserStatus
{
    VERIFIED,
    SUPERVISED,
    UNKNOWN,
    EMPTY,
}

/// <summary>The answer of the age-data service.</summary>
public sealed record AgeDataResult(
    AgeDataResponseStatus ResponseStatus,
    AgeDataUserStatus? UserStatus = null,
    int? AgeLower = null,
    int? AgeUpper = null,
    string? UserId = null,
    DateTime? MostRecentApprovalDate = null
)
{
    public string ToJson(bool prettyPrint = false) => AgeJson.Write(this, prettyPrint);
}
