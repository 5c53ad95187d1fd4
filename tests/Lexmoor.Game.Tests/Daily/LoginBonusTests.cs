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
