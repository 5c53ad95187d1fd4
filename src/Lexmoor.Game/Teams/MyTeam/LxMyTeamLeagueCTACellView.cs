/*
 * Shows team league state on a banner and turns its button into one of three delegate calls. A
 * refresh copies the cached league data into fields, button label, pip, crest and backdrop, while
 * each update turns the stored finish time into a countdown, tallying or ended text. Once the time
 * has run out for a player in the tournament, the update starts a results check in the background,
 * which can switch the button to results. All of these paths share the finish time and the flags,
 * and a tap goes by the flags, not the label.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The team league banner at the head of the team's member list: the league's crest and backdrop, the time left, and a way to join
/// this week's tournament, to view it, or to see its results once it has ended.
/// </summary>
public sealed class LxMyTeamLeagueCTACellView : VtPanel
{
    public const string JoinLabel = "Join";
    public const string ViewLabel = "View";
    public const string ResultsLabel = "Results";
    public const string TallyingText = "Tallying";
    public const string EndedText = "Ended";
    /// <summary>
    /// Includes one small gap beyond the banner itself, which the constructor subtracts again, so
    /// the banner is 160 high.
    /// </summary>
    public const float Height = 160 + Theme.SmallGap;

    public readonly LxButton ViewButton;
    public readonly Label ViewButtonText;
    public readonly Label TimerText;
    public readonly LxTeamLeaguesCrestIcon CrestIcon;
    public readonly LxTeamLeaguesBackground LeagueBackground;
    public readonly Node DefaultBackground;
    public readonly Node CalloutPip;
    public readonly Node LoadingSpinner;

    private bool _isInActiveTournament;
    /// <summary>
    /// The countdown parts last written; -1 matches no real part, so the first countdown is always
    /// written.
    /// </summary>
    private int _prevHours = -1,
        _prevMins = -1,
        _prevSeconds = -1;
    private DateTime _leagueFinishTime;
    private bool _resultsAvailable;
    /// <summary>
    /// True while a results check runs; SetTournamentState then ignores what it is given.
    /// </summary>
    private bool _fetchingResults;

    public LxMyTeamLeagueCTACellView()
    {
        var banner = Kit.Overlay(
                Kit.View(new LxTeamLeaguesBackground(), out LeagueBackground).Stretched(),
                Kit.Overlay().With(new Image { Color = Theme.Scrim }).As(out DefaultBackground).Hidden(),
                Kit.Row(
                        Kit.View(new LxTeamLeaguesCrestIcon(120), out CrestIcon),
                        Kit.Column(
                                Kit.Text("Team League", TextStyle.LightHeading.Left),
                                Kit.Pill("", Art.Clock, 56).As(out Node timer)
                            )
                            .Spaced(4)
                            .Growing(),
                        Kit.Overlay(
                                Kit.Button(ViewLabel, Tone.Green, out ViewButton, ButtonSize.Small),
                                Kit.Badge().At(Anchor.TopRight, -8, -8).As(out CalloutPip).Hidden()
                            )
                            .Sized(220, 110),
                        Kit.Spinner(72).As(out LoadingSpinner).Hidden()
                    )
                    .Spaced(Theme.Gap)
                    .Padded(Theme.Gap, Theme.SmallGap)
                    .Stretched()
            )
            .Sized(height: Height - Theme.SmallGap);
        banner.GetOrAdd<Mask>().CornerRadius = Theme.Gap;
        Kit.Layout(this, banner);
        // The pill hands out only its node, so its label is looked up inside it; the countdown
        // needs that label to exist.
        TimerText = timer.GetInChildren<Label>()!;
        ViewButtonText = ViewButton.Node.GetInChildren<Label>()!;
        ViewButton.Clicked += OnViewButton;
    }

    public ILxMyTeamLeagueCTACellDelegate? Delegate { get; set; }

    private static LxLeaguesService? Leagues => LxApp.Instance.LeaguesService;

    public override void RegisterAllInteractables() => RegisterInteractable(ViewButton);

    public void RefreshCellView()
    {
        LoadingSpinner.SetActive(false);
        ViewButton.Node.SetActive(true);
        // With no league data cached, the plain backdrop shows and the button, flags and finish
        // time stay as they were.
        if (Leagues is not { CachedLeagueData: not null } leagues)
        {
            DefaultBackground.SetActive(true);
            return;
        }
        DefaultBackground.SetActive(false);
        SetTournamentState(
            LxApp.Instance.EventLeaderboardsService?.IsInActiveTournamentCached() ?? false,
            leagues.GetTeamTier(),
            leagues.GetLeagueFinishTimeUtc(),
            leagues.AreTeamLeagueResultsAvailable()
        );
    }

    public void SetTournamentState(
        bool isInActiveTournament,
        int tier,
        DateTime leagueFinishTime,
        bool hasResultsAvailable
    )
    {
        // A results check on its way has the last word on the button.
        if (_fetchingResults)
            return;
        (_isInActiveTournament, _leagueFinishTime, _resultsAvailable) = (
            isInActiveTournament,
            leagueFinishTime,
            hasResultsAvailable
        );
        // Results outrank an active tournament, in the same order as OnViewButton, so label and
        // tap agree.
        ViewButtonText.Text =
            hasResultsAvailable ? ResultsLabel
            : isInActiveTournament ? ViewLabel
            : JoinLabel;
        CalloutPip.SetActive(hasResultsAvailable);
        LeagueBackground.UpdateBackground(tier);
        CrestIcon.UpdateCrest(tier);
    }

    protected override void OnUpdate()
    {
        if (Leagues is not { } leagues)
            return;
        var left = _leagueFinishTime - leagues.GetServerTimeUtcCached();
        if (left >= TimeSpan.Zero)
        {
            // With a tallying duration of 300 seconds, 299 seconds left reads as tallying and 300
            // still counts down.
            if (left.TotalSeconds < leagues.GetTallyingDurationCached())
            {
                TimerText.Text = TallyingText;
                return;
            }
            // Rewrites the text only when a shown part changes: 3:04:05 left stays put until it
            // becomes 3:04:04.
            if ((left.Hours, left.Minutes, left.Seconds) == (_prevHours, _prevMins, _prevSeconds))
                return;
            (_prevHours, _prevMins, _prevSeconds) = (left.Hours, left.Minutes, left.Seconds);
            TimerText.Text = Utilities.FormatTimePrettyDaysShortString((float)left.TotalSeconds);
            return;
        }
        // The ended text doubles as a marker that this branch has run, so later updates don't
        // start another check.
        if (TimerText.Text == EndedText)
            return;
        if (_isInActiveTournament)
        {
            // Set before the call, so no refresh can overwrite the state between the start of the
            // check and its answer.
            _fetchingResults = true;
            CheckResultsAsync(leagues).Forget();
        }
        TimerText.Text = EndedText;
    }

    private async Task CheckResultsAsync(LxLeaguesService leagues)
    {
        try
        {
            if (await leagues.AreTeamLeagueResultsAvailableWithFetch())
            {
                // The tap reads the flag, so it changes with the label.
                _resultsAvailable = true;
                ViewButtonText.Text = ResultsLabel;
                CalloutPip.SetActive(true);
            }
        }
        finally
        {
            // Cleared even when the fetch throws; otherwise every later refresh would be ignored.
            _fetchingResults = false;
        }
    }

    private void OnViewButton()
    {
        // Without a delegate a tap does nothing.
        if (Delegate is not { } receiver)
            return;
        if (_resultsAvailable)
            receiver.OnMyTeamLeagueResults();
        else if (_isInActiveTournament)
            receiver.OnMyTeamLeagueView();
        else
            receiver.OnMyTeamLeagueJoin();
    }
}
