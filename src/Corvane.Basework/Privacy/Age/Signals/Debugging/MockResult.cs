namespace Corvane.Basework.Android.AgeSignals.Debugging;

/// <summary>Age signals that a tester composes.</summary>
public sealed class MockResult : MockResultBase<AgeSignalsResult>
{
    public AgeSignalsVerificationStatus UserStatus { get; set; }
    public string InstallId { get; set; } = "";

    public override AgeSignalsResult CreateResult() =>
        new(HasUserStatus ? UserStatus : null, Lower, Upper, ApprovalDate, InstallId);

    public override void PopulateFromResult(AgeSignalsResult result)
    {
        (HasUserStatus, UserStatus) = (
            result.UserStatus.HasValue,
            result.UserStatus ?? AgeSignalsVerificationStatus.UNKNOWN
        );
        InstallId = result.InstallId ?? "";
        Populate(result.AgeLower, result.AgeUpper, result.MostRecentApprovalDate);
    }
}
