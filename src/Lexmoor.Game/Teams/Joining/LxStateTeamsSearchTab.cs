/*
 * Fills the Search tab with teams and opens the one the player picks. LoadAsync shows the results
 * stored in TeamsModel, or fetches suggestions when there are none; SearchAsync replaces both the
 * list and the stored results with what a name search returns. Both put their teams in _teams, and
 * UpdateList hands that list to the scroller in the order the service gave. OnPause records the
 * team and memberships before a dialog covers the tab, and OnResume compares them to decide
 * whether the screen must be entered again.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Teams to look through: the suggestions at first, then those a search by name finds, as the advanced search
/// keeps and orders them.</summary>
public sealed class LxStateTeamsSearchTab : LxStateTeamsScreenTab, ILxNotificationRealTimeDelegate
{
    /// <summary>
    /// The suggestions get this long before a spinner appears, and TimeoutSeconds more after that,
    /// so they may take about 1 + 5 = 6 seconds. A name search shows its spinner at once and has
    /// only the 5.
    /// </summary>
    private const float SpinnerGraceSeconds = 1;
    private const float TimeoutSeconds = 5;

    private List<Team> _teams = [];
    private Team? _teamToView;
    private string? _currentTeamId;
    private IReadOnlyList<string> _currentMemberships = [];

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsSearch", "teams");
    protected override TeamTab Tab => TeamTab.Search;
    public override VtPanel ContentViewPanel => Panel;

    private static LxTeamsSearchPanel Panel => ContentView.SearchPanel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        // The callbacks are set before LoadAsync, which fills the list without waiting when
        // results are stored.
        Panel.IsPending = team => IsPendingForTeamId(team.Id);
        Panel.LevelOf = TeamsService.GetTeamXpAndLevel;
        Panel.TeamViewed += OnViewTeam;
        Clicks.Bind(Panel.SearchButton, OnSearch);
        Clicks.Bind(Panel.FilterButton, OnFilter);
        App.NotificationService.RealTimeNotificationDelegate = this;
        LoadAsync().Forget();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        // Hands the picked team to the info state as it takes over; OnViewTeam must have set
        // _teamToView before pushing it.
        if (next is LxStateTeamsMyTeamInfo info)
            info.ThisTeam = _teamToView;
        (_currentTeamId, _currentMemberships) = (Team?.Id, Memberships());
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (AttemptRedirectIfOffline() || ExecuteTeamDialogCommand())
            return;
        // Joined, asked to join or left from a card: the screen is built again for it. Asking changes no team here, only
        // the memberships, so those are compared too.
        if (Team?.Id != _currentTeamId || !Memberships().SequenceEqual(_currentMemberships))
            StartNextState<LxStateTeamsEnter>();
    }

    protected override void OnStop(VtState? next)
    {
        // Without this, the panel would go on calling a stopped state, and each further visit
        // would add one more handler.
        Panel.TeamViewed -= OnViewTeam;
        if (App.NotificationService.RealTimeNotificationDelegate == this)
            App.NotificationService.RealTimeNotificationDelegate = null;
        base.OnStop(next);
    }

    public bool OnReceiveNotification(ServerNotification notification)
    {
        if (notification.Code != (int)LxNotificationType.AcceptedToGroup)
            return false;
        ReloadTeams();
        return true;
    }

    public override void OnReceiveChatMessage(LxChatMessage message)
    {
        base.OnReceiveChatMessage(message);
        UpdateChatPip();
    }

    public override void OnLeaveTeam() => LeaveAsync().Forget();

    private async Task LeaveAsync()
    {
        // The chat is disconnected before the screen is entered again. The state may have stopped
        // during that wait, hence the check after it.
        await TeamsService.ChatService.DisconnectFromChatAsync();
        if (Phase is VtStatePhase.Running)
            StartNextState<LxStateTeamsEnter>();
    }

    /// <summary>
    /// Builds a new list of "id:state" strings, so a snapshot taken in OnPause doesn't change with
    /// the live memberships. A request that only changes an entry's state still makes the lists
    /// differ; no teams system gives an empty list.
    /// </summary>
    private static IReadOnlyList<string> Memberships() =>
        [.. (TeamsSystem?.Memberships ?? []).Select(entry => entry.Team.Id + ":" + entry.State)];

    private async Task LoadAsync()
    {
        // An empty stored list counts as stored: it is shown as it is, and no suggestions are
        // fetched.
        if (TeamsModel.SearchResults is { } stored)
            _teams = stored;
        else
            await LoadInitialResults();
        UpdateList();
    }

    private async Task LoadInitialResults()
    {
        try
        {
            var suggestions = TeamsService.LxGetTeamSuggestions(CancellationToken.None);
            // WhenAny gives back the task that ended first, and a failed request counts as ended.
            // Its exception comes out only at the await further down, which leads to the catch.
            if (await Task.WhenAny(suggestions, VtWait.Seconds(SpinnerGraceSeconds)) != suggestions)
            {
                await ContentView.ShowWaitingSpinner("Loading...");
                var finished = await Task.WhenAny(suggestions, VtWait.Seconds(TimeoutSeconds));
                await ContentView.HideWaitingSpinner();
                if (finished != suggestions)
                {
                    ShowSearchError();
                    return;
                }
            }
            // Suggestions go to _teams but not to TeamsModel.SearchResults, so only name searches
            // are kept for the next visit.
            _teams = await suggestions;
            TrackSearch(_teams, "");
        }
        catch (Exception)
        {
            // Also reached when the request fails within the grace time, before any spinner was
            // shown.
            await ContentView.HideWaitingSpinner();
            ShowSearchError();
        }
    }

    private void OnSearch() => SearchAsync(Panel.SearchInput.Text).Forget();

    private async Task SearchAsync(string term)
    {
        if (string.IsNullOrEmpty(term))
        {
            // The stored results stay, emptied: the next visit shows that empty list, not the suggestions.
            TeamsModel.SearchResults?.Clear();
            // Clear empties the list in place, and _teams may be that same list. If this load then
            // fails, UpdateList shows it empty; if it succeeds, _teams is a new list.
            await LoadInitialResults();
            UpdateList();
            return;
        }
        try
        {
            await ContentView.ShowWaitingSpinner("Searching...");
            // The term "cat" is sent as "%cat%". The request takes no cancellation, so after a
            // timeout it may still finish, but its result is ignored and the list stays as it was.
            var search = TeamsService.LxSearchTeamsAsync(
                "%" + term + "%",
                "",
                "",
                TeamsConfig.SearchTeamsFetchCount,
                0,
                CancellationToken.None
            );
            var finished = await Task.WhenAny(search, VtWait.Seconds(TimeoutSeconds));
            await ContentView.HideWaitingSpinner();
            if (finished != search)
            {
                ShowSearchError();
                return;
            }
            TeamsModel.SearchResults = _teams = await search;
            TrackSearch(_teams, term);
            UpdateList();
        }
        catch (Exception)
        {
            await ContentView.HideWaitingSpinner();
            ShowSearchError();
        }
    }

    private void ShowSearchError()
    {
        // A slow request can end after the player has left the tab; the error is then dropped.
        if (Phase == VtStatePhase.Running)
            PushModal<LxStateTeamsSearchErrorDialog>();
    }

    private void UpdateList() => Panel.Scroller.Items = _teams;

    private void OnFilter()
    {
        if (IsOnTop)
            PushModal<LxStateTeamsAdvancedSearchDialog>();
    }

    private static void TrackSearch(List<Team> results, string term)
    {
        var ids = results.Select(team => team.Id).ToList();
        // Ranks are positions in the list from zero: three results give 0, 1, 2. An empty term
        // marks the results as the default suggestions.
        var ranks = Enumerable.Range(0, ids.Count).ToList();
        if (string.IsNullOrEmpty(term))
            LxAnalytics.TrackTeamSearchDefaultResults(ids, ranks);
        else
            LxAnalytics.TrackTeamSearchPerformed(term, ids, ranks);
    }

    private void OnViewTeam(Team team)
    {
        if (!IsOnTop)
            return;
        _teamToView = team;
        PushModal<LxStateTeamsMyTeamInfo>();
    }
}
