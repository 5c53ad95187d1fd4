using System.Globalization;

namespace LexmoorSolitaire;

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
