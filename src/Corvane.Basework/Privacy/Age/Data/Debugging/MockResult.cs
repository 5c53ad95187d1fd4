namespace Corvane.Basework.Amazon.AgeData.Debugging;

/// <summary>Age data that a tester composes.</summary>
public sealed class MockResult : MockResultBase<AgeDataResult>
{
    public AgeDataResponseStatus ResponseStatus { get; set; }
    public AgeDataUserStatus UserStatus { get; set; }
    public bool HasUserId { get; set; }
    public string UserId { get; set; } = "";

    public override AgeDataResult CreateResult() =>
        new(ResponseStatus, HasUserStatus ? UserStatus : null, Lower, Upper, HasUserId ? UserId : null, ApprovalDate);

    public override void PopulateFromResult(AgeDataResult result)
    {
        ResponseStatus = result.ResponseStatus;
        (HasUserStatus, UserStatus) = (result.UserStatus.HasValue, result.UserStatus ?? AgeDataUserStatus.UNKNOWN);
        (HasUserId, UserId) = (!string.IsNullOrEmpty(result.UserId), result.UserId ?? "");
        Populate(result.AgeLower, result.AgeUpper, result.MostRecentApprovalDate);
    }
}
