/*
 * Shows the cached league as a scrolling table and keeps its season countdown running. Starting
 * the state subscribes to the panel's row and divider events, fills the table once from the league
 * service's cache, then scrolls to the player's place; stopping it unsubscribes. The league kept
 * from that fill is what the chest and zone tooltips read later, so they match the table on
 * screen. The profile dialog opens from the player's row, after the opening transition or once the
 * tutorial's explanation is dismissed, and all three go through one guarded method.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Shows the solo league's table with the player's row in view, and explains places, chests and zones.</summary>
public sealed class LxStateHomeLeaderboardTab
    : LxStateDialogBase<LxHomeLeaderboardPanel>,
        IVtUpdater,
        ILxTutorialState,
        ILXAnalyticsScreenViewSource
{
    private DateTime _seasonEndTime;
    /// <summary>
    /// The whole seconds last written to the label; -1 means none yet, which no written value can
    /// equal, since negative times are dropped.
    /// </summary>
    private double _lastSecondsRemaining = -1;
    private LxLeagueData? _league;
    /// <summary>
    /// True from the opening of the profile dialog until it closes or fails; ShowProfileAsync turns
    /// further calls away meanwhile.
    /// </summary>
    private bool _showingProfile;

    public bool UpdateEnabled { get; set; } = true;

    /// <summary>The table is a screen of its own, whichever button led to it.</summary>
    public new (string Name, string Category) AnalyticsScreenNameAndCategory => ("leaderboards", "leaderboards");

    // The table comes and goes as a tab does, without a dialog's sounds.
    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.None;

    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.LeaderboardDialog];

    /// <summary>Where the table's rows show, which the dialogs opened over the table cover while its heading stays in
    /// sight.</summary>
    public static Node TableArea(UILayerStack layers) =>
        layers.Get<LxHomeLeaderboardPanel>(UILayerableId.LeaderboardDialog).ContentScrollRect.Node;

    private static LxLeaguesService? Leagues => App.LeaguesService;

    protected override void OnReset() => _league = null;

    protected override void OnStart(VtState? previous)
    {
        // Subscribed before UpdateLeaderboard sets the items, so that rows bound from then on get
        // their click handlers.
        Dialog.RowBound += OnRowBound;
        Dialog.DividerClicked += OnDividerClicked;
        OnClick(
            Dialog.HelpButton,
            () => PushModal(Get<LxStateHomeLeaderboardHelpDialog>().Over(UILayerableId.LeaderboardDialog))
        );
        OnClick(Dialog.TrophyButtonInfo, PushModal<LxStateSoloLeaguePerksPanel>);
        var rank = UpdateLeaderboard();
        base.OnStart(previous);
        Tutorials.RegisterForExplainLeaderboardDismissed(OnExplainLeaderboardDismissed);
        Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        // Without a cached league the rank is -1 and there is no row to scroll to.
        if (rank >= 1)
            ScrollToRank(rank);
    }

    protected override void OnStop(VtState? next)
    {
        // Undoes each subscription of OnStart; one left behind would answer again beside the next
        // showing's.
        Dialog.RowBound -= OnRowBound;
        Dialog.DividerClicked -= OnDividerClicked;
        Tutorials.DeRegisterForExplainLeaderboardDismissed(OnExplainLeaderboardDismissed);
        base.OnStop(next);
    }

    protected override void TransitionInFinished()
    {
        var profile = Player.PlayerProfile;
        // An untouched profile or a default name is enough to ask here, unless the tutorial holds
        // the question back.
        if (!Tutorials.PreventLeaderboardProfileDisplay && (!profile.IsModified() || profile.IsDefaultDisplayName()))
        {
            ShowProfileAsync(
                    new LxHomePlayerProfileDialog.ForceNameUpdatePayload(
                        App.Configs.GetLeaguesConfig().LeagueForceNameChange
                    )
                )
                .Forget();
        }
    }

    public void Update()
    {
        var left = Math.Ceiling((_seasonEndTime - (Leagues?.GetServerTimeUtcCached() ?? default)).TotalSeconds);
        // Rounding up makes the text change once a second: 89.2 seconds left gives 90, which
        // stands until 89.0 gives 89. After the season's end the last text stays.
        if (left < 0 || left == _lastSecondsRemaining)
            return;
        _lastSecondsRemaining = left;
        Dialog.TimeRemaining.Text = Utilities.FormatTimePrettyWithDays((float)left);
    }

    /// <summary>Fills the table from the cached league and answers the player's place.</summary>
    private int UpdateLeaderboard()
    {
        _league = Leagues?.CachedLeagueData;
        var config = App.Configs.GetLeaguesConfig();
        Dialog.Profile = Player.PlayerProfile.GetProfile();
        if (_league is not { } league)
        {
            // Empties the list so that no rows of an earlier league remain, and answers -1 for no
            // place.
            Dialog.ContentScrollRect.Items = [];
            return -1;
        }
        Dialog.TeamTierPerk = LxLeaderboardPlayerPanel.TeamTierPerk(out var teamTier);
        Dialog.TeamTier = teamTier;
        var lines = LxLeagueTable.Lines(league, Leagues?.UseRealLeagues ?? false);
        Dialog.ContentScrollRect.Items = lines;
        Dialog.UpdateLeagueAppearance(league.LeaderboardData.BucketType, config);
        _seasonEndTime = league.FinishDateTime;
        // Forgets the last written value so that the Update call below writes the new league's
        // time at once, even if the seconds happen to match.
        _lastSecondsRemaining = -1;
        Update();
        var player = league.LeaderboardData.GetPlayer();
        // Reported on each fill that finds a league, so calling this method merely to refresh the
        // table would count another view.
        LxAnalytics.TrackLeaderboardsViewed(
            new Dictionary<string, object?>
            {
                ["playerLeaguePlace"] = player.CurrentRank,
                ["playerLeagueScore"] = player.CurrentScore,
                ["playerLeagueRank"] = config.GetLeagueName(league.LeaderboardData.BucketType),
            }
        );
        return player.CurrentRank;
    }

    private void ScrollToRank(int rank)
    {
        var lines = Dialog.ContentScrollRect.Items;
        // Dividers take up indexes too, so the index can't be worked out from the rank: with one
        // divider after the third row, rank 5 sits at index 5, not 4.
        var index = lines.ToList().FindIndex(line => !line.IsDivider && line.Player.CurrentRank == rank);
        if (index >= 0)
            Dialog.ContentScrollRect.ScrollToCentre(index);
    }

    private void OnRowBound(LxLeaderboardPlayerPanel row, LxLeagueTableLine line)
    {
        // A row may be bound again to another line; handlers left from the earlier one would fire
        // as well, with its place.
        row.Button.RemoveAllListeners();
        row.Button.Clicked += () => ShowText(row.Button, "Weekly Brilliance");
        row.ChestButton.RemoveAllListeners();
        var rank = line.Place;
        row.ChestButton.Clicked += () => ShowChest(row.ChestButton, rank);
        row.ProfileButton.RemoveAllListeners();
        // Other players' rows are left with no profile handler.
        if (line.IsPlayer)
            row.ProfileButton.Clicked += () =>
            {
                if (IsListening())
                    ShowProfileAsync().Forget();
            };
    }

    /// <summary>The player's profile; a name or portrait changed there shows on the player's row.</summary>
    /// <remarks>Two presses in one frame, or a press as the table asks for a name, open it once.</remarks>
    private async Task ShowProfileAsync(object? payload = null)
    {
        if (_showingProfile)
            return;
        // Set before the first await, so a second call in the same frame already finds it.
        _showingProfile = true;
        try
        {
            var profile = Get<LxStateHomePlayerProfileDialog>();
            profile.FromLeaderboard = true;
            await PushModalAsync(profile.Over(UILayerableId.LeaderboardDialog), payload);
        }
        finally
        {
            _showingProfile = false;
        }
        // Runs once the dialog has closed: the panel takes the new name and portrait first, then
        // the reload binds the rows with them.
        Dialog.Profile = Player.PlayerProfile.GetProfile();
        Dialog.ContentScrollRect.Reload();
    }

    private void OnDividerClicked(LxLeagueTableLine.Divider zone, Control control)
    {
        if (_league is { } league)
            ShowText(control, LxLeagueTable.ZoneTooltip(league, zone));
    }

    private void ShowText(Control control, string text)
    {
        if (IsOnTop)
            LxLeagueTable.ShowTooltip(View.TooltipLayer, control, text);
    }

    private void ShowChest(Control control, int rank)
    {
        if (IsOnTop && _league is { } league)
            LxLeagueTable.ShowRankRewardsTooltip(View.TooltipLayer, control, league, rank);
    }

    private void OnExplainLeaderboardDismissed()
    {
        // Moving the tutorial on may start or end a step, so whether it still runs is read afresh
        // below.
        if (Tutorials.TutorialRunning)
            Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        // The owl's last word on the table: a player who never named themselves is asked to now.
        if (
            IsListening()
            && !Tutorials.TutorialRunning
            && !Tutorials.PreventLeaderboardProfileDisplay
            && !Player.PlayerProfile.IsModified()
        )
            ShowProfileAsync().Forget();
    }

    private static LxTutorialManager Tutorials => App.Tutorials;
}
