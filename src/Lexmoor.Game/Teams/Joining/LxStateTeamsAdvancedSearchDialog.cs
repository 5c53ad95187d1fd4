using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The advanced search: team size, who may join, what a team asks, whether the player must meet it, and the
/// order of the list.</summary>
public sealed class LxTeamsAdvancedSearchDialog : LxUILayerableDialog
{
    public readonly LxButton ResetButton;
    public readonly LxButton MemberMinDecreaseButton;
    public readonly LxButton MemberMinIncreaseButton;
    public readonly LxButton MemberMaxDecreaseButton;
    public readonly LxButton MemberMaxIncreaseButton;
    public readonly LxButton JoinTypeDecreaseButton;
    public readonly LxButton JoinTypeIncreaseButton;
    public readonly LxButton RequirementDecreaseButton;
    public readonly LxButton RequirementIncreaseButton;
    public readonly LxToggleButton RequirementTypeLevelButton;
    public readonly LxToggleButton RequirementTypeBrillianceButton;
    public readonly Label RequirementText;
    public readonly Label JoinTypeText;
    public readonly Label MemberMinText;
    public readonly Label MemberMaxText;
    public readonly LxToggleButton SortWeeklyTeamPointsButton;
    public readonly LxToggleButton SortGlobalTeamPointsButton;
    public readonly LxToggleButton SortTeamLevelButton;
    public readonly LxToggleButton SortTeamNameButton;
    public readonly LxToggle OnlyEligibleToggle;

