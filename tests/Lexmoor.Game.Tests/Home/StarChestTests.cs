/*
 * Checks the star chests from the rule that picks the next chest, through the weighted roll for
 * its reward, to the progress bar and info dialog that show the stars collected. The chest order
 * runs on a small ramp with two chests in progression and two presets, whose coin amounts all
 * differ, so an amount tells which list paid.
 */
namespace LexmoorSolitaire.Tests;

public sealed class StarChestTests : AppTest
{
    private static readonly LxRewardChestsRamp Ramp = new()
    {
        Progression =
        [
            Chest(LxRewardChestType.Medium, cost: 1, coins: 1),
            Chest(LxRewardChestType.None, cost: 2, coins: 2),
        ],
        Presets =
        [
            Chest(LxRewardChestType.Small, cost: 10, coins: 100),
            Chest(LxRewardChestType.Medium, cost: 20, coins: 200),
        ],
    };

    [Fact]
    public void ChestsFollowTheProgressionAndThenKeepTheirDrawUntilClaimed()
    {
        var model = new LxRewardChestModel(Ramp, Player.Metagame);
        Player.Inventory.Stars.Add(100, pending: 0, "test");

        // The first has a size and so pays from the preset; the second pays from its own list.
        foreach (var (cost, coins) in new[] { (1, 200), (2, 2) })
        {
            var chest = model.GetRewardChest();
            Assert.Equal((cost, coins), (chest.Cost, model.GetChestReward(chest)!.Amount));
            Player.Metagame.ClaimRewardChest(Player.Inventory, chest);
        }

        // Both progression chests are claimed by now, so this one is drawn from the presets.
        // Twenty more calls must return the same object, which a fresh draw each time would hardly
        // manage.
        var drawn = model.GetRewardChest();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(drawn, model.GetRewardChest()));
        // The ramp has no Large preset to serve.
        Assert.Throws<ArgumentException>(() => model.GetRewardChest(LxRewardChestType.Large));
    }

    /// <summary>
    /// A count that went down, 7 to 3, fills from zero. Going from 8 to 15 passes the goal of 10
    /// and ends as completed. With 4 to 4 there is nothing to fill, so the label keeps the 1/10 set
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "0/10", "3/10")]
    [InlineData(8, 15, "8/10", "Completed!")]
    [InlineData(4, 4, "1/10", "1/10")]
    public void TheBarFillsBetweenTwoCounts(int from, int to, string first, string last)
    {
        var bar = new LxHomeRewardChestProgressPanel();
        Stage.Persistent.AddChild(bar.Node);
        Host.Step();
        var label = bar.Node.GetInChildren<Label>()!;
        bar.UpdateFromModel(1, 10, LxRewardChestType.Small);

        // Left unawaited at first, so the label can be read at the start of the filling.
        var filling = bar.Animate(from, to, 10, LxRewardChestType.Small, force: false);
        Assert.Equal(first, label.Text);
        Await(filling);
        Assert.Equal(last, label.Text);
    }

    /// <summary>
    /// Weights 1, 1 and 2 add up to 4, so the shares end at 0.25, 0.5 and 1. A roll right on a
    /// bound belongs to the lower reward: 0.25 gives the first, while 0.26, or 1.04 of 4, gives the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.24, 0)]
    [InlineData(0.25, 0)]
    [InlineData(0.26, 1)]
    [InlineData(0.5, 1)]
    [InlineData(0.51, 2)]
    [InlineData(0.99, 2)]
    public void ARewardIsRolledByItsWeight(double roll, int expected)
    {
        LxChestReward[] rewards = [Reward(1, amount: 0), Reward(1, amount: 1), Reward(2, amount: 2)];

        Assert.Equal(expected, LxGameServiceLocal.RollChestReward(new FixedRoll(roll), rewards)!.Amount);
        // With no weight at all the first reward is taken, and an empty list gives null.
        Assert.Equal(0, LxGameServiceLocal.RollChestReward(new FixedRoll(roll), [Reward(0, 0), Reward(0, 1)])!.Amount);
        Assert.Null(LxGameServiceLocal.RollChestReward(new FixedRoll(roll), []));
    }

    [Fact]
    public void TheChestInfoSaysHowManyStarsAreMissing()
    {
        var dialog = new LxChestInfoDialog();

        dialog.ShowProgress(3, new LxRewardChestConfig { Cost = 10, Type = LxRewardChestType.Large });

        Assert.Equal("Earn 7 more stars to unlock prizes!", dialog.BodyLabel.Text);
        Assert.Equal(
            ("3/10", 3f, 10f),
            (dialog.ProgressLabel.Text, dialog.ProgressSlider.Value, dialog.ProgressSlider.Max)
        );
        Assert.Equal(ChestPictures.Of(LxRewardChestType.Large).Closed, dialog.ChestIcon.Sprite);

        // A chest of a thousand stars or more groups the missing count's digits.
        dialog.ShowProgress(500, new LxRewardChestConfig { Cost = 2000, Type = LxRewardChestType.Large });
        Assert.Equal("Earn 1,500 more stars to unlock prizes!", dialog.BodyLabel.Text);
    }

    private static LxChestReward Reward(float weight, int amount) => new() { Weight = weight, Amount = amount };

    /// <summary>
    /// Fixes NextDouble alone, so the roll has to draw through that method for these cases to hold.
    /// </summary>
    private sealed class FixedRoll(double roll) : Random
    {
        public override double NextDouble() => roll;
    }

    private static LxRewardChestConfig Chest(LxRewardChestType type, int cost, int coins) =>
        new()
        {
            Type = type,
            Cost = cost,
            Rewards = [new LxChestReward { Amount = coins, Weight = 1 }],
        };
}
