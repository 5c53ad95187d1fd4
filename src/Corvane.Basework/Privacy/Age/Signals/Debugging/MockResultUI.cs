using Motor;
using static Corvane.Basework.AgeSignalsVerificationStatus;
using static Corvane.Basework.MockForm;

namespace Corvane.Basework.Android.AgeSignals.Debugging;

/// <summary>The editor of mock age signals.</summary>
public sealed class MockResultUI(MockResult model) : MockResultUIBase<AgeSignalsResult>(model)
{
    protected override IEnumerable<Node> CreateSections() =>
        [
            Heading("Mock Age Signals Result Configuration", 36),
            Section(
                "User Status",
                UserStatusControls(
                    "Has User Status",
                    Form.DropDown("Status", () => model.UserStatus, status => model.UserStatus = status)
                )
            ),
            Section("Age Bounds", AgeBoundControls("Has")),
            Section("Most Recent Approval Date", ApprovalDateControls("Has Approval Date")),
            Section("Install ID", Form.TextField("Install ID", () => model.InstallId, id => model.InstallId = id)),
            Section(
                "Quick Presets",
                Row(
                    Preset("Verified (13-17)", () => new(VERIFIED, 13, 17, null, "test-install-123")),
                    Preset("Supervised (5-12)", () => new(SUPERVISED, 5, 12, Time.LocalNow, "test-install-456"))
                ),
                Row(
                    Preset("Approval Pending", () => new(SUPERVISED_APPROVAL_PENDING, InstallId: "test-install-789")),
                    Preset("Approval Denied", () => new(SUPERVISED_APPROVAL_DENIED, InstallId: "test-install-000"))
                ),
                Row(
                    Preset("Verified (18+)", () => new(VERIFIED, 18, InstallId: "test-install-adult")),
                    Preset("Unknown Status", () => new(InstallId: "unknown-install"))
                )
            ),
        ];

    protected override Node CreatePreviewSection() =>
        Box(
            Heading("Generated Result:"),
            Preview("User Status", result => result.UserStatus),
            Preview("Age Lower", result => result.AgeLower),
            Preview("Age Upper", result => result.AgeUpper),
            Preview("Most Recent Approval Date", result => AgeJson.FormatLocalDate(result.MostRecentApprovalDate)),
            Preview("Install ID", result => result.InstallId),
            Section("JSON Output:", JsonPreview())
        );
}
