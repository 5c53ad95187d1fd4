/*
 * Tests two small pieces of the league's interface without opening a dialog. The button check goes
 * through the static Known, which returns a valid type and throws on others. The perks test puts a
 * bare card on the stage, has the panel fill it for one bucket and reads back texts, colours and
 * visibility.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The league's small dialogs take only their two buttons, and the perks panel writes its amounts in white
/// unless the team's bonus colours them.</summary>
public sealed class LeagueDialogTests : AppTest
{
    [Theory]
    [InlineData(LxStateDialogBase<LxHomeLeaguesInfoDialog>.ButtonType.Ok, true)]
    [InlineData(LxStateDialogBase<LxHomeLeaguesInfoDialog>.ButtonType.Cancel, true)]
    [InlineData((LxStateDialogBase<LxHomeLeaguesInfoDialog>.ButtonType)2, false)]
    public void OnlyOkAndCancelAreButtonTypes(LxStateDialogBase<LxHomeLeaguesInfoDialog>.ButtonType type, bool known)
    {
        if (known)
            Assert.Equal(type, LxStateDialogBase<LxHomeLeaguesInfoDialog>.Known(type));
        else
        {
            // An enum can hold a number that has no name, such as 2, so Known has to refuse it at
            // run time.
            var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
                LxStateDialogBase<LxHomeLeaguesInfoDialog>.Known(type)
            );
            Assert.Equal("buttonType", error.ParamName);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("+10% from your team's league!")]
    public void ThePerkAmountsAreWhiteUnlessTheTeamBonusColoursThem(string? teamBonus)
    {
        var card = new LxSoloLeaguePerkWidget();
        Stage.Root.AddChild(card.Node);
        // Only coins and wild cards are rewarded, so the hammer's part of the card must be hidden.
        LxLeagueRankRewardData first = new(
            1,
            [new(LxLeagueRewardType.Coins, 500), new(LxLeagueRewardType.WildCard, 2)]
        );

        LxStateSoloLeaguePerksPanel.SetupWidgetForBucket(
            card,
            LxLeagueBucketType.Bucket04,
            first,
            true,
            0.1f,
            teamBonus
        );
        Host.Step();

        // The bonus colour is read from the card's own bonus text, so the test holds whatever
        // colour the layout uses.
        var expected = teamBonus is null ? Color.White : card.TeamBonusText.Color;
        Assert.Equal(expected, card.CoinsReward.RewardText.Color);
        Assert.Equal("500", card.CoinsReward.RewardText.Text);
        Assert.Equal("2", card.WildReward.RewardText.Text);
        Assert.False(card.HammerReward.Parent.ActiveSelf);
        // The fraction 0.1 is shown as a whole percentage.
        Assert.Equal("10%", card.TeamPointsBonus.RewardText.Text);
        Assert.Equal(teamBonus is not null, card.TeamBonusParent.ActiveSelf);
    }
}
