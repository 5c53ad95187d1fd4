/*
 * Follows live events through the service and the milestone handler: start, enrolment, scoring,
 * claiming, end and expiry. Most tests schedule an event, call TryStartEvents, act on the handler
 * and then move the clock. State is checked in two places, on the handler, which brings itself up
 * to date with the clock, and in the player's saved record, which holds what was last written. The
 * later tests cover where events come from: the schedule, campaign items and saved records after a
 * restart.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LiveEventsTests : LiveEventsTest
{
    /// <summary>
    /// Asks the service anew on each use, so after a discard it gives the next event's handler. A
    /// test that needs the earlier one must keep its own reference.
    /// </summary>
    private LxMilestoneEventHandler Milestone => Service.MilestoneEvent!;

    [Fact]
    public void AMilestoneTrackCountsStarsOnTopOfThoseBefore_AndPaysEachReachedMilestoneOnce()
    {
        StartMilestone();
        Milestone.EnrollIntoEvent();
        Assert.Equal(35, Milestone.AddScore(35));

        // 35 stars pay for the goals of 10 and 20 and leave 5 towards the 30. The icon shows the
        // current goal, 5 / 30, the percentage the whole track, 35 / 60, and two rewards wait.
        Assert.Equal(
            (5 / 30f, 35 / 60f, 2),
            (Milestone.IconProgress(), Milestone.CompletionPercentage(), Milestone.NumRewardsToClaim())
        );
        // Indexes count from zero. Reward 2 is not reached yet, reward 1 can be claimed before
        // reward 0 but only once, and 3 lies outside the list.
        Assert.False(Milestone.TryClaimReward(2));
        Assert.True(Milestone.TryClaimReward(1));
        Assert.False(Milestone.TryClaimReward(1));
        Assert.False(Milestone.TryClaimReward(3));
        Assert.Equal(1, Milestone.NumRewardsToClaim());

        // AddScore returns what was counted, not what was offered: 35 + 25 reaches the track's 60,
        // so 15 of the 40 are dropped and later stars count for nothing.
        Assert.Equal(25, Milestone.AddScore(40));
        Assert.Equal(0, Milestone.AddScore(5));
        Assert.Equal(LxLiveEventState.Completed, Milestone.State);
        Assert.True(Saved.GetActiveEventForType(LxLiveEventType.Milestone)!.IsCompleted);
    }

    [Fact]
    public void StarsCountOnlyOnline_AndOnlyOnceThePlayerHasEntered()
    {
        StartMilestone();
        // The event has started, but the player has not enrolled, so nothing is counted.
        Assert.Equal(0, Milestone.AddScore(5));

        Milestone.EnrollIntoEvent();
        Online = false;
        Assert.Equal(0, Milestone.AddScore(5));

        Online = true;
        Assert.Equal(5, Milestone.AddScore(5));
    }

    [Fact]
    public void AnEventGoesFromItsCallToActionThroughItsEndToItsExpiry()
    {
        // The start is an hour away, so the first pass makes no handler; a second pass at the
        // exact start does.
        Scheduled("e", Noon.AddHours(1), Noon.AddDays(2));
        Service.TryStartEvents();
        Assert.Null(Service.MilestoneEvent);

        Clock.UtcNow = Noon.AddHours(1);
        Service.TryStartEvents();
        Assert.Equal(LxLiveEventState.Started, Milestone.State);
        Assert.True(Milestone.ShouldShowCTA());

        Milestone.EnrollIntoEvent();
        // A repeated enrolment must leave the event active and not set it back.
        Milestone.EnrollIntoEvent();
        Assert.Equal(LxLiveEventState.Active, Milestone.State);
        Milestone.AddScore(12);

        Clock.UtcNow = null;
        Clock.UtcNow = Noon.AddDays(2);
        // The 12 stars reached the first goal, whose reward is unclaimed, so the event stops at
        // Ended and not yet at WillExpire.
        Assert.Equal(LxLiveEventState.Ended, Milestone.State);
        Milestone.EndEvent();
        Assert.True(Milestone.TryClaimReward(0));
        // Claiming the last open reward is what moves the saved record on to WillExpire.
        Assert.Equal(LxLiveEventState.WillExpire, Saved.GetActiveEventForType(LxLiveEventType.Milestone)!.State);

        // Three days after its end the event has expired.
        Clock.UtcNow = Noon.AddDays(5);
        Assert.Equal(LxLiveEventState.Expired, Milestone.State);
    }

    [Fact]
    public void WithoutServerTimeNothingMoves_AndARequestWaitsForTheClock()
    {
        StartMilestone();
        Clock.UtcNow = null;

        Milestone.EnrollIntoEvent();
        // The saved record is read here because it shows that the enrolment has not been carried
        // out while the time is unknown.
        Assert.Equal(LxLiveEventState.Started, Saved.GetActiveEventForType(LxLiveEventType.Milestone)!.State);
        Service.TryStartEvents();

        Clock.UtcNow = Noon;
        // Reading the state with the clock back carries out the waiting enrolment, with no second
        // call to EnrollIntoEvent.
        Assert.Equal(LxLiveEventState.Active, Milestone.State);
    }

    [Fact]
    public void AnEventThatEndsBeforeThePlayerEntersHasNothingToClaim()
    {
        StartMilestone();
        Clock.UtcNow = Noon.AddDays(1);

        // Without enrolment there can be no rewards, so the event passes over Ended and goes
        // straight to WillExpire, which IsEnded also accepts.
        Assert.Equal(LxLiveEventState.WillExpire, Milestone.State);
        Assert.True(Milestone.IsEnded());
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-1, 99, false)]
    [InlineData(null, 99, false)]
    [InlineData(5, 3, true)]
    [InlineData(5, 2, false)]
    public void AnEventTypeOpensAtItsUnlockLevel(int? unlockLevel, int highestCompleted, bool expected)
    {
        // The null case leaves the type without an entry, which closes it even at index 99, just
        // as -1 does. An unlock level of 5 opens at a highest completed index of 3 and not at 2.
        Schedule.EventTypeUnlocksByLevel.Remove(LxLiveEventType.Milestone);
        if (unlockLevel is { } level)
            Schedule.EventTypeUnlocksByLevel[LxLiveEventType.Milestone] = level;
        var before = LxConfigContext.Current;
        // Current is shared by everything that reads the context, so the finally block must put it
        // back even when the assertion fails.
        LxConfigContext.Current = new Progress(highestCompleted);
        try
        {
            Assert.Equal(expected, Schedule.IsEventTypeEnabled(LxLiveEventType.Milestone));
        }
        finally
        {
            LxConfigContext.Current = before;
        }
    }

    [Fact]
    public void AnEventStartsAtItsStartAndNotAtItsEnd()
    {
        // The start is inclusive and the end exclusive: at noon, "over" has just ended and "now"
        // has just begun.
        Scheduled("over", Noon.AddDays(-1), Noon);
        Scheduled("now", Noon, Noon.AddDays(1), LxLiveEventType.RollingSkus6, "owl_express");
        Service.TryStartEvents();

        Assert.Null(Service.MilestoneEvent);
        Assert.Equal("now", Service.RollingSkus6Event?.Event.EventId);
        Assert.Equal([LxLiveEventType.RollingSkus6], Service.GetActiveLiveEventsTypes());
    }

    [Fact]
    public void AnotherEventOfAType_WaitsUntilThePrizesOfTheRunningOneAreClaimed()
    {
        StartMilestone();
        Milestone.EnrollIntoEvent();
        Milestone.AddScore(10);
        var first = Milestone;
        // Its start is the same as the running event's, but it ends two days later.
        Scheduled("second", Noon, Noon.AddDays(3));

        Service.TryStartEvents();
        Assert.Same(first, Service.MilestoneEvent);
        // The clock still reads noon, a day before the first event's own end. The pass ends it
        // early because another event of its type is due, but keeps its handler while a prize is
        // unclaimed.
        Assert.Equal(LxLiveEventState.Ended, first.State);

        first.TryClaimReward(0);
        // The discard frees the type's slot, and the flag starts the next event in the same call,
        // with a score of zero.
        Service.DiscardEvent(LxLiveEventType.Milestone, shouldTryStartNextEvent: true);
        Assert.Equal("second", Milestone.Event.EventId);
        Assert.Equal((0, LxLiveEventState.Started), (Milestone.GetScore(), Milestone.State));
    }

    [Fact]
    public void AStartPassForTheRunningEventChangesNothing()
    {
        StartMilestone();
        var running = Milestone;
        Milestone.EnrollIntoEvent();

        Service.TryStartEvents();

        Assert.Same(running, Service.MilestoneEvent);
        Assert.Equal(LxLiveEventState.Active, Milestone.State);
    }

    [Fact]
    public void ANewEventNeverInheritsTheSavedStateOfAnEarlierOne()
    {
        // The saved record belongs to another id, so its Expired and IsCompleted must not carry
        // over to event "e".
        Saved.SetActiveEventForType(
            LxLiveEventType.Milestone,
            new()
            {
                EventId = "old",
                Type = LxLiveEventType.Milestone,
                State = LxLiveEventState.Expired,
                IsCompleted = true,
            }
        );
        StartMilestone();

        Assert.Equal((LxLiveEventState.Started, false), (Milestone.State, Milestone.Event.IsCompleted));
    }

    [Fact]
    public void ACampaignItemReplacesTheScheduledEventOfItsId_AndOneWithoutAnIdIsIgnored()
    {
        // By the schedule alone this event would start in five days. That it runs now proves that
        // the campaign item's dates have won.
        Scheduled("shared", Noon.AddDays(5), Noon.AddDays(6));
        Await(
            new LxAlmanacDataManager().SaveDataAsync(
                new List<LxLiveEventConfig>
                {
                    Event("shared", Noon.AddHours(-1), Noon.AddDays(1)),
                    Event(null, Noon.AddHours(-1), Noon.AddDays(1), LxLiveEventType.RollingSkus6, "owl_express"),
                }
            )
        );

        Service.TryStartEvents();

        // The item without an id is not listed under any key, and so its type has no running event
        // either.
        Assert.Equal(["shared"], Service.GetLiveEventsScheduling().Keys);
        Assert.Equal(Noon.AddDays(1), Milestone.Event.UtcEndAt);
        Assert.Null(Service.RollingSkus6Event);
    }

    [Fact]
    public void ACardBackWonOnTheTrackOpensTheCollectionThatHoldsIt()
    {
        var collections = LxCollectionsService.Create(App);
        Assert.False(collections.GetCollection("card_back_tide")!.WasEncountered());

        LxMilestoneRewards.MarkCollectionEncountered(collections, "card_back_tide");

        Assert.True(collections.GetCollection("card_back_tide")!.WasEncountered());
        Assert.False(collections.GetCollection("card_back_ember")!.WasEncountered());
    }

    [Fact]
    public void TheCallToActionReadsTheSavedStateAlone()
    {
        StartMilestone();
        // The record is fetched before the clock moves, so it can be compared afterwards with what
        // the handler reports.
        var saved = Saved.GetActiveEventForType(LxLiveEventType.Milestone)!;

        // Past its end by the clock, but not yet brought up to date: the saved state still says it has started.
        Clock.UtcNow = Noon.AddDays(2);
        Assert.True(Milestone.ShouldShowCTA());

        // Brought up to date, it has ended (with nothing left to claim, it only waits to expire).
        Assert.True(Milestone.IsEnded());
        Assert.Equal(Milestone.State, saved.State);
        Assert.False(Milestone.ShouldShowCTA());
    }

    [Fact]
    public void ARunRebuildsSavedEventsOnlyFromAScheduleThatCameFromTheServer()
    {
        // Level 0 opens the live events feature, so that the rebuild in Init is not held back by
        // the player's progress.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.LiveEvents] = 0;
        StartMilestone();
        Milestone.EnrollIntoEvent();
        Milestone.AddScore(10);
        // With the schedule empty, only the saved record, with its 10 stars and one open reward,
        // can bring the event back.
        Schedule.Events.Clear();
        Clock.UtcNow = Noon.AddDays(1);

        Service = NewService();
        Await(Service.Init());
        Assert.Null(Service.MilestoneEvent);

        // The presence of this file marks the schedule as one from the server, even with an empty
        // object in it. The same service, initialised again, then rebuilds the event.
        VtFileUtil.WriteText("{}", LxLiveEventsScheduleConfig.FileRef.GlobalActiveFile);
        Await(Service.Init());
        Assert.Equal((LxLiveEventState.Ended, true), (Milestone.State, Milestone.HasRewardsToClaim()));
    }

    [Fact]
    public void AnEventThatIsSwitchedOffLosesItsSavedRecordAtTheNextRebuild()
    {
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.LiveEvents] = 0;
        // StartMilestone returns the object held by the schedule, so this switches off the
        // scheduled event itself after it has started and been saved.
        StartMilestone().Enabled = false;

        Await(Service.UpdateLiveEventsFromConfig("test"));

        Assert.Null(Service.MilestoneEvent);
        Assert.False(Saved.HasActiveEventForType(LxLiveEventType.Milestone));
    }

    [Fact]
    public void AMissingDetailConfigStartsNoHandler()
    {
        // The event is due and enabled, but its detail id is not among the registered tracks, so
        // there are no goals to build a handler from.
        Scheduled("e", Noon, Noon.AddDays(1), specificConfigId: "nowhere");

        Service.TryStartEvents();

        Assert.Null(Service.MilestoneEvent);
    }

    /// <summary>
    /// Schedules "e" for one day from noon and starts it without enrolling, so a test that wants
    /// stars counted must call EnrollIntoEvent itself.
    /// </summary>
    private LxLiveEventConfig StartMilestone()
    {
        var config = Scheduled("e", Noon, Noon.AddDays(1));
        Service.TryStartEvents();
        Assert.NotNull(Service.MilestoneEvent);
        return config;
    }

    private sealed class Progress(int highestCompleted) : LxConfigContext
    {
        public override int HighestCompletedLevelIndex => highestCompleted;
    }
}
