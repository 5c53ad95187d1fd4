/*
 * Checks the buttons around the home screen: the tab bar, the notification badges, the live event
 * buttons, the gift and wheel widgets, the progress bar and the idle wiggle. Tests of whole views
 * usually go through Show, which puts the view on the stage and steps a frame, and then read label
 * texts and node activity. State such as ad times and spins is written to Player.Metagame before
 * the widget is shown, so that its first frame already sees it. Tests that depend on time move
 * Host.Clock or run frames through Host, and FakeEvent stands for a live event.
 */
namespace LexmoorSolitaire.Tests;

public sealed class HomeButtonsTests : AppTest
{
    [Fact]
    public void ATabIsSelectedOnceAndATabWithoutAButtonLeavesTheHighlightWhereItIs()
    {
        var bar = Show(new LxHomeNavBar());

        // SelectTab returns true only when the tab changes, so the second Home gives false. Stats
        // becomes the current tab but has no button to raise, so Home keeps the highlight until
        // Shop is chosen.
        Assert.True(bar.SelectTab(NavigationTab.Home));
        Assert.False(bar.SelectTab(NavigationTab.Home));
        Assert.True(bar.SelectTab(NavigationTab.Stats));
        Assert.Equal(NavigationTab.Stats, bar.CurrentTab);
        Assert.Equal([true, false], new[] { bar.HomeButton, bar.ShopButton }.Select(IsRaised));

        Assert.True(bar.SelectTab(NavigationTab.Shop));
        Assert.Equal([false, true], new[] { bar.HomeButton, bar.ShopButton }.Select(IsRaised));
        var error = Assert.Throws<ArgumentException>(() => bar.SelectTab(NavigationTab.None));
        Assert.Equal("Invalid tab passed to SelectTab", error.Message);

        // The selected look belongs to the tab component above the button, so it is looked up
        // among the parents.
        static bool IsRaised(LxButton tab) => tab.Node.GetInParents<LxHomeNavTab>()!.IsSelected;
    }

    /// <summary>
    /// Zero and negative counts both hide the badge; from 1 up it shows the plain number.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, null)]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    public void TheShopsBadgeCountsTheSpinsAndHidesWithoutOne(int spins, string? shown)
    {
        var bar = Show(new LxHomeNavBar());
        var badge = bar.StorePip.Node.GetInChildren<Label>()!;

        bar.UpdateStorePip(spins);

        // A hidden badge is read as null, so one expected value covers both visibility and text,
        // and a leftover number on a hidden label does not count.
        Assert.Equal(shown, badge.Node.ActiveInHierarchy ? badge.Text : null);
    }

    [Fact]
    public void ABadgeCountHidesAtZeroAndKeepsItsLastNumber()
    {
        var badge = new Node("Badge", new Node("Count").With(new Label(), out var label));
        var counter = badge.Add(new LxHomeButtonNotificationCounterComponent(badge, label));

        counter.ShowNotification(3);
        Assert.Equal(("3", true), (label.Text, badge.ActiveSelf));
        // Zero only switches the badge node off. The label is not cleared, so code that reads its
        // text must look at the node's activity as well.
        counter.ShowNotification(0);
        Assert.Equal(("3", false), (label.Text, badge.ActiveSelf));
    }

