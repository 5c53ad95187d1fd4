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
            Margin(Heading("Mock Age Signals Result Configuration", Px(16)), bottom: 10),
            Section(
                "User Status",
                ToggleRow(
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
            Section("Age Bounds", Margin(ToggleRow(lower), bottom: 5), ToggleRow(upper)),
            Section("Most Recent Approval Date", DateControls()),
            Section(
                "Install ID",
                Margin(Form.TextField("Install ID", () => _model.InstallId, id => _model.InstallId = id), left: 15)
            ),
            Section(
                "Quick Presets",
                10,
                Margin(
                    PresetRow(
                        Preset("Verified (13-17)", () => new(VERIFIED, 13, 17, null, "test-install-123")),
                        Preset("Supervised (5-12)", () => new(SUPERVISED, 5, 12, Time.LocalNow, "test-install-456"))
                    ),
                    bottom: 5
                ),
                Margin(
                    PresetRow(
                        Preset(
                            "Approval Pending",
                            () => new(SUPERVISED_APPROVAL_PENDING, InstallId: "test-install-789")
                        ),
                        Preset("Approval Denied", () => new(SUPERVISED_APPROVAL_DENIED, InstallId: "test-install-000"))
                    ),
                    bottom: 5
                ),
                PresetRow(
                    Preset("Verified (18+)", () => new(VERIFIED, 18, InstallId: "test-install-adult")),
                    Preset("Unknown Status", () => new(InstallId: "unknown-install"))
                )
            ),
        ];
    }

    protected override Node CreatePreviewSection() =>
        Box(
            Margin(Heading("Generated Result:"), bottom: 5),
            Preview("User Status", result => result.UserStatus),
            Preview("Age Lower", result => result.AgeLower),
            Preview("Age Upper", result => result.AgeUpper),
            Preview("Most Recent Approval Date", result => AgeJson.FormatLocalDate(result.MostRecentApprovalDate)),
            Margin(Preview("Install ID", result => result.InstallId), bottom: 10),
            Margin(Heading("JSON Output:"), bottom: 5),
            DisabledJson(Px(160))
        );

    /// <summary>A toggle with the field that it enables taking the rest of the row.</summary>
    private static Node ToggleRow(Node[] toggleAndField) =>
        Margin(Row(toggleAndField[0], Margin(toggleAndField[1], left: 10).Growing()), left: 15);

    // The date's field lies below its toggle's row, and is set in less far than the row.
    private Node[] DateControls()
    {
        var controls = ApprovalDateControls("Has Approval Date", field => field);
        return [Margin(Row(controls[0]), left: 15), Margin(controls[1], left: 10)];
    }

    private static Node PresetRow(Node left, Node right) =>
        Margin(Row(Margin(left, right: 5).Growing(), right.Growing()), left: 15);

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
