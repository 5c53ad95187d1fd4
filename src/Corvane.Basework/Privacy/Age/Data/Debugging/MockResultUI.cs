using Motor;
using static Corvane.Basework.AgeDataResponseStatus;
using static Corvane.Basework.AgeDataUserStatus;
using static Corvane.Basework.MockForm;

namespace Corvane.Basework.Amazon.AgeData.Debugging;

/// <summary>The editor of mock age data.</summary>
public sealed class MockResultUI(MockResult model) : MockResultUIBase<AgeDataResult>(model)
{
    protected override IEnumerable<Node> CreateSections() =>
        [
            Heading("Mock Amazon Age Data Result Configuration", 36),
            Section(
                "Response Status:",
                Form.DropDown("Status", () => model.ResponseStatus, status => model.ResponseStatus = status)
            ),
            Section(
                "User Status:",
                UserStatusControls(
                    "Include User Status",
                    Form.DropDown("User Status", () => model.UserStatus, status => model.UserStatus = status)
                )
            ),
            Section("Age Bounds:", AgeBoundControls("Include")),
            Section(
                "User ID:",
                Optional(
                    "Include User ID",
                    () => model.HasUserId,
                    on => model.HasUserId = on,
                    Form.TextField("User ID", () => model.UserId, id => model.UserId = id)
                )
            ),
            Section("Most Recent Approval Date:", ApprovalDateControls("Include Approval Date")),
            Section(
                "Presets:",
                Row(
                    Preset("Verified Adult", () => new(SUCCESS, VERIFIED, 18)),
                    Preset("Supervised Minor", () => new(SUCCESS, SUPERVISED, 13, 17, null, Time.LocalNow))
                ),
                Row(
                    Preset("Unknown Status", () => new(SUCCESS, UNKNOWN)),
                    Preset("App Not Owned Error", () => new(APP_NOT_OWNED))
                )
            ),
        ];

    protected override Node CreatePreviewSection() =>
        Section(
            "Preview:",
            Heading("Generated Result:"),
            Preview("Response Status", result => result.ResponseStatus),
            Preview("User Status", result => result.UserStatus),
            Preview("Age Lower", result => result.AgeLower),
            Preview("Age Upper", result => result.AgeUpper),
            Preview("User ID", result => result.UserId),
            Preview("Most Recent Approval Date", result => AgeJson.FormatLocalDate(result.MostRecentApprovalDate)),
            Section("JSON Preview:", JsonPreview())
        );
}