    /// <summary>
    /// The button shows when the event is available and no call to action is pending. Completion
    /// does not hide it; it only changes the timer text to "Completed".
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, true)]
    public void AnEventsButtonShowsWhileTheEventIsOpenAndHasHadItsIntroduction(
        bool available,
        bool callToAction,
        bool complete,
        bool shown
    )
    {
        var buttons = Show(new LxHomeLiveEventButtonsManagerPanel());
        buttons.Initialize();
        var handler = new FakeEvent(available, callToAction, complete);

        var button = buttons.UpdateLiveEventButton(LxLiveEventType.Milestone, handler)!;

        Assert.Equal(shown, button.Node.ActiveSelf);
        if (complete)
            Assert.Equal("Completed", button.TimerComponent.TimerLabel.Text);
        // No handler hides the existing button, while a type for which the panel has no button
        // gives null. Callers have to tell these two results apart.
        Assert.False(buttons.UpdateLiveEventButton(LxLiveEventType.Milestone, null)!.Node.ActiveSelf);
        Assert.Null(buttons.UpdateLiveEventButton(LxLiveEventType.None, handler));
        Assert.Null(buttons.UpdateLiveEventButton(LxLiveEventType.RollingSkus6, handler));
    }

    /// <summary>
    /// The badge adds the videos left of three to one for a free gift that is due. With 2 viewed
    /// and the refresh still ahead, that is 1 + 1 = 2, or 1 without the gift. Once the refresh time
    /// has passed the viewed count no longer matters: 3 + 1 = 4. With 3 viewed and no gift the sum
    /// is 0 and the badge hides.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, "2")]
    [InlineData(2, false, true, "4")]
    [InlineData(2, true, false, "1")]
    [InlineData(3, true, false, null)]
    public void TheGiftsBadgeCountsTheVideosLeftTodayAndTheFreeGiftWhenItIsDue(
        int viewed,
        bool refreshing,
        bool freeDue,
        string? shown
    )
    {
        // The expected numbers assume three rewarded videos, so a changed configuration fails here
        // first, with a clear cause.
        Assert.Equal(3, App.Configs.GetAdsServiceConfig().VideoViewRewards.Length);
        var now = Utilities.EpochInSecondsUTC();
        Player.Metagame.SetRewardedAdsViewed(viewed);
        Player.Metagame.SetNextRewardedAdTime(refreshing ? now + 3600 : now - 1);
        Player.Metagame.SetNextFreeDailyRewardTime(freeDue ? now - 1 : now + 3600);

        var widget = Show(new LxRewardedVideoWidget());
        Host.Step();

        // Relies on the widget holding exactly two labels, the caption and the badge; Single
        // throws if another one is added.
        var badge = widget.Node.GetAllInChildren<Label>().Single(label => label != widget.Caption);
        Assert.Equal(shown, badge.Node.ActiveInHierarchy ? badge.Text : null);
    }

    /// <summary>
    /// 3 * 3600 + 125 seconds is 3h 2m 5s and reads "3h 2m", since seconds are dropped above an
    /// hour, while 125 alone reads "2m 5s". While the free spin is still ahead, the badge counts
    /// only the extra spins, so it hides at 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, "Spin!", "2")]
    [InlineData(3 * 3600 + 125, 0, "3h 2m", null)]
    [InlineData(125, 1, "2m 5s", "1")]
    public void TheWheelsButtonCountsDownToTheFreeSpinAndBadgesTheSpinsToBeHad(
        int secondsToSpin,
        int extraSpins,
        string shown,
        string? badge
    )
    {
        // Must come before the current second is read: otherwise a stepped frame could cross into
        // the next second and change both the countdown and whether the text is redrawn.
        MidSecond();
        var now = Utilities.EpochInSecondsUTC();
        Player.Metagame.UpdateNextDailyGiftRewardTime(now + secondsToSpin);
        Player.Metagame.UpdateExtraSpins(extraSpins);

        var widget = Show(new LxDailyGiftWidget());
        Host.Step();

        var pip = widget.Node.GetAllInChildren<Label>().Single(label => label != widget.Caption);
        Assert.Equal((shown, badge), (widget.Caption.Text, pip.Node.ActiveInHierarchy ? pip.Text : null));

        // The text is written only when what it shows changes, or when the widget is told to redraw.
        widget.Caption.Text = "stale";
        Host.Step();
        Assert.Equal("stale", widget.Caption.Text);
        widget.ForceUpdate();
        Host.Step();
        Assert.Equal(shown, widget.Caption.Text);
    }

    [Fact]
    public void TheWheelsCountdownShowsItsSecondsOnlyInTheLastHour()
    {
        MidSecond();
        // 3630 seconds left is 1h 0m 30s. One second later 3629 still reads "1h 0m", so the
        // caption is not rewritten. Another 30 seconds leave 3599, which is below the hour and
        // brings in the seconds as "59m 59s"; from there each second changes the text.
        Player.Metagame.UpdateNextDailyGiftRewardTime(Utilities.EpochInSecondsUTC() + 3600 + 30);
        var widget = Show(new LxDailyGiftWidget());
        Host.Step();
        Assert.Equal("1h 0m", widget.Caption.Text);

        widget.Caption.Text = "stale";
        Host.Clock.Adjust(TimeSpan.FromSeconds(1));
        Host.Step();
        Assert.Equal("stale", widget.Caption.Text); // the same minute, and the seconds are not shown
        Host.Clock.Adjust(TimeSpan.FromSeconds(30));
        Host.Step();
        Assert.Equal("59m 59s", widget.Caption.Text);
        Host.Clock.Adjust(TimeSpan.FromSeconds(1));
        Host.Step();
        Assert.Equal("59m 58s", widget.Caption.Text);
    }

    /// <summary>Moves the clock to the middle of a second, so that the few frames a test steps stay within it.</summary>
    private void MidSecond() =>
        Host.Clock.Adjust(
            TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 2 - Host.Clock.GetUtcNow().Ticks % TimeSpan.TicksPerSecond)
        );

    [Fact]
    public void AnEventsCountdownSaysWhenItHasEnded()
    {
        var timer = new LxHomeButtonTimerComponent(new Label());

        // Exactly zero counts as ended, just like a time already past; one second left does not.
        Assert.All(
            new[] { 0, -30 },
            seconds =>
            {
                timer.UpdateTimer(TimeSpan.FromSeconds(seconds));
                Assert.Equal("Ended", timer.TimerLabel.Text);
            }
        );
        timer.UpdateTimer(TimeSpan.FromSeconds(1));
        Assert.NotEqual("Ended", timer.TimerLabel.Text);
    }

    /// <summary>
    /// The maximum is 10 in each row. Equal values leave the bar at its earlier 0.5 unless forced,
    /// which sets it to 3/10. A target below the old value starts from empty, so 8 to 2 fills from
    /// 0 to 0.2, and a target above the maximum stops at 1. The times fit 0.3 seconds per unit with
    /// a limit of one second: 0 to 2 takes 0.6, 8 to 11 takes 0.9, and 4 to 25 takes 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, 0.5f, 0.5f, 0)]
    [InlineData(3, 3, true, 0.3f, 0.3f, 0)]
    [InlineData(8, 2, false, 0, 0.2f, 0.6)]
    [InlineData(0, 10, false, 0, 1, 1)]
    [InlineData(4, 25, false, 0.4f, 1, 1)]
    [InlineData(8, 11, false, 0.8f, 1, 0.9)]
    [InlineData(10, 12, false, 1, 1, 0.6)]
    public void AButtonsBarFillsFromTheOldValueAtAPaceOfItsOwn(
        int from,
        int to,
        bool force,
        float first,
        float last,
        double seconds
    )
    {
        var node = Stage.Persistent.AddChild(new Node("Bar"));
        var slider = node.Add(new Slider());
        var bar = node.Add(new LxHomeButtonProgressBarComponent(slider));
        // A starting value that no expected result of a real fill shares, so an untouched bar can
        // be recognised.
        bar.SetNormalizedProgress(0.5f);
        Host.Step();

        var startedAt = Time.Elapsed;
        var filling = bar.Animate(from, to, 10, force);
        // Read before awaiting: Animate has to set the starting value at once, not on the next
        // frame.
        Assert.Equal(first, slider.Value / slider.Max, 3);
        Await(filling);

        Assert.Equal(last, slider.Value / slider.Max, 3);
        // The extra 0.1 second allows for time advancing in whole frames.
        Assert.InRange(Time.Elapsed - startedAt, seconds, seconds + 0.1);
    }

    // A window left alone lets its scenery settle; a widget's wiggle still comes every ten seconds.
    [Fact]
    public void AWidgetLeftAloneWigglesEveryTenSeconds()
    {
        Stage.AmbientSettleSeconds = 15;
        var node = Stage.Persistent.AddChild(new Node("Widget"));
        var wiggles = 0;
        TimedController wiggle = Motion.Wiggle(node);
        // Subscribed before the component that drives the wiggle is added, so no start is missed.
        wiggle.OnStart += () => wiggles++;
        node.Add(new LxHomeWidgetWiggle(wiggle));

        Host.Run(45);

        // Starts at about 10, 20, 30 and 40 seconds fit into the 45. If the wiggle settled with
        // the scenery after 15 seconds, only the first would come.
        Assert.Equal(4, wiggles);
    }

    /// <summary>
    /// Attaches the view and steps one frame, so a caller gets it back after its first update.
    /// Anything the view should see in that frame must be set before the call.
    /// </summary>
    private T Show<T>(T view)
        where T : Component
    {
        Stage.Persistent.AddChild(view.Node);
        Host.Step();
        return view;
    }

    /// <summary>
    /// Only availability, call to action and completion vary; the other answers are neutral. Event
    /// and OpenDialog throw, so a button update that began to use them would fail the test visibly.
    /// </summary>
    private sealed class FakeEvent(bool available, bool callToAction, bool complete) : ILxLiveEventHandler
    {
        public LxLiveEvent Event => throw new NotSupportedException();
        public TimeSpan RemainingTime => TimeSpan.FromHours(1);
        public LxLiveEventState State => default;
        public bool HasCTA => callToAction;

        public bool ShouldShowCTA() => callToAction;

        public bool IsAvailable() => available;

        public bool IsComplete() => complete;

        public void StartEvent() { }

        public void EndEvent() { }

        public void ResetEvent() { }

        public void EnrollIntoEvent() { }

        public float IconProgress() => 0;

        public float CompletionPercentage() => 0;

        public void UpdateState() { }

        public bool HasRewardsToClaim() => false;

        public int NumRewardsToClaim() => 0;

        public bool IsExpired() => false;

        public bool IsAvailableOffline() => false;

        public bool IsActive() => available;

        public void DiscardEvent() { }

        public void TryReinitializeEventData() { }

        public bool IsEnded() => false;

        public (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow) =>
            throw new NotSupportedException();

        public LxButton? HomeButton(LxHomeView home) => null;
    }
}
