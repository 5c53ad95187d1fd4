using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Offers the player a team the first time teams open; it closes with the tab to go to, or the team joined.</summary>
public sealed class LxStateHomeJoinTeamFtueDialog : LxStateTeamsDialogBase<LxJoinTeamFTUEDialog>, ILxTutorialState
{
    private Team? _suggestedTeam;
    private bool _isPendingTeam;
    private CancellationTokenSource? _cancel;

    /// <summary>Whether the prompt was put on screen this visit; a player already on a team never sees it.</summary>
    private bool _shown;

    protected override void OnStart(VtState? previous)
    {
        // Each clicks, as any button, and closes the prompt, which then plays the close sound.
        OnClick(Dialog.FindTeamButton, () => CloseDialog(TeamTab.Search));
        OnClick(Dialog.CreateTeamButton, () => CloseDialog(TeamTab.Create));
        if (!IsOnTeam)
        {
            _shown = true;
            DisplayTeam().Forget();
            base.OnStart(previous);
        }
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.None;
        CheckForTutorialEnd().Forget();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.JoinFTUE);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A join that failed: that team is no choice any more, so another is offered.
        if (StateMachine.HasPayloadOfType<LxStateTeamsJoinErrorDialog.JoinFailed>() && Phase == VtStatePhase.Running)
            DisplayTeam().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        (_suggestedTeam, _isPendingTeam, _shown) = (null, false, false);
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
    }

    private async Task CheckForTutorialEnd()
    {
        await VtWait.NextFrame();
        await VtWait.NextFrame();
        if (Phase != VtStatePhase.Running || !IsOnTop)
            return;
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        if (!IsOnTeam || Phase != VtStatePhase.Running || !IsOnTop)
            return;
        if (_shown)
            CloseDialog(null, animate: false);
        else
            PopModal();
    }

    /// <summary>A suggestion that comes within this long shows without a spinner.</summary>
    private const float SpinnerGraceSeconds = 0.5f;

    /// <summary>The team to offer: the service's suggestion, or the generated team when none suits (or the developer
    /// switch asks for that); none when the prompt stopped meanwhile.</summary>
    private async Task<Team?> GetTeamToDisplay()
    {
        _isPendingTeam = false;
        _cancel?.Dispose();
        var source = _cancel = new CancellationTokenSource();
        var team = await TeamsService.GetSuggestedTeamToJoin(source.Token);
        if (source.IsCancellationRequested)
            return null;
        if (team is null || App.Cheats.Teams_SimulateNoTeamsAvailable)
            (team, _isPendingTeam) = (TeamsService.GetPendingTeam(), true);
        return team;
    }

    private async Task DisplayTeam()
    {
        Dialog.TeamLoadingSpinner.SetActive(false);
        var suggestion = GetTeamToDisplay();
        if (await Task.WhenAny(suggestion, VtWait.Seconds(SpinnerGraceSeconds)) != suggestion)
            Dialog.TeamLoadingSpinner.SetActive(true);
        var team = await suggestion;
        Dialog.TeamLoadingSpinner.SetActive(false);
        if (team is null)
            return;
        _suggestedTeam = team;
        Dialog.TeamNameText.Text = team.Name;
        Dialog.TeamMottoText.Text = team.Description;
        Dialog.TeamAvatarIcon.Initialize(TeamsService.GetTeamIcon(team));
        Dialog.TeamLeaguesCrestIcon.UpdateCrest(
            Math.Max(0, LxTeamMetadataModel.FromJson(team.Metadata).TeamLeaderboardTier)
        );
        Dialog.TeamLevelText.Text = TeamsService
            .GetTeamXpAndLevel(team)
            .TeamLevel.ToString(CultureInfo.InvariantCulture);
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
        Dialog.Interactable(false);
        if (_suggestedTeam is not { } team)
        {
            Dialog.Interactable(true);
            return;
        }
        // The generated team is made on the server while the prompt waits, without the overlay; it never fails.
        if (_isPendingTeam)
            await TeamsService.JoinPendingTeam(team, CancellationToken.None);
        else
        {
            Exception? failure = null;
            await Dialog.ShowWaitingSpinner("Please wait...");
            try
            {
                await TeamsService.LxJoinTeamAsync(team, wasSuggested: true);
            }
            catch (Exception e)
            {
                failure = e;
            }
            await Dialog.HideWaitingSpinner();
            if (Phase != VtStatePhase.Running)
                return;
            if (failure is not null)
            {
                // Over the prompt, which takes a new suggestion once the error has gone.
                StateMachine.SetPayload(
                    LxStateTeamsJoinErrorDialog.GetPayloadFromException(failure, GetDisplayState())
                );
                PushModal(Get<LxStateTeamsJoinErrorDialog>());
                return;
            }
        }
        LxHome.View.NavBar.UpdateTeamsButton();
        CloseDialog(TeamTab.MyTeam);
    }
}
