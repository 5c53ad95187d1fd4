using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Shows the advanced search. Its controls are shown as a search would start, and no search reads them yet:
/// its close and ok buttons close it, and the list stays as the server gave it.</summary>
public sealed class LxStateTeamsAdvancedSearchDialog : LxStateTeamsDialogBase<LxTeamsAdvancedSearchDialog>
{
    protected override void OnStart(VtState? previous)
    {
        ShowStartingValues(Dialog, Math.Max(1, TeamsConfig.AdvancedFilterMaxTeamSize));
        base.OnStart(previous);
    }

    private static void ShowStartingValues(LxTeamsAdvancedSearchDialog dialog, int largestTeam)
    {
        dialog.MemberMinText.Text = "1";
        dialog.MemberMaxText.Text = largestTeam.ToString(CultureInfo.CurrentCulture);
        dialog.JoinTypeText.Text = "Any Team";
        dialog.RequirementText.Text = "Anything";
        dialog.RequirementTypeLevelButton.IsOn = true;
        dialog.RequirementTypeBrillianceButton.IsOn = false;
        foreach (
            var sort in (LxToggleButton[])
                [
                    dialog.SortWeeklyTeamPointsButton,
                    dialog.SortGlobalTeamPointsButton,
                    dialog.SortTeamLevelButton,
                    dialog.SortTeamNameButton,
                ]
        )
            sort.IsOn = false;
        dialog.OnlyEligibleToggle.SetWithoutNotify(false);
    }
}
