/*
 * Checks what the league badges, the team banner and a table row display for given league data.
 * Most tests put a widget on the stage, feed it a league built by the League helper, step the host
 * so that a frame runs, then read labels, sprites and active flags from the node tree. The
 * end-of-week test instead runs a leagues service against a clock it moves, and waits through
 * RunUntil for a fetch to show. Finish and League take their times from the current clock, so no
 * date is fixed.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The home badges of the solo and team leagues show the place that the server last gave, its zone and the
/// league's bare name; the team banner its time; a row of the table shows each name as it was typed.</summary>
public sealed class LeagueWidgetTests : AppTest
{
    /// <summary>
    /// Places 2 and 3 draw their own medals, while 0 and -1 fall back to the first one. From the
    /// cases here, 15 is the one that switches to the standard container with its number as text.
    /// </summary>
    [Theory]
    [InlineData(2, true, null)]
    [InlineData(3, true, null)]
    [InlineData(0, true, null)]
    [InlineData(-1, true, null)]
    [InlineData(15, false, "15")]
    public void TheBadgeShowsThePlaceLastFetched(int lastFetched, bool medal, string? place)
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        // The player's row says 7th; the badge goes by what the server last said.
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.Participating, LxLeagueBucketType.Bucket02, lastFetched),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        Host.Step();

        var badge = widget.Node.GetInChildren<LxRankObjectWidget>()!;
        Assert.True(badge.Node.ActiveInHierarchy);
        Assert.Equal(medal, badge.MedalContainer.ActiveSelf);
        Assert.Equal(!medal, badge.StandardContainer.ActiveSelf);
        // The number is compared as a prefix, so text after it, such as an ordinal ending, does
        // not fail the test.
        if (place is not null)
            Assert.StartsWith(place, badge.StandardPlaceText.Text, StringComparison.Ordinal);
        else
            Assert.Equal(
                LxLeagueTrophySpriteReference.MedalFor(lastFetched is 2 or 3 ? lastFetched : 1),
                badge.MedalImage.Sprite
            );
    }

    [Theory]
    [InlineData(LxLeagueBucketType.Bucket02, "Silver")]
    [InlineData(LxLeagueBucketType.None, "N/A")]
    public void TheBadgeNamesTheLeagueByItsBareName(LxLeagueBucketType bucket, string name)
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        // A league drawn before, so that the badge has a name to change.
        var before = bucket == LxLeagueBucketType.None ? LxLeagueBucketType.Bucket01 : LxLeagueBucketType.None;
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.EligibleToEnroll, before, 0),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.EligibleToEnroll, bucket, 0),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        Host.Step();

        var texts = widget.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(name, texts);
        // The bare name alone must appear: a label reading "Silver League" would fail even with
        // "Silver" beside it.
        Assert.DoesNotContain($"{name} League", texts);
    }

    [Fact]
    public void OfflineTheSoloButtonKeepsItsLabel()
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        widget.ShowOffline(true, false);
        Host.Step();

        // Single makes the test fail if the label is missing or appears twice, and the check after
        // it also needs every parent to be active.
        var label = widget
            .Node.GetAllInChildren<Label>()
            .Single(label => label.Text == LxHomeLeaderboardWidget.LeaderboardLabel);
        Assert.True(label.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Both thresholds are inclusive: place 5 with promotion 5 lights the up arrow, and place 26
    /// with demotion 26 the down arrow. The two are judged apart, so place 3 with thresholds 5 and
    /// 0 lights both.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 26, true, false)]
    [InlineData(26, 5, 26, false, true)]
    [InlineData(12, 5, 26, false, false)]
    // A demotion threshold of 0 puts every place in the zone.
    [InlineData(12, 5, 0, false, true)]
    [InlineData(3, 5, 0, true, true)]
    public void TheBadgesArrowsFollowThePlaceAgainstTheThresholds(
        int place,
        int promotion,
        int demotion,
        bool promoted,
        bool demoted
    )
    {
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
        widget.UpdateFromModel(
            League(LxLeaguePlayerStatus.Participating, LxLeagueBucketType.Bucket02, place, promotion, demotion),
            Time.UtcNow,
            Finish,
            false,
            false,
            false
        );
        Host.Step();

        Assert.Equal((promoted, demoted), (Arrow(widget.Node, Art.ArrowUp), Arrow(widget.Node, Art.ArrowDown)));
    }

    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(0, true, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(13, false, false)]
    public void TheTeamCardShowsTheFirstMedalAndThePromotionArrowForAnyPlaceUpTo1(int place, bool medal, bool promoted)
    {
        var panel = new LxTeamLeagueButtonPanel();
        Stage.Root.AddChild(Kit.View(panel, out LxTeamLeagueButtonPanel _));
        var end = new DateTimeOffset(Finish).ToUnixTimeSeconds();
        // The promotion threshold is 1 and the demotion threshold 12, so place 2 still has a medal
        // but no up arrow, and 13 is the one case past the demotion threshold.
        var team = new LxLeaderboardData(
            "team",
            LxLeagueBucketType.Bucket01,
            1,
            12,
            null,
            null,
            0,
            null,
            0,
            false,
            true,
            null,
            end,
            place,
            default
        );
        // The solo board says 7th while the team board carries the tested place, so a card that
        // read the solo board would fail the medal cases.
        var league = League(LxLeaguePlayerStatus.Participating, LxLeagueBucketType.Bucket01, 7) with
        {
            TeamLeaderboardData = team,
        };
        panel.UpdateFromModel(league, false, Finish, false, 0);
        Host.Step();

        var rank = panel.Node.GetInChildren<LxRankObjectWidget>()!;
        Assert.True(rank.Node.ActiveInHierarchy);
        Assert.Equal(medal, rank.MedalContainer.ActiveSelf);
        // Places -1 and 0 are raised to 1 here, since they are expected to show the first medal.
        if (medal)
            Assert.Equal(LxLeagueTrophySpriteReference.MedalFor(Math.Max(place, 1)), rank.MedalImage.Sprite);
        Assert.Equal(promoted, Arrow(panel.Node, Art.ArrowUp));
        Assert.Equal(place > 12, Arrow(panel.Node, Art.ArrowDown));
    }

    [Fact]
    public void TheTeamBannerReadsEndedWhileItHasNoFinishTime()
    {
        // No details are fetched from this new service, which leaves the banner without a finish
        // time to count down to.
        App.LeaguesService = new(App, new LxLeaguesServer(App, App.NetworkStatus), new RecordingNotifications(), false);
        var banner = new LxMyTeamLeagueCTACellView();
        Stage.Root.AddChild(Kit.View(banner, out LxMyTeamLeagueCTACellView _));
        Host.Step();

        Assert.Equal(LxMyTeamLeagueCTACellView.EndedText, banner.TimerText.Text);
    }

    [Theory]
    // A badge that was never given a league: its finish is the earliest time there is, so its first frame ends the week.
    [InlineData(false)]
    // A badge set to no tournament keeps the finish it was given, and ends the week once that passes.
    [InlineData(true)]
    public void TheBadgeEndsTheWeekOnceItsFinishHasPassed_LightingTheResultsAndFetchingTheLeagueOnce(bool drawnFirst)
    {
        App.NetworkStatus = new LxNetworkStatusService(App);
        Host.Step();
        // The service is made while the league is still locked, so that it fetches nothing itself.
        var leagues = App.LeaguesService = new(
            App,
            new LxLeaguesServer(App, App.NetworkStatus),
            new RecordingNotifications(),
            false
        );
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.League] = 0;
        // Last week's results wait to be shown.
        Player.Metagame.UpdateLeagueParticipatedFinishTime(Time.UtcNow.AddDays(-1));
        var widget = new LxHomeLeaderboardWidget(isNavBar: false);
        if (drawnFirst)
        {
            // The finish lies one minute ahead, so the week must still be running after this
            // frame, even though the tournament visuals have been taken away.
            Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));
            widget.UpdateFromModel(
                League(LxLeaguePlayerStatus.EligibleToEnroll, LxLeagueBucketType.Bucket02, 0),
                Time.UtcNow,
                Time.UtcNow.AddMinutes(1),
                false,
                false,
                false
            );
            widget.SetVisualsToNoTournament();
            Host.Step();
            Assert.NotEqual(LxHomeLeaderboardWidget.EndedText, widget.GetTimeRemainingString());
            Assert.False(widget.AreRewardsAvailable());
            // Two minutes carry the clock past the one-minute finish, and the frames run below
            // then notice it.
            Host.Clock.Adjust(TimeSpan.FromMinutes(2));
        }
        else
            Stage.Root.AddChild(Kit.View(widget, out LxHomeLeaderboardWidget _));

        // Each fetch of the league reads the leagues' details anew, which shows here, offline, that one ran.
        Assert.True(RunUntil(() => leagues.GetLeaguesDetailsData() is not null, 10), "The league was not fetched.");
        Assert.Equal(
            (true, LxHomeLeaderboardWidget.EndedText),
            (widget.AreRewardsAvailable(), widget.GetTimeRemainingString())
        );

        // Later frames leave the ended week alone: no second fetch.
        var fetched = leagues.GetLeaguesDetailsData();
        // The result is ignored on purpose: the wait stops early if another fetch replaces the
        // details, and the reference check that follows decides.
        RunUntil(() => leagues.GetLeaguesDetailsData() != fetched, 2);
        Assert.Same(fetched, leagues.GetLeaguesDetailsData());
        Assert.Equal(LxHomeLeaderboardWidget.EndedText, widget.GetTimeRemainingString());
    }

    /// <summary>Runs frames until the condition holds, pausing between bursts for what works off the main loop.</summary>
    private bool RunUntil(Func<bool> condition, double realSeconds)
    {
        // The limit counts real time, because work off the main loop does not advance with the
        // host's frames. It is tested only after a burst, so at least one burst runs and the wait
        // can overshoot slightly.
        var real = System.Diagnostics.Stopwatch.StartNew();
        while (!Host.RunUntil(condition, 1))
        {
            if (real.Elapsed.TotalSeconds >= realSeconds)
                return false;
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>
    /// Exactly one image may carry the sprite, or Single throws; a hidden arrow must therefore
    /// still be in the tree. ActiveSelf reads the arrow's own switch and ignores its parents.
    /// </summary>
    private static bool Arrow(Node root, Sprite arrow) =>
        root.GetAllInChildren<Image>().Single(image => image.Sprite == arrow).Node.ActiveSelf;

    /// <summary>
    /// Worked out anew at each read, so it stays two days ahead even after a test moves the clock.
    /// </summary>
    private static DateTime Finish => Time.UtcNow.AddDays(2);

    /// <summary>
    /// The player's row is fixed at 7th while the last fetched place is passed separately, which
    /// lets a test tell which of them a widget uses. The week began five days ago and ends in two.
    /// </summary>
    private static LxLeagueData League(
        LxLeaguePlayerStatus status,
        LxLeagueBucketType bucket,
        int lastFetched,
        int promotion = 5,
        int demotion = 45
    )
    {
        var board = new LxLeaderboardData(
            App.PlayerId,
            bucket,
            promotion,
            demotion,
            [new(App.PlayerId, "Me", 0, 100, 7, -1, -1)],
            null,
            0,
            null,
            0,
            false,
            false,
            null,
            0,
            lastFetched,
            default
        );
        return new(status, Time.UtcNow.AddDays(-5), Finish, 180, 21600, board, null, null, default);
    }

    [Fact]
    public void ATableRowShowsAPlayersNameAsTyped()
    {
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var row = new LxLeaderboardPlayerPanel();
        Stage.Root.AddChild(row.Node);
        // The name holds an unclosed size tag and a closed bold pair; if either were read as
        // markup, the plain text would come back shorter than what was typed.
        row.SetDisplayInfo(new("p1", "<size=300><b>Big</b>Lou", 3, 40, 1, 0, 0));
        Host.Step();

        Assert.Equal("<size=300><b>Big</b>Lou", row.NameLabel.PlainText);
    }
}
