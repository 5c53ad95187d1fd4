using Motor;
using static Corvane.Basework.AgeDataResponseStatus;
using static Corvane.Basework.AgeDataUserStatus;
using static Corvane.Basework.MockForm;

namespace Corvane.Basework.Amazon.AgeData.Debugging;

/// <summary>The editor of mock age data.</summary>
public sealed class MockResultUI : MockResultUIBase<AgeDataResult>
{
    private const float FieldIndent = 20;

    private readonly MockResult _model;

    /// <summary>Edits the given model; without one, the fields hold 13, 17 and the time now, and change nothing.</summary>
    public MockResultUI(MockResult? mockResult)
        : this(mockResult ?? Unbound(), hasModel: mockResult is not null) { }

    private MockResultUI(MockResult shown, bool hasModel)
        : base(shown, hasModel) => _model = shown;

    protected override IEnumerable<Node> CreateSections()
    {
        var (lower, upper) = AgeBoundControls("Include", (name, field) => Labelled(name, field));
        return
        [
            Margin(Heading("Mock Amazon Age Data Result Configuration", Px(16)), bottom: 10),
            Section(
                "Response Status:",
                Form.DropDown("Status", () => _model.ResponseStatus, status => _model.ResponseStatus = status)
            ),
            Section(
                "User Status:",
                Stacked(
                    UserStatusControls(
                        "Include User Status",
                        Form.DropDown("User Status", () => _model.UserStatus, status => _model.UserStatus = status)
                    )
                )
            ),
            Section("Age Bounds:", [.. Stacked(lower), .. Stacked(upper)]),
            Section(
                "User ID:",
                Stacked(
                    Optional(
                        "Include User ID",
                        () => _model.HasUserId,
                        on => _model.HasUserId = on,
                        Labelled("User ID", Form.TextField("User ID", () => _model.UserId, id => _model.UserId = id))
                    )
                )
            ),
            Section(
                "Most Recent Approval Date:",
                Stacked(
                    ApprovalDateControls("Include Approval Date", field => Labelled("Approval Date (ISO 8601)", field))
                )
            ),
            Section(
                "Presets:",
                WrappingRow(
                    new[]
                    {
                        Preset("Verified Adult", () => new(SUCCESS, VERIFIED, 18), fitted: true),
                        Preset(
                            "Supervised Minor",
                            () => new(SUCCESS, SUPERVISED, 13, 17, null, Time.LocalNow),
                            fitted: true
                        ),
                        Preset("Unknown Status", () => new(SUCCESS, UNKNOWN), fitted: true),
                        Preset("App Not Owned Error", () => new(APP_NOT_OWNED), fitted: true),
                    }.Select(button => Margin(button, right: 5, bottom: 5))
                )
            ),
        ];
    }

    protected override Node CreatePreviewSection() =>
        Section(
            "Preview:",
            10,
            Margin(
                Column(
                    Margin(Heading("Generated Result:"), bottom: 5),
                    Preview("Response Status", result => result.ResponseStatus),
                    Preview("User Status", result => result.UserStatus),
                    Preview("Age Lower", result => result.AgeLower),
                    Preview("Age Upper", result => result.AgeUpper),
                    Preview("User ID", result => result.UserId),
                    Preview(
                        "Most Recent Approval Date",
                        result => AgeJson.FormatLocalDate(result.MostRecentApprovalDate)
                    )
                ),
                bottom: 10
            ),
            Column(Margin(Heading("JSON Preview:"), bottom: 5), SelectableJson(Px(100)))
        );

    /// <summary>A toggle with the field that it enables set in below it.</summary>
    private static Node[] Stacked(Node[] toggleAndField) =>
        [toggleAndField[0], Margin(toggleAndField[1], left: FieldIndent)];

    private static MockResult Unbound() =>
        new()
        {
            HasUserStatus = false,
            HasAgeLower = false,
            HasAgeUpper = false,
            MostRecentApprovalDateString = AgeJson.FormatLocalDate(Time.LocalNow) ?? "",
        };
}