    public LxTeamsAdvancedSearchDialog() =>
        Layout(
            Kit.Dialog(
                "Advanced Search",
                out CloseButton,
                Kit.Text("Team size", TextStyle.Strong),
                Kit.Row(
                        Small(out MemberMinDecreaseButton, Glyph.Left, "MemberMinDown"),
                        Kit.Text(out MemberMinText, TextStyle.Heading).Sized(width: 110),
                        Small(out MemberMinIncreaseButton, Glyph.Right, "MemberMinUp"),
                        Kit.Text("to", TextStyle.Body).Sized(width: 80),
                        Small(out MemberMaxDecreaseButton, Glyph.Left, "MemberMaxDown"),
                        Kit.Text(out MemberMaxText, TextStyle.Heading).Sized(width: 110),
                        Small(out MemberMaxIncreaseButton, Glyph.Right, "MemberMaxUp")
                    )
                    .Spaced(Theme.SmallGap)
                    .Aligned(Anchor.Center),
                Kit.Text("Who can join", TextStyle.Strong),
                Kit.Row(
                        Small(out JoinTypeDecreaseButton, Glyph.Left, "JoinTypeDown"),
                        Kit.Text(out JoinTypeText, TextStyle.Heading).Growing(),
                        Small(out JoinTypeIncreaseButton, Glyph.Right, "JoinTypeUp")
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Text("What they ask at least", TextStyle.Strong),
                Kit.TabBar(
                    Kit.Tab("Level", out RequirementTypeLevelButton),
                    Kit.Tab("Brilliance", out RequirementTypeBrillianceButton)
                ),
                Kit.Row(
                        Small(out RequirementDecreaseButton, Glyph.Left, "RequirementDown"),
                        Kit.Text(out RequirementText, TextStyle.Heading).Growing(),
                        Small(out RequirementIncreaseButton, Glyph.Right, "RequirementUp")
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Checkbox("Only teams I can join", out OnlyEligibleToggle).Named("OnlyEligible"),
                Kit.Text("Sort by", TextStyle.Strong),
                Kit.TabBar(
                        Kit.Tab("Weekly", out SortWeeklyTeamPointsButton),
                        Kit.Tab("All Time", out SortGlobalTeamPointsButton),
                        Kit.Tab("Level", out SortTeamLevelButton),
                        Kit.Tab("Name", out SortTeamNameButton)
                    )
                    .Named("Sort"),
                Kit.Row(
                        Kit.Button("Reset", Tone.Blue, out ResetButton).Named("ResetFilter"),
                        Kit.Button("Show Teams", Tone.Green, out OkButton)
                    )
                    .Spaced(Theme.Gap)
            )
        );

    private static Node Small(out LxButton button, Sprite glyph, string name) =>
        Kit.RoundButton(glyph, Tone.Blue, out button, 96).Named(name);

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(
            ResetButton,
            MemberMinDecreaseButton,
            MemberMinIncreaseButton,
            MemberMaxDecreaseButton,
            MemberMaxIncreaseButton,
            JoinTypeDecreaseButton,
            JoinTypeIncreaseButton,
            RequirementDecreaseButton,
            RequirementIncreaseButton
        );
    }
}

/// <summary>Sets the search tab's filter; it closes with true once the player asks for the teams it keeps.</summary>
public sealed class LxStateTeamsAdvancedSearchDialog : LxStateTeamsDialogBase<LxTeamsAdvancedSearchDialog>
{
    private static LxTeamSearchFilter Filter => LxHome.Resources.TeamsModel.SearchFilter;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        OnClick(dialog.ResetButton, () => Change(filter => LxTeamSearchFilter.Reset(filter)));
        OnClick(dialog.MemberMinDecreaseButton, () => Change(filter => StepMinimum(filter, -1)));
        OnClick(dialog.MemberMinIncreaseButton, () => Change(filter => StepMinimum(filter, 1)));
        OnClick(dialog.MemberMaxDecreaseButton, () => Change(filter => StepMaximum(filter, -1)));
        OnClick(dialog.MemberMaxIncreaseButton, () => Change(filter => StepMaximum(filter, 1)));
        OnClick(dialog.JoinTypeDecreaseButton, () => Change(filter => filter.OpenTeams = !filter.OpenTeams));
        OnClick(dialog.JoinTypeIncreaseButton, () => Change(filter => filter.OpenTeams = !filter.OpenTeams));
        OnClick(dialog.RequirementDecreaseButton, () => Change(filter => StepRequirement(filter, -1)));
        OnClick(dialog.RequirementIncreaseButton, () => Change(filter => StepRequirement(filter, 1)));
        dialog.OnlyEligibleToggle.Changed += OnOnlyEligibleChanged;
        base.OnStart(previous);
        // A tab takes its own taps once it comes into sight, as the layers show it: its choice is heard after.
        OnClick(
            dialog.RequirementTypeLevelButton.Button,
            () => Change(filter => ChooseRequirement(filter, LxTeamRequirementType.Level))
        );
        OnClick(
            dialog.RequirementTypeBrillianceButton.Button,
            () => Change(filter => ChooseRequirement(filter, LxTeamRequirementType.Brilliance))
        );
        Sort(dialog.SortWeeklyTeamPointsButton, LxTeamSearchFilter.SortOrder.WeeklyTeamPoints);
        Sort(dialog.SortGlobalTeamPointsButton, LxTeamSearchFilter.SortOrder.GlobalTeamPoints);
        Sort(dialog.SortTeamLevelButton, LxTeamSearchFilter.SortOrder.TeamLevel);
        Sort(dialog.SortTeamNameButton, LxTeamSearchFilter.SortOrder.TeamName);
        UpdatePanel();
    }

    protected override void OnStop(VtState? next)
    {
        Dialog.OnlyEligibleToggle.Changed -= OnOnlyEligibleChanged;
        base.OnStop(next);
    }

    private void Sort(LxToggleButton button, LxTeamSearchFilter.SortOrder order) =>
        // A second press on the order in force goes back to the search's own ranking.
        OnClick(
            button.Button,
            () => Change(filter => filter.SecondarySort = filter.SecondarySort == order ? default : order)
        );

    private void OnOnlyEligibleChanged(bool isOn)
    {
        if (IsListening())
            Change(filter => filter.IncludeIneligibleTeams = !isOn);
        else
            UpdatePanel();
    }

    private void Change(Action<LxTeamSearchFilter> change)
    {
        change(Filter);
        UpdatePanel();
    }

    /// <summary>The team sizes step by five, as teams grow by a slot a level; the two ends never cross.</summary>
    public const int MemberStep = 5;

    internal static void StepMinimum(LxTeamSearchFilter filter, int direction) =>
        filter.MinimumMemberCount = Math.Min(StepSize(filter.MinimumMemberCount, direction), filter.MaximumMemberCount);

