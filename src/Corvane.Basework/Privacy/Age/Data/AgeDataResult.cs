namespace Corvane.Basework;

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
