/*
 * Carries one answer, in which a null field means that the service gave no value, and writes it as
 * JSON.
 */
namespace Corvane.Basework;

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
