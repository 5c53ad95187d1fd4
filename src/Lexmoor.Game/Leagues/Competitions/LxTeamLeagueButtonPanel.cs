/*
 * Shows the team tournament as a button by stacking four looks (online, offline, no tournament,
 * loading) in one overlay above a shared label. The owner picks a look through the Set, Show and
 * Update methods, and UpdateFromModel fills the online one from the league data. Between those
 * calls OnUpdate polls the leagues service once the stored finish time has passed, and switches
 * the label and the pip to announce results. The label's text doubles as state, since
 * AreResultsShown reads it back.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>
/// The team tournament's button on the competitions tab: the team's league and place with its arrows and the prizes
/// of first place, or a loading, offline, not-yet-entered or no-tournament look.
/// </summary>
public sealed class LxTeamLeagueButtonPanel : VtPanel
{
    /// <summary>
    /// Compared as well as displayed: ShowHighlight writes this text and AreResultsShown tests for
    /// it, so a label changed by any other route would make that answer wrong.
    /// </summary>
    public const string ResultsLabel = "Results";
    public const string LeaderboardLabel = "Leaderboard";

    private const double ResultsCheckSeconds = 2;
    /// <summary>
    /// The side that the badge's other measures scale from: the team's crest is 0.42 of it, 96.6,
    /// and the two look heights come to 410 and 320.
    /// </summary>
    private const float BadgeSize = 230;

    // The whole badge's height, and the offline sign's, which leaves the card the room for the retry button under
    // the button's label.
    private const float LooksHeight = BadgeSize + 180;
    private const float OfflineLooksHeight = BadgeSize + 90;

    private readonly LxTeamCrestIcon _crestIcon;
    private readonly LxTeamLeaguesCrestIcon _teamLeagueCrestIcon;
    private readonly Label _leaderboardLeagueName;
    private readonly Node _calloutPip;
    private readonly Label _teamTournamentButtonTxt;
    private readonly Node _leaderboardPromote;
    private readonly Node _leaderboardDemote;
    private readonly LxRankObjectWidget _rankObject;
    private readonly Node _leaderboardCurRank;
    private readonly Node _rankRibbon;
    private readonly Node _onlineContainer;
    private readonly Node _offlineContainer;
    private readonly Node _noDataContainer;
    private readonly Node _loadingContainer;
    private readonly Label _bigCoinReward;
    private readonly Label _prestigeReward;
    private readonly Node _looks;

    /// <summary>
    /// Written by ShowOffline alone and read by OnUpdate, which doesn't poll for results while it
    /// is set. ShowOnly leaves it as it was.
    /// </summary>
    private bool _offlineEnabled;

    // Unset until the first update: the earliest time, so that results already waiting are looked for from the start.
    private DateTime _leagueFinishTime = DateTime.MinValue;
    /// <summary>
    /// Replaced after each poll, so that the service is asked at intervals and not on every frame.
    /// </summary>
    private VtTimer _timer = new(ResultsCheckSeconds);

    /// <summary>
    /// Builds all the looks at once and keeps their nodes, so that later changes only toggle and
    /// fill them. The online look is the one not hidden here, and shows until a state method picks
    /// another.
    /// </summary>
    public LxTeamLeagueButtonPanel()
    {
        const float size = BadgeSize;
        // Offsets are fractions of the badge's size, so the parts keep their places if it changes.
        // The two arrows share one corner, which works because at most one is meant to show at a
        // time.
        var badge = Kit.Box(
            size,
            size,
            Kit.View(new LxTeamLeaguesCrestIcon(size), out _teamLeagueCrestIcon),
            // The team's crest rests on the foot of the league's, above the league's name.
            Kit.View(new LxTeamCrestIcon(size * 0.42f), out _crestIcon).At(Anchor.Bottom, 0, size * 0.2f),
            Kit.Overlay(
                    Kit.Icon(Skin.Glow, 150).Tinted(Tone.Plum.Main).As(out _rankRibbon),
                    Kit.View(new LxRankObjectWidget(110), out _rankObject)
                )
                .Sized(120, 120)
                // Within the button's well, where the place reads on the dark, not across the well's edge.
                .At(Anchor.TopRight, size * 0.16f, -size * 0.1f)
                .As(out _leaderboardCurRank),
            Kit.Icon(Art.ArrowUp, size * 0.34f)
                .Tinted(Tone.Green.Main)
                .At(Anchor.BottomLeft, -size * 0.08f, size * 0.04f)
                .As(out _leaderboardPromote)
                .Hidden(),
            Kit.Icon(Art.ArrowDown, size * 0.34f)
                .Tinted(Tone.Red.Main)
                .At(Anchor.BottomLeft, -size * 0.08f, size * 0.04f)
                .As(out _leaderboardDemote)
                .Hidden(),
            Kit.Badge().At(Anchor.TopLeft, -4, 4).As(out _calloutPip).Hidden()
        );
        var prizes = Kit.Row(
                Kit.Pill("", Art.Coins, 64).As(out Node coins),
                Kit.Pill("", Sprite.Load("text/TeamXP"), 64).As(out Node prestige)
            )
            .Spaced(Theme.SmallGap);
        // The pills come back as plain nodes, so their labels are searched for inside them. The
        // prizes start empty and are written by UpdateFromModel or SetVisualsNotYetEnrolled.
        _bigCoinReward = coins.GetInChildren<Label>()!;
        _prestigeReward = prestige.GetInChildren<Label>()!;
        _onlineContainer = Kit.Column(badge, Kit.Text(out _leaderboardLeagueName, TextStyle.LightHeading), prizes)
            .Spaced(Theme.SmallGap);
        // The looks overlap in one overlay of set height, while the label sits below it and so
        // stays visible whichever look is up.
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Overlay(
                            _onlineContainer,
                            Kit.Column(
                                    Kit.Box(size, size, Kit.Icon(Art.NoWifi, size * 0.7f)),
                                    Kit.Text("No connection", TextStyle.LightStrong)
                                )
                                .As(out _offlineContainer)
                                .Hidden(),
                            Kit.Column(
                                    Kit.Icon(LxTeamLeaguesCrestIcon.CrestSprites[0], size).Tinted(Theme.Disabled),
                                    Kit.Text("Team League", TextStyle.LightHeading)
                                )
                                .As(out _noDataContainer)
                                .Hidden(),
                            Kit.Column(Kit.Spinner(140), Kit.Text("Loading...", TextStyle.LightStrong))
                                .As(out _loadingContainer)
                                .Hidden()
                        )
                        .Sized(height: LooksHeight)
                        .As(out _looks),
                    Kit.ButtonText(LeaderboardLabel, Tone.Green).As(out Node buttonText)
                )
                .Spaced(Theme.Gap)
        );
        _teamTournamentButtonTxt = buttonText.GetInChildren<Label>()!;
    }

    /// <summary>The label reads "Results" exactly while a finished tournament's results wait.</summary>
    public bool AreResultsShown => _teamTournamentButtonTxt.Text == ResultsLabel;

    private static LxApp App => LxApp.Instance;

    /// <summary>
    /// Changes only the look: the finish time and the offline flag stay, so polling may still
    /// switch the label and the pip meanwhile.
    /// </summary>
    public void SetLoadingState() => ShowOnly(_loadingContainer);

    public void SetVisualsToNoTournament() => ShowOnly(_noDataContainer);

    /// <summary>
    /// Hides the no-tournament and loading looks whichever way it is called, so passing false is
    /// also how the panel returns to the online look.
    /// </summary>
    public void ShowOffline(bool enable)
    {
        _offlineEnabled = enable;
        _onlineContainer.SetActive(!enable);
        _offlineContainer.SetActive(enable);
        _looks.Sized(height: enable ? OfflineLooksHeight : LooksHeight);
        _noDataContainer.SetActive(false);
        _loadingContainer.SetActive(false);
    }

    /// <summary>
    /// Pip and label change together here, which keeps AreResultsShown in step with the pip.
    /// </summary>
    public void ShowHighlight(bool enable)
    {
        _calloutPip.SetActive(enable);
        _teamTournamentButtonTxt.Text = enable ? ResultsLabel : LeaderboardLabel;
    }

    /// <summary>A team not yet in this week's tournament: the lowest league and what its first place wins.</summary>
    public void SetVisualsNotYetEnrolled(LxTeamsService teamsService)
    {
        // Brings up the online look, which the lines below fill with the lowest league, tier 0, in
        // place of a board.
        ShowOffline(false);
        ShowHighlight(false);
        _leaderboardCurRank.SetActive(false);
        _leaderboardPromote.SetActive(false);
        _leaderboardDemote.SetActive(false);
        _teamLeagueCrestIcon.UpdateCrest(0);
        _crestIcon.Initialize(teamsService.GetTeamIcon());
        var config = App.Configs.GetTeamLeaguesServerConfig();
        _leaderboardLeagueName.Text = config.DefaultLeagueConfig.GetBucketConfig(0).Name;
        _bigCoinReward.Text = Number(App.Configs.GetTeamLeaguesBigCoinRewardsConfig().GetBigCoinReward(1, 0, 0, 0));
        _prestigeReward.Text = Number(config.DefaultWoodLeaguePrestigeReward);
    }

    public void UpdateFromModel(
        LxLeagueData leagueData,
        bool leagueResultsAvailable,
        DateTime leagueFinishTime,
        bool ignorePreviousResults,
        int bigCoinReward
    )
    {
        // Stored before the early return below, so that OnUpdate polls against the new finish time
        // even when there is no team board.
        _leagueFinishTime = leagueFinishTime;
        _loadingContainer.SetActive(false);
        ShowOffline(false);
        if (leagueData.TeamLeaderboardData is not { } board)
            return;
        // The tier in the team's own metadata wins over the board's, and the crest and the
        // league's name both use it so that they agree.
        var tier = board.GetTeamLeagueTier();
        _teamLeagueCrestIcon.Node.SetActive(true);
        _teamLeagueCrestIcon.UpdateCrest(tier);
        _crestIcon.Initialize(App.TeamsService?.GetTeamIcon() ?? 0);
        _leaderboardLeagueName.Text = App
            .Configs.GetTeamLeaguesServerConfig()
            .DefaultLeagueConfig.GetBucketConfig(tier)
            .Name;

        // Compared in whole Unix seconds on the device's clock. With an end of 1000 the tournament
        // still runs at 1000 and has ended at 1001.
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        var ended = board.EventEndUnix < now;
        // The place is the one the server last gave; the first medal stands for any place up to 1.
        var place = board.LastFetchedRank;
        // Once the tournament has ended, the place stays up only while the player's rewards are
        // pending.
        var shown = !ended || leagueData.PlayerStatus == LxLeaguePlayerStatus.RewardsPending;
        _leaderboardCurRank.SetActive(shown);
        _rankRibbon.SetActive(shown);
        if (shown)
        {
            // Places with a medal show it, and the others show their number as an ordinal.
            if (LxLeagueTrophySpriteReference.MedalFor(Math.Max(place, 1)) is { } medal)
                _rankObject.SetRank(medal);
            else
                _rankObject.SetRank(place, useOrdinal: true);
        }
        var arrows = !ended;
        // With thresholds of 3 and 10, place 3 gets the up arrow, places 4 to 10 get none and
        // place 11 gets the down arrow. Neither shows after the end.
        _leaderboardPromote.SetActive(arrows && place <= board.PromotionThreshold);
        _leaderboardDemote.SetActive(arrows && place > board.DemotionThreshold);

        // The prize is the entry for place 1, and reads 0 when the board has no rewards or no such
        // entry.
        _prestigeReward.Text = Number(board.PrestigeRewards?.GetValueOrDefault(1) ?? 0);
        _bigCoinReward.Text = Number(bigCoinReward);
        ShowHighlight(leagueResultsAvailable && !ignorePreviousResults);
    }

    protected override void OnUpdate()
    {
        // No polling while offline or before the leagues service exists.
        if (_offlineEnabled || App.LeaguesService is not { } leagues)
            return;
        if (Time.UtcNow <= _leagueFinishTime || !_timer.Expired)
            return;
        // Restarted before the service is asked, so the next poll is a full interval away whatever
        // the answer.
        _timer = new(ResultsCheckSeconds);
        // Results older than the configured number of days count as outdated, measured against the
        // cached server time and not the device's clock.
        var outdated = App.PlayerData.Metagame.AreLeagueResultsOutdated(
            leagues.GetServerTimeUtcCached(),
            App.Configs.GetLeaguesConfig().IgnoreResultsAfterDays
        );
        // Works both ways: the label turns to "Results" when they arrive, and back once they are
        // no longer available or have become outdated.
        ShowHighlight(leagues.AreTeamLeagueResultsAvailable() && !outdated);
    }

    private void ShowOnly(Node look)
    {
        // Sets all four containers in one pass, so no earlier look can stay up beneath the new
        // one.
        foreach (var container in new[] { _onlineContainer, _offlineContainer, _noDataContainer, _loadingContainer })
            container.SetActive(container == look);
        // The offline sign and the badge with no tournament need less room, so that the card's lines under them still
        // fit above the tab bar.
        _looks.Sized(height: look == _offlineContainer || look == _noDataContainer ? OfflineLooksHeight : LooksHeight);
    }

    /// <summary>
    /// Plain digits with no group separators, so 12500 reads "12500" in any device language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
