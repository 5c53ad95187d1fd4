using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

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
        TryEndTutorial();
        FetchLeagueData().Forget();
    }

    protected override void OnButtonClick(ButtonType buttonType) { }

    /// <summary>The step that pointed at a league button is done once its screen opens, and the tutorial moves on.</summary>
    private void TryEndTutorial() => App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);

    private async Task FetchLeagueData()
    {
        var leagues = App.LeaguesService;
        var league = leagues is null
            ? null
            : await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        // A dialog that came up over the spinner meanwhile has its turn first; the league opens once it has closed.
        await VtWait.Until(() => IsOnTop || Phase is not (VtStatePhase.Running or VtStatePhase.Paused));
        if (!IsOnTop)
            return;
        Layers.PopState();
        var answer = league is null
            ? await PushModalAsync(Get<LxStateHomeOfflineDialog>())
            : await OpenLeaderboardAsync();
        Leave(answer);
    }

    /// <summary>Opens what fits the league's state and gives back what the screen answered.</summary>
    private async Task<object?> OpenLeaderboardAsync()
    {
        if (App.LeaguesService is not { } leagues)
            return null;
        if (LxStateHomeGroup.CurrentTab is not null)
            View.UpdateLeaderboardButton(leagues.CachedLeagueData, leagues.GetLeagueFinishTimeUtc(), false);
        if (leagues.CachedLeagueData is not { } league)
            return null;
        var serverNow = leagues.GetServerTimeUtcCached();
        if (serverNow < league.StartDateTime || serverNow >= league.FinishDateTime)
            return await PushModalAsync(Get<LxStateHomeLeagueNotRunningDialog>());
        if (leagues.IsDuringTallyingStateCached(serverNow))
            return await PushModalAsync(
                Get<LxStateHomeLeagueTallyingDialog>(),
                new LxStateHomeLeagueTallyingDialog.TallyingStatePayload(TalliedLeagueName(league))
            );
        if (!_openSoloLeague)
            return league.IsTeamLeagueActive() ? await PushModalAsync(Get<LxStateTeamLeaguesPage>()) : PlayALevel;
        switch (league.PlayerStatus)
        {
            case LxLeaguePlayerStatus.Participating:
                return await PushModalAsync(Get<LxStateHomeLeaderboardTab>());
            // Not in this week's league yet: a level won joins it, so the player goes straight to one.
            case LxLeaguePlayerStatus.NotParticipating or LxLeaguePlayerStatus.EligibleToEnroll:
                return PlayALevel;
            default:
                Logger.LogError($"Encountered an unexpected league status - {league.PlayerStatus}");
                leagues.TransitionToNotParticipating();
                return null;
        }
    }

    private string TalliedLeagueName(LxLeagueData league)
    {
        if (_openSoloLeague)
            return App.Configs.GetLeaguesConfig().GetLeagueName(league.LeaderboardData.BucketType);
        var tier = league.TeamLeaderboardData?.GetTeamLeagueTier() ?? 0;
        return App.Configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig.GetBucketConfig(tier).Name;
    }

    private static LxStateHomeLeagueNotParticipatingDialog.Payload PlayALevel => new(SelectedLevelPlay: true);

    /// <summary>Leaves with the answer of the screen it opened, for the state below to follow.</summary>
    private void Leave(object? answer)
    {
        Dialog.Interactable(false);
        if (answer is not null)
            StateMachine.SetPayload(answer);
        PopModal();
    }
}
