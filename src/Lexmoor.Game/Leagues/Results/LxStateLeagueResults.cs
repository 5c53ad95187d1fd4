/*
 * Waits behind a spinner while a finished week's results are shown one dialog after the other.
 * OnStart reads the payload and starts FetchLeagueData, which uses the cached league or fetches a
 * new one, awaits the team and solo dialogs in turn, refreshes the leaderboard button and then
 * closes itself. Without league data the offline dialog takes their place.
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
        // A missing payload gives the struct's default, false, so the cached league is used
        // without a fetch.
        _loadLeagueData = StateMachine.GetPayloadAllowNull<ShowLeagueResultsPayload>().LoadLeagueData;
        base.OnStart(previous);
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamLeagueResults);
        FetchLeagueData().Forget();
    }

    protected override void OnButtonClick(ButtonType buttonType) { }

    private async Task FetchLeagueData()
    {
        var leagues = App.LeaguesService;
        var league = leagues?.CachedLeagueData;
        if (_loadLeagueData && leagues is not null)
            league = await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true);
        if (league is not null)
        {
            // The team's results come first, then the player's own; each dialog leaves at once when it has none.
            await PushModalAsync(Get<LxStateHomeTeamLeagueFinishedDialog>());
            await PushModalAsync(Get<LxStateHomeSoloLeagueResults>());
        }
        else
            await PushModalAsync(Get<LxStateHomeOfflineDialog>());
        // The service is read again because the dialogs may have changed its cached league in the
        // meantime.
        if (App.LeaguesService is { } after && LxStateHomeGroup.CurrentTab is not null)
            View.UpdateLeaderboardButton(after.CachedLeagueData, after.GetLeagueFinishTimeUtc(), false);
        Dialog.Interactable(false);
        Layers.PopState();
        PopModal();
    }
}
