/*
 * Checks when the ad frequency rules let an ad through and how the watch history behind them is
 * kept. Start opens the history, publishes one rule and builds the manager; Watch then records
 * ads, Verdict asks for a decision, and the clock or the session is moved in between. Calling
 * Start again acts as a restart, because the new history reads what the previous one saved. The
 * later tests work on the history file or on the refresh timer directly, without a manager.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class FrequencyTests : RulesTest
{
    /// <summary>
    /// Filled by Start or by the test itself and replaced at each restart; Watch writes to
    /// whichever is current.
    /// </summary>
    private AdHistoryManager? _history;

    [Theory]
    [InlineData("adHistoryManager")]
    [InlineData("baseworkProviders")]
    public void An_evaluator_without_its_history_or_providers_is_refused_when_made(string missing)
    {
        var error = Assert.Throws<ArgumentNullException>(() =>
            missing == "adHistoryManager"
                ? new AdFrequencyEvaluator(null!, Platform)
                : new AdFrequencyEvaluator(new NoHistory(), null!)
        );
        Assert.Equal(missing, error.ParamName);
    }

    [Fact]
    public void A_daily_cap_lifts_at_midnight_and_survives_a_restart()
    {
        var manager = Start("'dailyCap': 2");
        // This moves the clock to 23:00 on the next day, an hour before the cap is due to lift.
        Skip(Time.UtcNow.Date.AddDays(1).AddHours(23) - Time.UtcNow);
        Watch();
        Assert.Equal(FrequencyEvaluationResult.Allowed, Verdict(manager));
        Watch();
        // The history is saved while the host runs; without this second the restart could not find
        // the two ads.
        Host.Run(seconds: 1);

        manager = Start("'dailyCap': 2");
        Assert.Equal(FrequencyEvaluationResult.ExceededDailyCap, Verdict(manager));
        // The network name shows that the details of the ad were read back too, and not just the
        // count.
        Assert.Equal("north", _history!.GetRecords()[0].AdDetails?.NetworkName);
        Skip(TimeSpan.FromHours(1));
        Assert.Equal(FrequencyEvaluationResult.Allowed, Verdict(manager));
    }

    [Fact]
    public void A_session_cap_lifts_with_the_next_session_and_counts_only_the_rule_s_ads()
    {
        var manager = Start("'perSessionCap': 1");
        // The rule covers only interstitials, so the rewarded ad does not use up its cap of one.
        Watch(AdType.Reward);
        Assert.Equal(FrequencyEvaluationResult.Allowed, Verdict(manager));
        Watch();
        Assert.Equal(FrequencyEvaluationResult.ExceededSessionCap, Verdict(manager));
        Platform.Session = "second";
        Assert.Equal(FrequencyEvaluationResult.Allowed, Verdict(manager));
    }

    [Theory]
    [InlineData("realtime", FrequencyEvaluationResult.RealtimeIntervalNotMet, FrequencyEvaluationResult.Allowed)]
    [InlineData(
        "sessiontime",
        FrequencyEvaluationResult.SessionIntervalNotMet,
        FrequencyEvaluationResult.SessionIntervalNotMet
    )]
    public void An_interval_runs_on_its_own_clock(
        string clock,
        FrequencyEvaluationResult within,
        FrequencyEvaluationResult afterTimeAway
    )
    {
        var manager = Start($"'intervalMinutes': 5, 'intervalType': '{clock}'");
        Watch();
        // Five minutes are 300 seconds, so the checks fall just before and just after the limit.
        // Moving the clock does not move the session's elapsed time, which stays put until the
        // test sets it to 301.
        Skip(TimeSpan.FromSeconds(299));
        Assert.Equal(within, Verdict(manager));
        Skip(TimeSpan.FromSeconds(2));
        Assert.Equal(afterTimeAway, Verdict(manager));
        Platform.ClientSessionElapsedTimeSeconds = 301;
        Assert.Equal(FrequencyEvaluationResult.Allowed, Verdict(manager));
    }

    /// <summary>
    /// A gate holds unless the rule negates it or lets the game override it. A daily cap of 0
    /// refuses every ad rather than meaning no cap. With overriding off, a plain wish not to show
    /// is ignored, but temporary ad removal still wins.
    /// </summary>
    [Theory]
    [InlineData("'gated': true", GameOverrideFrequency.WantsToShow, false)]
    [InlineData("'gated': true, 'negateResult': true", GameOverrideFrequency.WantsToShow, true)]
    [InlineData("'gated': true, 'gameCanOverride': true", GameOverrideFrequency.WantsToShow, true)]
    [InlineData("'dailyCap': 0", GameOverrideFrequency.WantsToShow, false)]
    [InlineData("'dailyCap': 9", GameOverrideFrequency.DoesNotWantToShow, true)]
    [InlineData("'dailyCap': 9", GameOverrideFrequency.DoesNotWantToShowTemporaryNoAds, false)]
    public void The_game_s_wish_counts_where_the_rule_allows_it_and_ad_removal_always(
        string rule,
        GameOverrideFrequency wish,
        bool allowed
    ) => Assert.Equal(allowed, Start(rule).Evaluate("levelWon", AdType.Interstitial, wish).Allowed);

    [Fact]
    public void The_rules_are_fetched_again_on_their_schedule_and_after_enough_evaluations()
    {
        // The half minute asked for is not reached in practice: nothing is fetched by 58 seconds,
        // then once by 61 and again by 122.
        var manager = Start("'gated': false", refresh: "'intervalMinutes': 0.5, 'afterNEvaluations': 3");
        Skip(TimeSpan.FromSeconds(58));
        Assert.Equal(0, Server.Queries);
        Skip(TimeSpan.FromSeconds(3));
        Skip(TimeSpan.FromSeconds(61));
        Assert.Equal(2, Server.Queries);

        for (var i = 0; i < 3; i++)
            Verdict(manager);
        // The third evaluation triggers the third fetch, and the countdown starts again from 3.
        Assert.Equal((3, 3), (Server.Queries, manager.Info.EvaluationCallsUntilNextUpdate));
    }

    [Fact]
    public void History_keeps_an_ad_seen_while_it_loads_and_forgets_after_thirty_days()
    {
        Host.Step();
        _history = OpenHistory();
        // The history is still loading here, and this ad must not be lost when the stored records
        // arrive.
        Watch();
        Host.RunUntil(() => _history.IsReady);
        Watch(AdType.Banner);
        Watch(AdType.Banner);
        // The second banner in a row is not recorded as new, which leaves one interstitial and one
        // banner.
        Assert.Equal(2, _history.GetRecords().Count);

        Skip(TimeSpan.FromDays(31));
        // Old records are gone once this ad has been recorded and saved, 31 days after the others.
        Watch(AdType.Reward);
        Host.Run(seconds: 1);
        Assert.Equal(AdType.Reward, Assert.Single(_history.GetRecords()).AdType);
    }

    [Fact]
    public void A_record_without_an_ad_unit_or_details_is_stored_with_empty_texts_and_read_back_without_details()
    {
        Host.Step();
        var storage = new FileStorage(Path.Combine(Folders.Data, "history"));
        _history = OpenHistory();
        Host.RunUntil(() => _history.IsReady);
        // Both the details and the ad unit are null, and both are written as empty texts.
        _history.RecordAdWatch(null, AdType.Interstitial, null!, "reference", "levelWon", null, 5, false);
        Host.Run(seconds: 1);

        var stored = storage.ReadAllText("MaxAds_AdHistory", "");
        Assert.Contains("\"AdUnitId\":\"\",\"AdReferenceName\":\"reference\",", stored);
        Assert.Contains("\"AdDetails\":{\"version\":\"1.0\",\"adUnitIdentifier\":\"\",\"adFormat\":\"\",", stored);
        // A second history reads the file itself, so the check does not rest on what the first
        // still held in memory. Empty details come back as null.
        _history = OpenHistory();
        Host.RunUntil(() => _history.IsReady);
        var record = Assert.Single(_history.GetRecords());
        Assert.Equal(("", null), (record.AdUnitId, record.AdDetails));
    }

    [Fact]
    public void Deleting_the_history_starts_a_new_one_that_keeps_only_the_number_of_days()
    {
        Host.Step();
        var storage = new FileStorage(Path.Combine(Folders.Data, "history"));
        // The file has to exist before the history is opened. Version 3 and 10 days differ from
        // what a new history would write, so the final text shows which one is kept.
        storage.WriteAllText("MaxAds_AdHistory", """{"Version":3,"Records":[],"MaxDaysToKeep":10}""");
        _history = OpenHistory();
        Host.RunUntil(() => _history.IsReady);
        Watch();
        Host.Run(seconds: 1);

        _history.DeleteAllHistory();
        Host.Run(seconds: 1);
        Assert.Equal("""{"Version":1,"Records":[],"MaxDaysToKeep":10}""", storage.ReadAllText("MaxAds_AdHistory"));
    }

    [Theory]
    [InlineData(false, 2, "13:00", 1)] // the device's own clock still has the hour ahead
    [InlineData(false, -2, "11:00", 23)] // the device's own clock is past it
    [InlineData(true, 2, "13:00", 25)] // a UTC time goes by the server, which is past it
    public void A_refresh_at_a_time_of_day_goes_by_the_server_for_UTC_and_by_the_device_for_local_times(
        bool utc,
        int serverAheadHours,
        string timeOfDay,
        int expectedHoursAhead
    )
    {
        // Noon on the clock that the time of day is read on.
        var zone = utc ? TimeZoneInfo.Utc : Time.Provider.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTime(Time.Provider.GetUtcNow(), zone);
        // The clock moves forward or back, whichever reaches noon of the same day in that zone.
        Host.Clock.Adjust(local.Date.AddHours(12) - local.DateTime);
        var timer = new AdFrequencyCallbackTimer(
            new SkewedServer(TimeSpan.FromHours(serverAheadHours)),
            BWMotorController.Create()
        );
        List<string> times = [timeOfDay];

        // In the second case the server reads 10:00 and would have 11:00 an hour ahead, but the
        // device at noon must wait 23 hours. In the third the server reads 14:00, so the next
        // 13:00 is tomorrow's, 25 hours after the device's noon.
        Assert.True(timer.Start(utc ? new() { atUTCTimes = times } : new() { atLocalTimes = times }));

        Assert.Equal(
            (Time.UtcNow.AddHours(expectedHoursAhead), "SpecificTime"),
            (timer.NextTriggerTime, timer.NextTriggerReason)
        );
        timer.Stop();
    }

    /// <summary>
    /// Each verdict is a real evaluation and counts towards a refresh after a number of
    /// evaluations.
    /// </summary>
    private static FrequencyEvaluationResult Verdict(AdFrequencyManager manager) =>
        manager.Evaluate("levelWon", AdType.Interstitial, GameOverrideFrequency.WantsToShow).FrequencyResult;

    /// <summary>
    /// The history must be ready and the config published before the manager is made. The rule text
    /// comes last in its object, so a gameCanOverride inside it replaces the false before it. The
    /// placement names an unknown rule first, which has to be passed over to reach the one under
    /// test.
    /// </summary>
    private AdFrequencyManager Start(string rule, string refresh = "")
    {
        Host.Step();
        _history = OpenHistory();
        Host.RunUntil(() => _history.IsReady);
        Server.Publish(
            "adFrequencyConfig",
            $$"""
            {
              'configRefresh': { {{refresh}} },
              'frequencies': { 'rule': { 'gameCanOverride': false, 'placements': { 'inter': ['*'] }, {{rule}} } },
              'placements': { 'anyinter': ['unknown', 'rule'] }
            }
            """
        );
        return new(
            Provider,
            new AdFrequencyEvaluator(_history, Platform),
            new AdFrequencyInfo(),
            new AdFrequencyCallbackTimer.Factory(Platform, BWMotorController.Create())
        );
    }

    /// <summary>
    /// Each record is stamped with the platform's current session and elapsed time, so tests set
    /// those before calling.
    /// </summary>
    private void Watch(AdType type = AdType.Interstitial) =>
        _history!.RecordAdWatch(
            MaxUtilities.CreateAdDetails(Ad()),
            type,
            "unit",
            "reference",
            "levelWon",
            Platform.Session,
            Platform.ClientSessionElapsedTimeSeconds,
            recordBannerAsNew: false
        );

    /// <summary>A server whose time is the device's, moved by an offset.</summary>
    private sealed class SkewedServer(TimeSpan offset) : IServerTimeService
    {
        public bool IsServerTimeAvailable => true;
        public double SecondsSinceServerTimeSet => 0;
        public TimeSpan DebugServerTimeOffset => default;

        public DateTimeOffset? GetServerTime() => Time.Provider.GetUtcNow() + offset;

        public DateTimeOffset? GetPlayerServerTime() => GetServerTime();

        public void UpdateDebugServerTimeOffset(long? timeOffsetSecs) { }
    }

    /// <summary>
    /// Always ready and always empty. Its events accept subscribers but are never raised.
    /// </summary>
    private sealed class NoHistory : IAdHistory
    {
        public event Action? HistoryChanged
        {
            add { }
            remove { }
        }
        public event Action? SaveCompleted
        {
            add { }
            remove { }
        }
        public bool IsReady => true;
        public int StorageBytesUsed => 0;
        public int LastLoadTimeMilliseconds => 0;
        public int LastSaveTimeMilliseconds => 0;

        public IReadOnlyList<IAdWatchRecord> GetRecords() => [];
    }
}
