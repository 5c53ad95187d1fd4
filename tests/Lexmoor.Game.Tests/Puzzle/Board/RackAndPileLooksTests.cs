/*
 * Checks how the waste pile, draw pile, word rack and goal counter look on the board. Most tests
 * deal a level, let it settle, change something and read the nodes straight away, so a change that
 * arrives a step late fails. The waste offsets come from a static method and need no board.
 */
namespace LexmoorSolitaire.Tests;

public sealed class RackAndPileLooksTests : BoardTest
{
    private Node ValidWordLight => View.TileRack.Node.Find("ValidWord")!;

    /// <summary>
    /// The step is 13 until index 2 gives 26, where it stops, so index 7 also gives 26.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 13)]
    [InlineData(2, 26)]
    [InlineData(7, 26)]
    public void WasteCardsFanOutInStepsOf13UpToTheThirdSpot(int index, float x) =>
        Assert.Equal(new Vector2(x, 0), LxDeckPanel.GetWastePileLocalPosition(index));

    [Fact]
    public void TheDrawPileShowsItsCardsAndNoCountOfThem()
    {
        Deal(Table.Level("C A T", "E S T R N"));
        Settle();

        // Five cards go to the hand, so a count label would read "5"; none that is visible may.
        Assert.Equal(5, View.Deck.DrawPileCards.Children.Count(card => card.ActiveSelf));
        Assert.DoesNotContain(
            View.Deck.Node.GetAllInChildren<Label>(includeInactive: false),
            label => label.Node.ActiveInHierarchy && label.PlainText == "5"
        );
    }

    [Fact]
    public void TheValidWordLightTakesTheWidthOfItsCardsAtOnce()
    {
        Deal(Table.Level("A T E"));
        Settle();

        Lay(0, 1);
        // Each card adds 113 to a fixed 20: two cards give 246 and three give 359.
        Assert.Equal(2 * 113 + 20, ValidWordLight.Size.X);
        Lay(2);
        Assert.Equal(3 * 113 + 20, ValidWordLight.Size.X);
        // The width must be the same before and after a step, so it is set outright and not eased.
        Host.Step();
        Assert.Equal(3 * 113 + 20, ValidWordLight.Size.X);

        Return(0);
        // With no card counted only the fixed 20 is left, and the light goes off without a step in
        // between.
        Assert.Equal(20, ValidWordLight.Size.X);
        Assert.False(ValidWordLight.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void TheClearButtonStaysHiddenUntilItsFeatureIsUnlockedAndWhileATutorialStepTakesIt(
        bool unlocked,
        bool tutorialTakesIt,
        bool shown
    )
    {
        if (unlocked)
            Player.Metagame.EnableFeature(GameFeature.ClearButton);
        Deal(Table.Level("A T E"));
        // As the level's start does, and then a card moved, which refreshes the rack.
        View.SetClearButtonTutorialDisabled(!unlocked);
        View.TileRack.SetUndoButtonTutorialDisabled(tutorialTakesIt);
        Settle();
        Lay(0);

        Assert.Equal(shown, View.TileRack.ClearButton.Node.ActiveSelf);
    }

    [Fact]
    public void TheGoalCounterGivesWayToTheCheckMarkAtOnceAndComesBack()
    {
        Deal(Table.Level("A T"));
        var counter = View.TopHUD.CardsRemaining;
        var check = counter.Node.Find("CheckMark")!;

        // The two tableau cards make the counter read "2", which must be gone while the mark shows
        // and back once it is cleared.
        counter.SetCheckMark(true);
        Host.Step();
        Assert.True(check.ActiveSelf);
        Assert.Equal(Vector2.One, check.LocalScale);
        Assert.DoesNotContain("2", TextsOn(counter));

        counter.SetCheckMark(false);
        Assert.False(check.ActiveSelf);
        Assert.Contains("2", TextsOn(counter));
    }
}
