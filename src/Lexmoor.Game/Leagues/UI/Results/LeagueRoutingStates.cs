/*
 * Holds two states that show a spinner while they decide which league dialog comes next.
 * LxStateLeagueResults runs a chain: it pushes the team dialog, then the solo one when that
 * returns, and then closes itself. LxStateLeaguesOpenLeaderboard fetches the league and either
 * pushes one dialog or pops with a payload for the state below. In both, OnResume is where control
 * returns after a pushed dialog closes.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Shows a finished week's results, the team's first and then the player's, behind a spinner.</summary>
public sealed class LxStateLeagueResults : LxStateDialogBase<LxSpinnerWaitScreen>
{
    public readonly record struct ShowLeagueResultsPayload(bool LoadLeagueData);

    private bool _loadLeagueData;

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnReset() => _loadLeagueData = false;

    protected override void OnStart(VtState? previous)
    {
        // Without a payload, as when the home greeting opens this state, the flag is false and the
        // cached league is used.
        _loadLeagueData = StateMachine.GetPayloadAllowNull<ShowLeagueResultsPayload>().LoadLeagueData;
        base.OnStart(previous);
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamLeagueResults);
        FetchLeagueData().Forget();
    }

    protected override void OnResume(VtState previous)
    {
        // The team dialog is the first step of the chain, so its return opens the solo results. A
        // return from the solo results or the offline dialog falls through and closes this state.
        if (previous is LxStateHomeTeamLeagueFinishedDialog)
        {
            PushModal<LxStateHomeSoloLeagueResults>();
            return;
        }
        if (App.LeaguesService is { } leagues && LxStateHomeGroup.CurrentTab is not null)
            View.UpdateLeaderboardButton(leagues.CachedLeagueData, leagues.GetLeagueFinishTimeUtc(), false);
        // The spinner's layers are still in place here, so they are popped along with the state.
        Dialog.Interactable(false);
        Layers.PopState();
        PopModal();
    }

    protected override void OnButtonClick(ButtonType buttonType) { }

    private async Task FetchLeagueData()
    {
        var leagues = App.LeaguesService;
        var league = leagues?.CachedLeagueData;
        // A fetch replaces the cached league even when it returns null, and null leads to the
        // offline dialog.
        if (_loadLeagueData && leagues is not null)
            league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        if (league is not null)
            PushModal<LxStateHomeTeamLeagueFinishedDialog>();
        else
            PushModal<LxStateHomeOfflineDialog>();
    }
}

/// <summary>Fetches the league and opens what fits its state: the table, a notice, or a request to play a level.</summary>
public sealed class LxStateLeaguesOpenLeaderboard : LxStateDialogBase<LxSpinnerWaitScreen>, ILxTutorialState
{
    public readonly record struct OpenLeaderboardPayload(bool OpenSoloLeague);

    private bool _openSoloLeague;

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnReset() => _openSoloLeague = false;

    protected override void OnStart(VtState? previous)
    {
        _openSoloLeague = StateMachine.GetPayload<OpenLeaderboardPayload>().OpenSoloLeague;
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
        FetchLeagueData().Forget();
    }

    protected override void OnResume(VtState previous)
    {
        // Whichever dialog was opened, closing it closes this state too. The layers are not popped
        // here because FetchLeagueData did that before opening the dialog.
        Dialog.Interactable(false);
        PopModal();
    }

    protected override void OnButtonClick(ButtonType buttonType) { }

    private async Task FetchLeagueData()
    {
        var leagues = App.LeaguesService;
        var league = leagues is null
            ? null
            : await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        // Must come before Layers.PopState, or a late answer could remove the layers of a state
        // opened in the meantime.
        if (!IsOnTop)
            return;
        Layers.PopState();
        if (league is null)
            PushModal<LxStateHomeOfflineDialog>();
        else
            TryOpenLeaderboard();
    }

    private void TryOpenLeaderboard()
    {
        if (App.LeaguesService is not { } leagues)
            return;
        if (LxStateHomeGroup.CurrentTab is not null)
            View.UpdateLeaderboardButton(leagues.CachedLeagueData, leagues.GetLeagueFinishTimeUtc(), false);
        if (leagues.CachedLeagueData is not { } league)
            return;
        var serverNow = leagues.GetServerTimeUtcCached();
        // The start counts as running and the finish does not. This check and the tallying check
        // come before the player's status, so that status matters only during open play.
        if (serverNow < league.StartDateTime || serverNow >= league.FinishDateTime)
        {
            PushModal<LxStateHomeLeagueNotRunningDialog>();
            return;
        }
        if (leagues.IsDuringTallyingStateCached(serverNow))
        {
            // The payload is set before the push so that the tallying dialog finds the league's
            // name when it starts.
            StateMachine.SetPayload(
                new LxStateHomeLeagueTallyingDialog.TallyingStatePayload(TalliedLeagueName(league))
            );
            PushModal<LxStateHomeLeagueTallyingDialog>();
            return;
        }
        if (!_openSoloLeague)
        {
            LeaveToPlayALevel();
            return;
        }
        switch (league.PlayerStatus)
        {
            case LxLeaguePlayerStatus.Participating:
                PushModal<LxStateHomeLeaderboardTab>();
                break;
            case LxLeaguePlayerStatus.NotParticipating or LxLeaguePlayerStatus.EligibleToEnroll:
                LeaveToPlayALevel();
                break;
            // An unknown status is logged and reset to not participating, and the state closes
            // without a payload, so the tab below does not open a level.
            default:
                Logger.LogError($"Encountered an unexpected league status - {league.PlayerStatus}");
                leagues.TransitionToNotParticipating();
                PopModal();
                break;
        }
    }

    private string TalliedLeagueName(LxLeagueData league)
    {
        if (_openSoloLeague)
            return App.Configs.GetLeaguesConfig().GetLeagueName(league.LeaderboardData.BucketType);
        // Without a team leaderboard the name of tier 0 is used.
        var tier = league.TeamLeaderboardData?.GetTeamLeagueTier() ?? 0;
        return App.Configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig.GetBucketConfig(tier).Name;
    }

    private void LeaveToPlayALevel()
    {
        // Set before the pop because the competitions tab reads it on resume and then opens the
        // pre-game dialog.
        StateMachine.SetPayload(new LxStateHomeLeagueNotParticipatingDialog.Payload(SelectedLevelPlay: true));
        PopModal();
    }
}
