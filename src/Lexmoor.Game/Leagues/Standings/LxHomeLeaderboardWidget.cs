/*
 * Draws the league badge in a nav bar or a competitions tab layout and keeps it current from two
 * sides. Callers push league data through UpdateFromModel, which picks the league, finish time and
 * highlight and hands them to UpdateVisuals, or they switch to the loading, offline or
 * no-tournament look. OnUpdate then works from the stored finish time and offline flag: it counts
 * down, marks the end, or retries the fetch. The online, offline, no-data and loading containers
 * share one place, so a method that shows one must hide the others.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The solo league's badge at home: trophy, time left, the player's place and zone, and whether results wait. One sits
/// in the nav bar, one on the competitions tab's solo button. It counts down by itself, and fetches the league again
/// when the week ends or, while offline, every ten seconds.
/// </summary>
public sealed class LxHomeLeaderboardWidget : VtPanel
{
    public const string ResultsLabel = "Results";
    public const string LeaderboardLabel = "Leaderboard";
    public const string EndedText = "Ended";
    public const string TallyingText = "Tallying";
    private const double OfflineRetrySeconds = 10;

    private readonly bool _isNavBar;
    private readonly Image _trophyImage;
    private readonly Label? _leaderboardLeagueName;
    private readonly Node _timerPillParent;
    private readonly Label _timerText;
    private readonly Node _calloutPip;
    private readonly Label? _soloTournamentButtonTxt;
    private readonly Node _leaderboardPromote;
    private readonly Node _leaderboardDemote;
    private readonly LxRankObjectWidget _rankObject;
    private readonly Node _leaderboardCurRank;
    private readonly Node _onlineContainer;
    private readonly Node _offlineContainer;
    private readonly Node _noDataContainer;
    private readonly Node? _loadingContainer;

    // The looks of the competitions tab's badge, and their heights: the whole badge's, and the offline sign's, which
    // leaves its card the room for the retry button under the button's label.
    private readonly Node? _looks;
    /// <summary>
    /// With the tab's size of 230 these become 410 and 320. In the nav bar they stay 0 and go
    /// unread, because _looks is null there.
    /// </summary>
    private readonly float _looksHeight;
    private readonly float _offlineLooksHeight;

    /// <summary>
    /// The countdown parts last written, so the label is formatted again only when one changes; -1
    /// forces the next write.
    /// </summary>
    private int _prevHours = -1,
        _prevMins = -1,
        _prevSeconds = -1;
    /// <summary>
    /// Starts at the enum's zero value, so a first UpdateBucket with that value changes nothing and
    /// the constructor's trophy stays.
    /// </summary>
    private LxLeagueBucketType _prevBucket;
    /// <summary>
    /// Compared with server time in OnUpdate. The earliest time stands for no countdown: it has
    /// already passed, so the timer text turns to Ended.
    /// </summary>
    private DateTime _leagueFinishTime = DateTime.MinValue;
    /// <summary>
    /// Chooses OnUpdate's branch: retrying while true, counting down while false. Only ShowOffline
    /// writes it.
    /// </summary>
    private bool _offlineEnabled;
    private VtTimer _timer = new(OfflineRetrySeconds);

    /// <summary>The nav bar's badge.</summary>
    public LxHomeLeaderboardWidget()
        : this(isNavBar: true) { }

    public LxHomeLeaderboardWidget(bool isNavBar)
    {
        _isNavBar = isNavBar;
        // The badge's parts scale from this size, so the arrows measure 0.34 × 104 = 35.36 in the
        // nav bar and 0.34 × 230 = 78.2 on the tab.
        var size = isNavBar ? 104f : 230f;
        var timerHeight = isNavBar ? 40f : 64f;
        var trophy = Kit.Icon(LxLeagueTrophySpriteReference.TrophyBucket01, size).AsIcon(out _trophyImage);
        var rank = Kit.View(new LxRankObjectWidget(isNavBar ? 52 : 110), out _rankObject);
        var promote = Kit.Icon(Art.ArrowUp, size * 0.34f).Tinted(Tone.Green.Main).Hidden();
        var demote = Kit.Icon(Art.ArrowDown, size * 0.34f).Tinted(Tone.Red.Main).Hidden();
        var timer = Kit.Pill("", Art.Clock, timerHeight);
        _timerText = timer.GetInChildren<Label>()!;
        var pip = Kit.Badge().Hidden();
        // In the nav bar the tab's name lies right under the badge, so the arrows sit higher, beside the trophy.
        var arrowHeight = size * (isNavBar ? 0.3f : 0.04f);
        // On the leagues tab the place stays within the well that the trophy stands in, whose top it crossed.
        var rankHeight = size * (isNavBar ? 0.1f : -0.04f);
        var badge = Kit.Box(
            size,
            size,
            trophy,
            rank.At(isNavBar ? Anchor.Right : Anchor.TopRight, size * 0.16f, rankHeight).As(out _leaderboardCurRank),
            promote.At(Anchor.BottomLeft, -size * 0.08f, arrowHeight),
            demote.At(Anchor.BottomLeft, -size * 0.08f, arrowHeight),
            pip.At(Anchor.TopLeft, -4, 4)
        );
        (_leaderboardPromote, _leaderboardDemote, _calloutPip) = (promote, demote, pip);
        var offline = Kit.Box(size, size, Kit.Icon(Art.NoWifi, size * 0.7f));
        var noData = Kit.Box(
                size,
                size,
                Kit.Icon(LxLeagueTrophySpriteReference.GenericTrophy, size).Tinted(Theme.Disabled)
            )
            .Hidden();

        // The nav bar returns early and leaves the league name, button label, loading container
        // and looks null, which is why other methods reach them through null checks.
        if (isNavBar)
        {
            _onlineContainer = badge;
            Kit.Layout(
                this,
                Kit.Box(
                    size,
                    size,
                    badge,
                    offline.Hidden().As(out _offlineContainer),
                    noData.As(out _noDataContainer),
                    timer.At(Anchor.Top, 0, timerHeight * 0.6f).As(out _timerPillParent)
                )
            );
            return;
        }

        _onlineContainer = Kit.Column(
                badge,
                Kit.Text(out var leagueName, TextStyle.LightHeading),
                timer.As(out _timerPillParent)
            )
            .Spaced(Theme.SmallGap);
        _leaderboardLeagueName = leagueName;
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Overlay(
                            _onlineContainer,
                            Kit.Column(offline, Kit.Text("No connection", TextStyle.LightStrong))
                                .As(out _offlineContainer)
                                .Hidden(),
                            Kit.Column(noData, Kit.Text("Solo League", TextStyle.LightHeading))
                                .As(out _noDataContainer)
                                .Hidden(),
                            Kit.Column(Kit.Spinner(140), Kit.Text("Loading...", TextStyle.LightStrong))
                                .As(out Node loading)
                                .Hidden()
                        )
                        .Sized(height: size + 180)
                        .As(out Node looks),
                    Kit.ButtonText(LeaderboardLabel, Tone.Green).As(out Node buttonText)
                )
                .Spaced(Theme.Gap)
        );
        (_looks, _looksHeight, _offlineLooksHeight) = (looks, size + 180, size + 90);
        _loadingContainer = loading;
        _soloTournamentButtonTxt = buttonText.GetInChildren<Label>();
    }

    private static LxLeaguesService? Leagues => LxApp.Instance.LeaguesService;

    public string GetTimeRemainingString() => _timerText.Text;

    /// <summary>
    /// The button's text is itself the record of waiting results, written by ShowHighlight. The nav
    /// bar badge has no such label, so it answers false.
    /// </summary>
    public bool AreRewardsAvailable() => _soloTournamentButtonTxt?.Text == ResultsLabel;

    public void HideWidget() => Node.SetActive(false);

    /// <summary>
    /// Changes only what is seen: the offline flag and finish time stay, so OnUpdate carries on as
    /// before.
    /// </summary>
    public void SetVisualsToNoTournament()
    {
        _offlineContainer.SetActive(false);
        _onlineContainer.SetActive(false);
        _loadingContainer?.SetActive(false);
        _noDataContainer.SetActive(true);
        _timerPillParent.SetActive(false);
        // With no tournament the badge shows only its name, in the offline sign's room, so that the card's locked line
        // still fits above the tab bar.
        _looks?.Sized(height: _offlineLooksHeight);
    }

    /// <summary>
    /// Swaps the online and offline looks and clears the no-data and loading ones. It also sets the
    /// flag that OnUpdate branches on, so going offline starts the retries and coming back resumes
    /// the countdown.
    /// </summary>
    public void ShowOffline(bool enable, bool isCompetitionsTabActive)
    {
        _offlineEnabled = enable;
        _onlineContainer.SetActive(!enable);
        _offlineContainer.SetActive(enable);
        _looks?.Sized(height: enable ? _offlineLooksHeight : _looksHeight);
        // Nothing restores the time here on coming back online; OnUpdate overwrites the icon with
        // the countdown, Tallying or Ended.
        if (enable)
            _timerText.Text = "<sprite name=NoWifi>";
        _noDataContainer.SetActive(false);
        _loadingContainer?.SetActive(false);
        // The nav bar's timer gives way while the competitions tab is open; the tab's own badge
        // keeps its timer.
        _timerPillParent.SetActive(!(isCompetitionsTabActive && _isNavBar));
    }

    /// <summary>
    /// Shows the spinner on the tab's badge and does nothing in the nav bar. The offline flag is
    /// untouched, and the spinner stays until UpdateFromModel, ShowOffline or
    /// SetVisualsToNoTournament hides it.
    /// </summary>
    public void SetLoadingState()
    {
        if (_loadingContainer is null)
            return;
        _onlineContainer.SetActive(false);
        _offlineContainer.SetActive(false);
        _noDataContainer.SetActive(false);
        _loadingContainer.SetActive(true);
        _looks?.Sized(height: _looksHeight);
    }

    /// <summary>
    /// Marks waiting results with the button text and the pip. Turning it on also hides both
    /// arrows, since the week's movement is settled; turning it off does not bring them back, which
    /// is left to UpdateVisuals.
    /// </summary>
    public void ShowHighlight(bool enable)
    {
        _soloTournamentButtonTxt?.Text = enable ? ResultsLabel : LeaderboardLabel;
        _calloutPip.SetActive(enable);
        if (enable)
        {
            _leaderboardPromote.SetActive(false);
            _leaderboardDemote.SetActive(false);
        }
    }

    public void UpdateBucket(LxLeagueBucketType bucketType)
    {
        if (bucketType == _prevBucket)
            return;
        _trophyImage.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucketType);
        _leaderboardLeagueName?.Text = LxApp.Instance.Configs.GetLeaguesConfig().GetLeagueName(bucketType);
        _prevBucket = bucketType;
    }

    public void UpdateFromModel(
        LxLeagueData leagueData,
        DateTime currentTime,
        DateTime leagueFinishTime,
        bool leagueResultsAvailable,
        bool ignorePreviousResults,
        bool isCompetitionsTabActive
    )
    {
        if (!_offlineEnabled)
            _looks?.Sized(height: _looksHeight);
        var status = leagueData.PlayerStatus;
        // Eligible and participating players see the current league, highlighted only for a
        // participant whose finish time has come. For other statuses, available results switch to
        // the past league, with the earliest time as finish so that the timer reads Ended. Failing
        // that, the current league shows without highlight. A participant at 12:00 with a finish
        // of 11:59 is therefore highlighted, unless previous results are to be ignored.
        var (bucket, finish, highlight) = status switch
        {
            LxLeaguePlayerStatus.EligibleToEnroll or LxLeaguePlayerStatus.Participating => (
                leagueData.LeaderboardData.BucketType,
                leagueFinishTime,
                status == LxLeaguePlayerStatus.Participating
                    && currentTime >= leagueFinishTime
                    && !ignorePreviousResults
            ),
            _ when leagueResultsAvailable => (
                leagueData.PastResults.BucketType,
                DateTime.MinValue,
                !ignorePreviousResults
            ),
            _ => (leagueData.LeaderboardData.BucketType, leagueFinishTime, false),
        };
        UpdateVisuals(leagueData, bucket, finish, highlight, isCompetitionsTabActive);
    }

    private void UpdateVisuals(
        LxLeagueData data,
        LxLeagueBucketType bucket,
        DateTime finish,
        bool highlight,
        bool isCompetitionsTabActive
    )
    {
        // On the competitions tab the nav bar badge drops its timer, place and arrows; the tab's
        // badge does not.
        var hide = isCompetitionsTabActive && _isNavBar;
        _loadingContainer?.SetActive(false);
        ShowOffline(false, isCompetitionsTabActive);
        _timerPillParent.SetActive(!hide);
        _leagueFinishTime = finish;
        // A remaining time of zero or more has no part equal to -1, so the next UpdateTimer writes
        // the text even if the same second was shown before.
        _prevHours = _prevMins = _prevSeconds = -1;
        UpdateBucket(bucket);

        // The place is the one the server last gave; the medals stand for the top three, the first for anything less.
        var status = data.PlayerStatus;
        var place = data.LeaderboardData.LastFetchedRank;
        // The pattern's "or" binds before the "&&", so hide applies to both statuses.
        var ranked = status is LxLeaguePlayerStatus.Participating or LxLeaguePlayerStatus.RewardsPending && !hide;
        _leaderboardCurRank.SetActive(ranked);
        if (ranked)
        {
            if (place < 4)
                _rankObject.SetRank(LxLeagueTrophySpriteReference.MedalFor(place is 2 or 3 ? place : 1)!);
            else
                _rankObject.SetRank(place, useOrdinal: true);
        }

        var board = data.LeaderboardData;
        // Arrows are for a running week only. With thresholds of 5 and 20, place 5 shows
        // promotion, place 20 demotion, and 6 to 19 neither.
        var arrows = status == LxLeaguePlayerStatus.Participating && !highlight && !hide;
        _leaderboardPromote.SetActive(arrows && place <= board.PromotionThreshold);
        _leaderboardDemote.SetActive(arrows && place >= board.DemotionThreshold);
        // Comes after the arrows are set, because a highlight must be able to hide them.
        ShowHighlight(highlight);
    }

    protected override void OnUpdate()
    {
        if (Leagues is not { } leagues)
            return;
        // Measured against the cached server time, not the device's clock.
        var left = _leagueFinishTime - leagues.GetServerTimeUtcCached();
        if (_offlineEnabled)
        {
            if (_timer.Expired)
            {
                // Restarted before the request goes out, so the following frames do not send one
                // each while the answer is pending.
                _timer = new(OfflineRetrySeconds);
                RefreshAsync().Forget();
            }
            return;
        }
        if (left >= TimeSpan.Zero)
            UpdateTimer(left, leagues.GetTallyingDurationCached());
        // A finish that has passed ends the week once, the one the badge starts with (the earliest time there is) and one
        // kept while it shows no tournament alike: the text then reads Ended until a later finish or the offline sign.
        else if (_timerText.Text != EndedText)
        {
            // Results the player has already been shown do not light the badge again when the week
            // ends.
            if (!LxApp.Instance.PlayerData.Metagame.WereLeagueResultsShown)
                ShowHighlight(true);
            _timerText.Text = EndedText;
            RefreshAsync().Forget();
        }
    }

    private void UpdateTimer(TimeSpan left, int tallyingSeconds)
    {
        // The last stretch before the finish is the tally: with 600 tallying seconds, 599 left
        // reads Tallying while 600 still shows the countdown.
        if (left.TotalSeconds < tallyingSeconds)
        {
            _timerText.Text = TallyingText;
            return;
        }
        if ((left.Hours, left.Minutes, left.Seconds) == (_prevHours, _prevMins, _prevSeconds))
            return;
        (_prevHours, _prevMins, _prevSeconds) = (left.Hours, left.Minutes, left.Seconds);
        _timerText.Text = Utilities.FormatTimePrettyDaysShortString((float)left.TotalSeconds);
    }

    /// <summary>
    /// Asks for the league and, on an answer, takes down the offline sign. A null answer leaves the
    /// look alone, so an offline badge tries again at the next expiry. The answer's contents are
    /// not applied here; trophy, place and finish change through UpdateFromModel.
    /// </summary>
    private async Task RefreshAsync()
    {
        if (Leagues is not { } leagues)
            return;
        if (await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, true) is not null)
            ShowOffline(false, false);
    }
}
