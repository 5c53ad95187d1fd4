namespace LexmoorSolitaire.Tests;

public sealed class LoginBonusTests : AppTest
{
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

        panel.UpdatePanel(
            6,
            Day((CurrencyRewardType.Coins, 20), (CurrencyRewardType.WildCard, 2)),
            LxDailyLoginBonusPanel.VisualState.Available
        );
        Assert.Equal(["Day 6", "x500", "x1", "x3"], Texts(panel));

        panel.UpdatePanel(1, Day((CurrencyRewardType.WildCard, 20)), LxDailyLoginBonusPanel.VisualState.Claimed);
        Assert.Equal(["Day 1", "x20", "x20", "x20"], Texts(panel));
        Assert.Equal(
            [CurrencyRewardType.WildCard, CurrencyRewardType.Randomizer, CurrencyRewardType.ShowBestWord],
            Pictures(panel)
        );
    }

    [Theory]
    [InlineData(7)]
    [InlineData(5)]
    public void TheSpecialRewardIsTheLastConfiguredDayAndTheStreakThenStartsOver(int days)
    {
        var rewards = App.Configs.Get<LxDailyLoginBonusConfig>().LoginRewards;
        foreach (var day in Enumerable.Range(days + 1, rewards.Count - days))
            rewards.Remove(string.Format(LxDailyLoginBonusConfig.RewardKey, day));
        var metagame = Player.Metagame;

        (int, bool, bool) Claim()
        {
            Assert.True(metagame.TryClaimDailyLoginBonusReward(out _, out var reset, Time.Provider.GetUtcNow()));
            return (metagame.DailyLoginBonusStreak, reset, metagame.IsOnDailyLoginBonusSpecialDay);
        }
        var claims = Enumerable.Range(0, days + 1).Select(_ => Claim()).ToList();

        (int, bool, bool)[] expected =
        [
            .. Enumerable.Range(1, days).Select(day => (day, false, day == days)),
            (1, true, false),
        ];
        Assert.Equal(expected, claims);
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

    private static string[] Texts(LxDailyLoginBonusPanel panel) =>
        [.. panel.Node.GetAllInChildren<Label>().Select(label => label.Text)];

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
