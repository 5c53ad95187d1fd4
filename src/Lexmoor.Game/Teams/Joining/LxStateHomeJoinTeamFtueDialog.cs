using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Offers the player a team the first time teams open; it closes with the tab to go to, or the team joined.</summary>
public sealed class LxStateHomeJoinTeamFtueDialog : LxStateTeamsDialogBase<LxJoinTeamFTUEDialog>, ILxTutorialState
{
    private Team? _suggestedTeam;
    private bool _isPendingTeam;
    private CancellationTokenSource? _cancel;

    protected override void OnStart(VtState? previous)
    {
        OnClick(Dialog.FindTeamButton, () => CloseDialog(TeamTab.Search));
        OnClick(Dialog.CreateTeamButton, () => CloseDialog(TeamTab.Create));
        base.OnStart(previous);
        if (!IsOnTeam)
            DisplayTeam().Forget();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.JoinFTUE);
        CheckForTutorialEnd().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        (_suggestedTeam, _isPendingTeam) = (null, false);
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
    }

    private async Task CheckForTutorialEnd()
    {
        await VtWait.NextFrame();
        await VtWait.NextFrame();
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        if (IsOnTeam)
            CloseDialog(null, animate: false);
    }

    /// <summary>A suggestion that comes within this long shows without a spinner.</summary>
    private const float SpinnerGraceSeconds = 0.5f;

    private async Task DisplayTeam()
    {
        Dialog.TeamLoadingSpinner.SetActive(false);
        _isPendingTeam = false;
        _cancel?.Dispose();
        var source = _cancel = new CancellationTokenSource();
        var suggestion = TeamsService.GetSuggestedTeamToJoin(source.Token);
        if (await Task.WhenAny(suggestion, VtWait.Seconds(SpinnerGraceSeconds)) != suggestion)
            Dialog.TeamLoadingSpinner.SetActive(!source.IsCancellationRequested);
        var team = await suggestion;
        if (source.IsCancellationRequested)
            return;
        if (team is null)
            (team, _isPendingTeam) = (TeamsService.GetPendingTeam(), true);
        _suggestedTeam = team;
        Dialog.TeamLoadingSpinner.SetActive(false);
        Dialog.TeamNameText.Text = team.Name;
        Dialog.TeamMottoText.Text = team.Description;
        Dialog.TeamAvatarIcon.Initialize(TeamsService.GetTeamIcon(team));
        Dialog.TeamLeaguesCrestIcon.UpdateCrest(
            Math.Max(0, LxTeamMetadataModel.FromJson(team.Metadata).TeamLeaderboardTier)
        );
        Dialog.TeamLevelText.Text =
            "Level " + TeamsService.GetTeamXpAndLevel(team).TeamLevel.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            JoinTeam().Forget();
        else
            CloseDialog();
    }

    private async Task JoinTeam()
    {
        if (_suggestedTeam is not { } team)
            return;
        Dialog.Interactable(false);
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            if (_isPendingTeam)
                await TeamsService.JoinPendingTeam(team, CancellationToken.None);
            else
                await TeamsService.LxJoinTeamAsync(team, wasSuggested: true);
        }
        catch (Exception e)
        {
            Logger.Warn("Joining the team failed: " + e.Message);
            await Dialog.HideWaitingSpinner();
            await PushModalAsync(
                Get<LxStateTeamsJoinErrorDialog>(),
                LxStateTeamsJoinErrorDialog.GetPayloadFromException(e)
            );
            // That team is no choice any more: offer another.
            if (Phase == VtStatePhase.Running)
                await DisplayTeam();
            return;
        }
        await Dialog.HideWaitingSpinner();
        LxHome.View.NavBar.UpdateTeamsButton();
        CloseDialog(MyTeam);
    }
}