    internal static void StepMaximum(LxTeamSearchFilter filter, int direction) =>
        filter.MaximumMemberCount = Math.Max(StepSize(filter.MaximumMemberCount, direction), filter.MinimumMemberCount);

    // From 1 the sizes go 5, 10, 15 ...: a step lands on a multiple of five.
    private static int StepSize(int size, int direction) =>
        direction > 0 ? (size / MemberStep + 1) * MemberStep : Math.Max(1, (size - 1) / MemberStep * MemberStep);

    internal static void StepRequirement(LxTeamSearchFilter filter, int direction)
    {
        var stride = Math.Max(1, LxTeamRequirementRules.Stride(filter.RequirementType, TeamsConfig));
        var value = filter.MinimumRequirementValue;
        filter.MinimumRequirementValue =
            direction > 0
                ? LxTeamCustomMetadataModel.RoundToStride(value, stride) + stride
                : (value - 1) / stride * stride;
    }

    private static void ChooseRequirement(LxTeamSearchFilter filter, LxTeamRequirementType type)
    {
        filter.RequirementType = type;
        filter.MinimumRequirementValue = 0;
    }

    private void UpdatePanel()
    {
        var dialog = Dialog;
        var filter = Filter;
        dialog.MemberMinText.Text = filter.MinimumMemberCount.ToString(CultureInfo.CurrentCulture);
        dialog.MemberMaxText.Text = filter.MaximumMemberCount.ToString(CultureInfo.CurrentCulture);
        dialog.MemberMinDecreaseButton.Interactable =
            filter.MinimumMemberCount > LxTeamSearchFilter.DefaultMinimumMemberCount;
        dialog.MemberMinIncreaseButton.Interactable = filter.MinimumMemberCount < filter.MaximumMemberCount;
        dialog.MemberMaxDecreaseButton.Interactable = filter.MaximumMemberCount > filter.MinimumMemberCount;
        dialog.MemberMaxIncreaseButton.Interactable =
            filter.MaximumMemberCount < LxTeamSearchFilter.DefaultMaximumMemberCount;
        dialog.JoinTypeText.Text = filter.OpenTeams ? "Anyone" : "Any Team";
        dialog.RequirementTypeLevelButton.IsOn = filter.RequirementType == LxTeamRequirementType.Level;
        dialog.RequirementTypeBrillianceButton.IsOn = filter.RequirementType == LxTeamRequirementType.Brilliance;
        dialog.RequirementText.Text = RequirementText(filter);
        var cap =
            filter.RequirementType == LxTeamRequirementType.Brilliance
                ? LxTeamCustomMetadataModel.PlayerBrilliance
                : LxTeamCustomMetadataModel.PlayerLevelsCompleted;
        dialog.RequirementDecreaseButton.Interactable = filter.MinimumRequirementValue > 0;
        dialog.RequirementIncreaseButton.Interactable = filter.MinimumRequirementValue < cap;
        dialog.OnlyEligibleToggle.SetWithoutNotify(!filter.IncludeIneligibleTeams);
        dialog.SortWeeklyTeamPointsButton.IsOn = filter.SecondarySort == LxTeamSearchFilter.SortOrder.WeeklyTeamPoints;
        dialog.SortGlobalTeamPointsButton.IsOn = filter.SecondarySort == LxTeamSearchFilter.SortOrder.GlobalTeamPoints;
        dialog.SortTeamLevelButton.IsOn = filter.SecondarySort == LxTeamSearchFilter.SortOrder.TeamLevel;
        dialog.SortTeamNameButton.IsOn = filter.SecondarySort == LxTeamSearchFilter.SortOrder.TeamName;
        dialog.ResetButton.Interactable = !filter.IsDefault;
    }

    /// <summary>What a team must ask at least, as the dialog says it.</summary>
    public static string RequirementText(LxTeamSearchFilter filter) =>
        filter.MinimumRequirementValue <= 0 ? "Anything"
        : filter.RequirementType == LxTeamRequirementType.Brilliance
            ? string.Format(
                CultureInfo.CurrentCulture,
                "<sprite name=Brilliance> {0:N0}+",
                filter.MinimumRequirementValue
            )
        : string.Format(CultureInfo.CurrentCulture, "Level {0:N0}+", filter.MinimumRequirementValue);

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(buttonType == ButtonType.Ok);
}
