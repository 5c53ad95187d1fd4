/*
 * Brings the home screen in and decides which state follows. OnStart hides what the intro will
 * reveal and starts TransitionInAsync, which refreshes the counters and the nav bar, awaits the
 * animations one after another and then takes a single exit from an ordered chain of conditions.
 * With nothing urgent to handle, it leaves through ExitToPendingDialogs. OnResume makes a shorter
 * choice of its own, between leaving for the splash and that same ordinary exit.
 */
namespace LexmoorSolitaire;

/// <summary>Plays the home screen in, then deals with whatever must come before the player's own business.</summary>
public sealed partial class LxStateHomeIntro : LxStateHomeGroup, ILXAnalyticsScreenViewSource
{
    public override string AnalyticsName => "stateHomeIntro";
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("home", "home");

    protected override void OnStart(VtState? previous)
    {
        // Hiding comes before the transition is started, because TransitionInAsync runs straight
        // away up to its first unfinished await.
        foreach (var node in View.IntroDeactivate)
            node.SetActive(false);
        View.LiveEventButtonsManager.HideAllLiveEventButtons();
        Resources.Logic.ShowedHomeTabAnimation = true;
        TransitionInAsync().Forget();
    }

    protected override void OnStop(VtState? next) => View.Layers.PopState();

    protected override void OnResume(VtState previous)
    {
        // A config still required at this point sends the player out through the splash, where
        // TransitionInAsync would push the blocking fetch.
        if (Player.IsBwConfigRequiredAfterSaveReload())
            StartWithPayload<LxStateHomeExit>(new LxStateHomeExit.Payload(ExitToSplash: true));
        else
            ExitToPendingDialogs();
    }

    private async Task TransitionInAsync()
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateHomeIntro));
        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        RollUpBrilliance();
        UpdateNavBarButtons();
        View.UpdateAvatarIcon(Player.PlayerProfile.GetProfile());

        // After a win the screen comes in as the last of the win's screens, so a tap hurries it as it does those
        // before it. Any other entry plays at its own pace.
        var playingIn = true;
        if (App.GlobalLogic.HomeFollowsWin)
            LxHurry.OnTap(() => playingIn && Phase == VtStatePhase.Running);
        // Cleared once read, so a later entry is hurried only if the flag has been set again. The
        // tap condition captures playingIn and not this flag, so it keeps working.
        App.GlobalLogic.HomeFollowsWin = false;
        await View.InTransition.TryPlayAsync();
        await AnimateSideButtons();
        await View.IntroPlayButton.TryPlayAsync();
        playingIn = false;

        // The order is the priority: a deleted account is handled before a forced update, and both
        // before a save conflict. An AccountRecovery conflict fails the pattern below and falls
        // through to the welcome-back test.
        if (App.GlobalLogic.UserAccountWasDeleted)
            ExitToAccountDeletedDialog();
        else if (App.GlobalLogic.RequiresForcedUpdate())
            await ExitToForcedUpdate();
        else if (Player.IsBwConfigRequiredAfterSaveReload())
            ExitToFetchRemoteConfigBlocking();
        else if (
            Player.IsPlayerDataConflictQueued()
            && Player.GetPlayerSaveConflictType() is var conflict and not PlayerSaveConflictType.AccountRecovery
        )
            ExitToAccountRecoveryCheckState(conflict);
        else if (App.WelcomeBackManager.ShouldShowWelcomeBackGift)
            PushModal<LxStateWelcomeBackDialog>();
        else
            ExitToPendingDialogs();
    }

    private static void RollUpBrilliance()
    {
        var brilliance = Player.MainPath.Brilliance;
        View.BrillianceRollUpAnimation.SetValues(Player.Metagame.PreviouslyCollectedBrillianceAmount, brilliance);
        View.BrillianceRollUpAnimation.StartAnimation();
        // Stored only after SetValues has read the old amount. With 40 stored and 55 owned the
        // roll-up runs from 40 to 55, and the next entry starts at 55.
        Player.Metagame.UpdatePreviouslyCollectedBrilliance(brilliance);
    }

    private static void UpdateNavBarButtons()
    {
        UpdateLeagueButton();
        View.NavBar.UpdateTeamsButton();
    }

    private static void UpdateLeagueButton()
    {
        var widget = View.NavBar.LeaderboardsWidget;
        // The neutral look is set first, so each path that returns early or matches no branch
        // below leaves it in place.
        widget.SetVisualsToNoTournament();
        if (App.LeaguesService is not { } leagues)
            return;

        var league = leagues.CachedLeagueData;
        var knowsLeagues = App.Tutorials.LeaderboardFtueCompleted;
        // An enrolment time in past results shows that the player has already been in a league, so
        // the tutorial is completed for them. The local copy must then be updated too, since the
        // branches below read it.
        if (!knowsLeagues && league is not null && league.PastResults.LeagueEnrollTime != default)
        {
            App.Tutorials.ForceCompleteLeaderboardTutorial();
            knowsLeagues = true;
        }

        if (league is not null && View.IsJoinTooLate(league))
            return;
        if (knowsLeagues)
            View.UpdateLeaderboardButton(league, leagues.GetLeagueFinishTimeUtc(), fromCompetitionTab: false);
        else if (league is { HasJoined: true })
        {
            // A player who has joined without finishing the tutorial still gets the running league
            // on the button, with results switched off.
            widget.UpdateFromModel(
                league,
                leagues.GetServerTimeUtc(),
                league.FinishDateTime,
                leagueResultsAvailable: false,
                ignorePreviousResults: false,
                isCompetitionsTabActive: View.NavBar.CurrentTab == NavigationTab.Competitions
            );
        }
    }

    private void ExitToAccountDeletedDialog()
    {
        LxStateDeleteAccount.DeleteLocalAccountData(true, Logger);
        PushModal<LxStateDeleteAccountSuccessDialog>();
    }

    private async Task ExitToForcedUpdate() =>
        StartNextState(await LxStateForcedUpdateDialog.LoadAsync(this, saveVersionTooNew: false));

    private void ExitToFetchRemoteConfigBlocking()
    {
        var fetch = Get<LxStateFetchRemoteConfigBlocking>();
        fetch.OnWillStart(appReloadAfterCompletion: false, hideSpinner: false);
        PushModal(fetch);
    }

    private void ExitToAccountRecoveryCheckState(PlayerSaveConflictType conflictType)
    {
        var check = Get<LxStateSaveRecoveryCheck>();
        check.OnWillStart(conflictType, allowBlockingFetch: false, fromSplash: false);
        PushModal(check);
    }

    /// <summary>
    /// Goes by way of the tutorial check, with the star chest animation as its payload; that
    /// animation state is the one that starts the dialog sequence.
    /// </summary>
    private void ExitToPendingDialogs() =>
        StartWithPayload<LxStateTutorialHomeCheck>(Get<LxStateHomeStarChestAnimation>());
}
