using Motor;
using static Corvane.Basework.AgeSignalsVerificationStatus;
using static Corvane.Basework.MockForm;

namespace Corvane.Basework.Android.AgeSignals.Debugging;

/// <summary>The editor of mock age signals.</summary>
public sealed class MockResultUI : MockResultUIBase<AgeSignalsResult>
{
    private readonly MockResult _model;

    /// <summary>Edits the given model; without one, the controls start empty and change nothing.</summary>
    public MockResultUI(MockResult? mockResult)
        : this(mockResult ?? Unbound(), hasModel: mockResult is not null) { }

    private MockResultUI(MockResult shown, bool hasModel)
        : base(shown, hasModel) => _model = shown;

    protected override IEnumerable<Node> CreateSections()
    {
        var (lower, upper) = AgeBoundControls("Has", (_, field) => field);
        return
        [
            Heading("Mock Age Signals Result Configuration", Px(16)),
            Section(
                "User Status",
                Row(
                    UserStatusControls(
                        "Has User Status",
                        Form.DropDown(
                            "Status",
                            () => _model.UserStatus,
                            status => _model.UserStatus = status,
                            labelled: false
                        )
                    )
                )
            ),
            Section("Age Bounds", Row(lower), Row(upper)),
            Section("Most Recent Approval Date", ApprovalDateControls("Has Approval Date", field => field)),
            Section("Install ID", Form.TextField("Install ID", () => _model.InstallId, id => _model.InstallId = id)),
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
    }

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

    private static MockResult Unbound() =>
        new()
        {
            HasUserStatus = false,
            HasAgeLower = false,
            AgeLower = 0,
            HasAgeUpper = false,
            AgeUpper = 0,
        };
}
