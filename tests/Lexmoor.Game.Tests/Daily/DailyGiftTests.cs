/*
 * Covers the prize wheel and the waits for daily gifts. The wheel's stop angle and readout are
 * checked through static helpers with plain numbers, and its ticks by turning a node frame by
 * frame while TickAsync runs. Other tests check the team bonus panel, the prizes configured for
 * both wheels, and how KeepWithinReach shortens waits that have become too long.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DailyGiftTests : AppTest
{
    /// <summary>
    /// A draw of 0.5 between 30 and 0 gives 15, so the start may be the larger edge. A draw of 0
    /// gives -18, the edge itself, with no margin kept.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0.5, 15)]
    [InlineData(-18, 18, 0, -18)]
    [InlineData(10, 10, 0.9, 10)] // a pocket of no width stops on its edge
    public void TheWheelStopsInsideThePocketThatWasRolled(float start, float end, double draw, float expected)
    {
        var pocket = new LxWheelPrizeConfiguration(LxSpinnerPocket.Coins1, null!, null!, start, end);
        Assert.Equal(expected, LxStatePrizeWheelDialog.StopAngle(pocket, new FixedDraw(draw)), 3);
    }

    /// <summary>
    /// Only "Angle:" is followed by a space. As floats, -341.255 and 12.345 lie slightly further
    /// from zero than written, so they round to -341.26 and 12.35.
    /// </summary>
    [Theory]
    [InlineData(17.004f, -18f, -2143.5f, 0f, "Angle: 17.00\nNext:-18.00\nEuler:-2143.50\nLastTickSpeed:0.00")]
    [InlineData(
        -341.255f,
        -342f,
        -701.25f,
        12.345f,
        "Angle: -341.26\nNext:-342.00\nEuler:-701.25\nLastTickSpeed:12.35"
    )]
    public void ThePointersReadoutShowsItsFourFiguresToTwoPlaces(
        float angle,
        float next,
        float euler,
        float speed,
        string shown
    ) => Assert.Equal(shown, LxStatePrizeWheelDialog.Readout(angle, next, euler, speed));

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true halves: one goes down to 12,
    /// the other up to 38. Zero and below hide the panel.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "")]
    [InlineData(-0.1f, false, "")]
    [InlineData(0.125f, true, "Spinner Bonus +12%")] // a half goes to the even percent
    [InlineData(0.375f, true, "Spinner Bonus +38%")]
    public void ATeamLeaguesBonusShowsInWholePercentOnlyWhenThereIsOne(float multiplier, bool shown, string bonus)
    {
        var panel = new LxTeamTierPerkPanel();
        Assert.Equal(shown, panel.SetupTeamTierPerkWidget(multiplier, 2, "Silver", "Spinner Bonus +{0}%"));
        Assert.Equal(shown, panel.IsShown);
        // A hidden panel's text is not checked, so the empty strings in the rows are never
        // compared.
        if (shown)
            Assert.Equal(bonus, panel.Bonus.Text);
    }

    // Two whole turns pass every border between the spinner's rewards twice, however many pockets the wheel draws.
    [Theory]
    [InlineData(10, 20)]
    [InlineData(5, 10)]
    [InlineData(12, 24)]
    public void ThePointerTicksAtTheBordersOfTheSpinnersRewards(int rewards, int ticks)
    {
        var audio = LxAudioToolkitController.Create();
        List<LxSoundId> heard = [];
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        var dialog = new LxPrizeWheelDialog();
        Stage.Root.AddChild(dialog.Node);
        var wheel = Stage.Root.AddChild(new Node("wheel"));

        // Started but not awaited: the ticking has to watch the wheel while the loop below turns
        // it.
        var ticking = LxStatePrizeWheelDialog.TickAsync(dialog, wheel, rewards);
        Host.Step();
        for (var frame = 1; frame <= 200; frame++)
        {
            // Each frame turns 3.6 degrees, far less than the 30 between borders with 12 rewards,
            // so no border is jumped. Working from the frame number ends on exactly -720, with no
            // rounding built up.
            wheel.LocalRotation = -720f * frame / 200;
            Host.Step();
        }
        Await(ticking);

        Assert.Equal(ticks, heard.Count(sound => sound == LxSoundId.PrizeWheelTick));
    }

    [Fact]
    public void EveryPocketOfBothWheelsHasAPrizeOfCoinsOrABooster()
    {
        var spinner = App.Configs.GetDailySpinnerConfig();
        var wheel = new LxPrizeWheelDialog();
        // The number is the spin index passed to GetReward: 0 for the first wheel, 1 for the super
        // wheel.
        foreach (var (spin, pockets) in new[] { (0, wheel.WheelConfig), (1, wheel.SuperWheelConfig) })
        {
            // Counts distinct pockets, so a pocket entered twice in place of another would show up
            // here.
            Assert.Equal(10, pockets.Select(pocket => pocket.Pocket).Distinct().Count());
            Assert.All(
                pockets,
                pocket =>
                    Assert.Contains(
                        spinner.GetReward(spin, pocket.Pocket)!.Type,
                        new[]
                        {
                            CurrencyRewardType.Coins,
                            CurrencyRewardType.WildCard,
                            CurrencyRewardType.RemoveCard,
                            CurrencyRewardType.Randomizer,
                            CurrencyRewardType.ShowBestWord,
                        }
                    )
            );
        }
    }

    [Fact]
    public void AClockSetBackHoldsNoGiftLongerThanItsOwnWait()
    {
        var metagame = Player.Metagame;
        var now = Utilities.EpochInSecondsUTC();
        // Eight days ahead is how a gift time looks once the clock has been set back; it is longer
        // than either gift's own wait.
        metagame.SetNextFreeDailyRewardTime(now + 8 * 86400);
        metagame.UpdateNextDailyGiftRewardTime(now + 8 * 86400);
        // 100 seconds lie within this timer's wait, so the value must come through unchanged.
        metagame.SetNextRewardedAdTime(now + 100);

        LxDailyClocks.KeepWithinReach();

        var ads = App.Configs.GetAdsServiceConfig();
        // This duration is configured in minutes, hence the 60; the daily gift's below is already
        // in seconds.
        Assert.Equal(now + ads.FreeDailyRewardRefreshDuration * 60, metagame.NextFreeDailyRewardTimeUtc);
        Assert.Equal(
            now + App.Configs.Prototype.RewardsConfig.DailyGiftRefreshTimeSecs,
            metagame.NextDailyGiftRewardTimeUtc
        );
        Assert.Equal(now + 100, metagame.NextRewardedAdTimeUtc);
    }

    /// <summary>
    /// Fixes NextDouble only, so StopAngle has to draw through that method for the expected angles
    /// to hold.
    /// </summary>
    private sealed class FixedDraw(double value) : Random
    {
        public override double NextDouble() => value;
    }
}
