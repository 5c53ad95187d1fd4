/*
 * Checks the daily login bonus from three sides: the panels that draw a day, the claim that moves
 * the streak in Player.Metagame, and the tooltip text worked out from a panel index and a streak.
 * The panel tests build a day with Day, pass it to UpdatePanel and read the result back through
 * Texts and Pictures. The claim tests change the configured days first, then the stored streak
 * where they need one, and then claim, because a claim looks up its reward in the configuration
 * current at that moment. The tooltip test uses no player state and calls two static methods of
 * the dialog state.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LoginBonusTests : AppTest
{
    [Fact]
    public void AClaimedDaysCheckMarkLeavesItsDayAndAmountsToBeRead()
    {
        // Both panel kinds are checked, since they lay out different numbers of rewards: the multi
        // panel gets three equal rewards and the single one gets one. The mark must miss the day
        // title as well as the amounts, because the inner loop goes over the labels found below
        // the panel node.
        foreach (var panel in new[] { new LxDailyLoginBonusPanel(), new LxDailyLoginBonusMultiPanel() })
        {
            Stage.Root.AddChild(panel.Node);
            var rewards = Enumerable.Repeat(
                (CurrencyRewardType.Coins, 15),
                panel is LxDailyLoginBonusMultiPanel ? 3 : 1
            );
            // The frame stepped after the update comes before the rectangles are read, so the
            // overlap is judged on the stage as drawn, not on a panel just built.
            panel.UpdatePanel(1, Day([.. rewards]), LxDailyLoginBonusPanel.VisualState.Claimed);
            Host.Step();

            var check = panel.Node.Find("Checkmark")!;
            Assert.True(check.ActiveInHierarchy);
            foreach (var label in panel.Node.GetAllInChildren<Label>())
                Assert.False(
                    check.WorldRect.Overlaps(label.Node.WorldRect),
                    $"{label.Text} at {label.Node.WorldRect} under the mark at {check.WorldRect}"
                );
        }
    }

    /// <summary>
    /// Amounts get an "x" in front and a thousands separator, so 1500 reads "x1,500". Coins follow
    /// the same form as the other reward types.
    /// </summary>
    [Theory]
    [InlineData(CurrencyRewardType.Coins, 1500, "x1,500")]
    [InlineData(CurrencyRewardType.WildCard, 2, "x2")]
    public void EveryDaysAmountReadsAsTimesTheAmountCoinsIncluded(CurrencyRewardType type, int amount, string shown)
    {
        var panel = new LxDailyLoginBonusPanel();
        panel.UpdatePanel(3, Day((type, amount)), LxDailyLoginBonusPanel.VisualState.Available);

        Assert.Equal(["Day 3", shown], Texts(panel));
    }

    [Fact]
    public void ADayOfThreeRewardsShowsEachOfThemAndADayOfOneShowsItInTheWidePanelToo()
    {
        // The same panel is reused for all three updates on purpose: what an update leaves
        // untouched shows up as a value from the day before.
        var panel = new LxDailyLoginBonusMultiPanel();
        panel.UpdatePanel(
            7,
            Day(
                (CurrencyRewardType.Coins, 500),
                (CurrencyRewardType.Randomizer, 1),
                (CurrencyRewardType.ShowBestWord, 3)
            ),
            LxDailyLoginBonusPanel.VisualState.Highlighted
        );
        Assert.Equal(["Day 7", "x500", "x1", "x3"], Texts(panel));

        // Two rewards are neither one nor three, so only the title changes here and the three
        // amounts of day 7 stay on the labels.
        panel.UpdatePanel(
            6,
            Day((CurrencyRewardType.Coins, 20), (CurrencyRewardType.WildCard, 2)),
            LxDailyLoginBonusPanel.VisualState.Available
        );
        Assert.Equal(["Day 6", "x500", "x1", "x3"], Texts(panel));

        // A single reward writes its amount to all three labels but its picture only to the first
        // image. The other two images still hold the Randomizer and ShowBestWord pictures set for
        // day 7.
        panel.UpdatePanel(1, Day((CurrencyRewardType.WildCard, 20)), LxDailyLoginBonusPanel.VisualState.Claimed);
        Assert.Equal(["Day 1", "x20", "x20", "x20"], Texts(panel));
        Assert.Equal(
            [CurrencyRewardType.WildCard, CurrencyRewardType.Randomizer, CurrencyRewardType.ShowBestWord],
            Pictures(panel)
        );
    }

    /// <summary>
    /// With two configured days, a streak of 1 leads to Day2 and a streak of 2. A streak of 2 has
    /// used up the days, so the claim reports a reset, gives Day1 and leaves the streak at 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2, 2)]
    [InlineData(2, true, 1, 1)] // after the last configured day the streak starts over
    public void AClaimGivesTheStreaksNextDay(int streak, bool reset, int day, int streakAfter)
    {
        var days = UseDays("Day1", "Day2");
        Player.Metagame.Data.DailyLoginBonusStreak = streak;

        Assert.True(Player.Metagame.TryClaimDailyLoginBonusReward(out var entry, out var streakReset, Claimed));

        // Compares references: the claim must hand out the configured entry itself. UseDays gives
        // each key its own object, so equal contents cannot hide a wrong day.
        Assert.Same(days[$"Day{day}"], entry);
        Assert.Equal((reset, streakAfter), (streakReset, Player.Metagame.DailyLoginBonusStreak));
        Assert.Equal(Claimed.DateTime, Player.Metagame.Data.DailyLoginBonusClaimedTimeUtc);
    }

    [Fact]
    public void AStreakThatMustStartOverIsAtZeroEvenWhenTheFirstDayIsMissing()
    {
        // A streak of 2 has reached the number of configured days, so the claim starts over and
        // looks for Day1, which is not there. The assertions fix the order of the steps: the
        // streak is set to zero before the lookup throws, and the claim time is not written after
        // a failed lookup.
        UseDays("Day2", "Day3");
        Player.Metagame.Data.DailyLoginBonusStreak = 2;

        Assert.Throws<KeyNotFoundException>(() => Player.Metagame.TryClaimDailyLoginBonusReward(out _, out _, Claimed));

        Assert.Equal(0, Player.Metagame.DailyLoginBonusStreak);
        Assert.Equal(default, Player.Metagame.Data.DailyLoginBonusClaimedTimeUtc);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(5)]
    public void TheSpecialRewardIsTheLastConfiguredDayAndTheStreakThenStartsOver(int days)
    {
        var rewards = App.Configs.Get<LxDailyLoginBonusConfig>().LoginRewards;
        // Cuts the configuration down to the wanted length from the end. For 5 days out of 7 the
        // range starts at 6 and has two items, so days 6 and 7 go; for 7 out of 7 the range is
        // empty.
        foreach (var day in Enumerable.Range(days + 1, rewards.Count - days))
            rewards.Remove(string.Format(LxDailyLoginBonusConfig.RewardKey, day));
        var metagame = Player.Metagame;

        (int, bool, bool) Claim()
        {
            // The test does not move the clock between claims, and each one is still expected to
            // succeed, so the streak here counts claims.
            Assert.True(metagame.TryClaimDailyLoginBonusReward(out _, out var reset, Time.Provider.GetUtcNow()));
            return (metagame.DailyLoginBonusStreak, reset, metagame.IsOnDailyLoginBonusSpecialDay);
        }
        // One claim more than there are days, so the last one shows the wrap. ToList runs the
        // claims once and in order, which matters because each changes the streak that the next
        // one reads. For 5 days the result is streaks 1 to 5, the special day flagged only at 5,
        // and then streak 1 with the reset flag.
        var claims = Enumerable.Range(0, days + 1).Select(_ => Claim()).ToList();

        (int, bool, bool)[] expected =
        [
            .. Enumerable.Range(1, days).Select(day => (day, false, day == days)),
            (1, true, false),
        ];
        Assert.Equal(expected, claims);
    }

    /// <summary>
    /// The index counts panels from zero, so with a streak of 3 index 2 is already claimed, index 3
    /// is the next to claim and index 4 lies further ahead. The last panel has its own text, but
    /// being available comes first, as the row with streak 6 and index 6 shows.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, "Reward has been claimed!")]
    [InlineData(7, 3, 3, "Reward available, don't forget to claim!")]
    [InlineData(7, 3, 4, "Continue your streak to get this reward!")]
    [InlineData(7, 3, 6, "Keep your streak for 7 days to earn this special reward!")]
    [InlineData(7, 6, 6, "Reward available, don't forget to claim!")]
    [InlineData(7, 7, 0, "Reward available, don't forget to claim!")] // the special day claimed, the cycle starts over
    [InlineData(5, 5, 0, "Reward available, don't forget to claim!")] // a shorter cycle starts over after its own days
    [InlineData(5, 5, 4, "Continue your streak to get this reward!")]
    [InlineData(0, 3, 3, "Reward available, don't forget to claim!")]
    public void ATooltipReadsThePanelAgainstTheStreakWithinTheConfiguredDays(
        int days,
        int streak,
        int index,
        string text
    )
    {
        const int panels = 7;
        // A streak that has filled the configured days counts as zero for the tooltip, so 5 of 5
        // makes index 0 available again. With zero configured days the streak is used as it is: 3
        // stays 3. The panel count stays at 7 even for the shorter cycle.
        var tooltipStreak = LxStateDailyLoginBonusDialog.TooltipStreak(streak, days);
        Assert.Equal(text, LxStateDailyLoginBonusDialog.TooltipText(index, panels, tooltipStreak));
    }

    /// <summary>
    /// A fixed moment, so the stored claim time can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Claimed = new(2030, 5, 6, 9, 0, 0, TimeSpan.FromHours(2));

    /// <summary>
    /// Replaces the configured days and returns the same dictionary, so a test can compare a
    /// claimed entry with the one it set up. Keys must differ, or ToDictionary throws.
    /// </summary>
    private static Dictionary<string, LxDailyLoginBonusDayEntry> UseDays(params string[] keys)
    {
        var days = keys.ToDictionary(key => key, _ => Day((CurrencyRewardType.Coins, 10)));
        App.Configs.GetDailyLoginBonusConfig().LoginRewards = days;
        return days;
    }

    private static LxDailyLoginBonusDayEntry Day(params (CurrencyRewardType Type, int Amount)[] rewards) =>
        new()
        {
            Rewards =
            [
                .. rewards.Select(reward => new LxDailyLoginBonusReward
                {
                    RewardType = reward.Type,
                    Amount = reward.Amount,
                }),
            ],
        };

    /// <summary>
    /// Label texts in the order the node tree yields them; the tests rely on the day title coming
    /// first and the amounts after it.
    /// </summary>
    private static string[] Texts(LxDailyLoginBonusPanel panel) =>
        [.. panel.Node.GetAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>
    /// Turns images back into reward types by comparing each sprite with the one the dialog gives
    /// for every type. Images with no sprite, or with one that belongs to no reward, yield nothing
    /// and so drop out of the list.
    /// </summary>
    private static IEnumerable<CurrencyRewardType> Pictures(LxDailyLoginBonusPanel panel) =>
        panel
            .Node.GetAllInChildren<Image>()
            .SelectMany(image =>
                Enum.GetValues<CurrencyRewardType>()
                    .Where(type =>
                        image.Sprite is { } shown && shown == LxDailyLoginBonusDialog.GetSpriteForReward(type)
                    )
            );
}
