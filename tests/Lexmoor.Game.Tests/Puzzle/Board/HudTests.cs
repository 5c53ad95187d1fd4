namespace LexmoorSolitaire.Tests;

public sealed class HudTests : BoardTest
{
    [Fact]
    public void EveryKindOfGoalHasAFace()
    {
        var slot = new LxPuzzleBonusGoalsManagerPanel();
        Stage.Root.AddChild(slot.Node);
        foreach (var type in Enum.GetValues<LxLevelGoalType>().Where(type => type != LxLevelGoalType.none))
        {
            slot.Initialize(new Table(Table.Level("C:goldCard A T", "", (type, 3))).Game.BonusGoalsManager, 0);
            Assert.True(TextsOn(slot).Count(text => text != "") >= 2, $"{type}");
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGoalCountsAndIsTickedOffWhenTheWordLandsUnlessACelebrationIsPending()
    {
        var goal = (LxLevelGoalType.make_2_letter_words, 1);
        Deal(Table.Level("A T E", "", goal, goal, (LxLevelGoalType.make_2_letter_words, 2)));
        var slots = View.TopHUD.BonusGoals;
        Lay(0, 1);
        Submit();
        slots[1].SetPendingSuccessAnimation();
        Assert.False(slots[0].PlayedSuccessAnimation());

        Settle();
        Assert.Equal([true, false, false], slots.Select(slot => slot.PlayedSuccessAnimation()));
        Assert.Equal(["2-Card", "1/2 words"], TextsOn(slots[2]));
    }

    [Fact]
    public void TheVictoryPanelShowsHowFarAMissedGoalGot()
    {
        Deal(
            Table.Level("A T E", "", (LxLevelGoalType.make_2_letter_words, 2), (LxLevelGoalType.make_2_letter_words, 1))
        );
        Lay(0, 1);
        Submit();
        var panel = new LxBonusGoalAchievementPanel();
        Stage.Root.AddChild(panel.Node);

        panel.UpdateFromModel(
            Game,
            App.GlobalLogic.IsMastery,
            false,
            false,
            index => index == 1,
            animateInSuccessAndFail: false,
            0
        );
        Settle();

        Assert.Equal(["2-Card", "1/2 words"], TextsOn(panel.BonusGoals[0]));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheScoreShownNeverGoesDownAndFillsItsStars()
    {
        var progress = View.TopHUD.Progress;
        progress.Initialize(starsEnabled: true, [100, 250, 400]);
        progress.UpdateScore(260, score => score / 125, animate: true);
        progress.UpdateScore(90, score => score / 125, animate: true);
        Settle();

        Assert.Contains("260", TextsOn(progress));
        Assert.Equal([true, true, false], progress.Stars.Select(star => star.IsFilled));
    }

    [Fact]
    public void TheCoinsHideThemselvesAfterAPaymentUnlessTheyAreAskedToStay()
    {
        var hud = View.TopHUD;
        hud.ShowCoinHudForTransaction();
        Host.Run(5.1);
        hud.SetCoinHudDisplayed(true);
        Host.Run(10);
        Assert.True(hud.CoinHudRoot.ActiveSelf);

        hud.SetAutoHideHudDisplay(instant: true);
        Host.Run(0.5);
        Assert.False(hud.CoinHudRoot.ActiveSelf);
    }
}
