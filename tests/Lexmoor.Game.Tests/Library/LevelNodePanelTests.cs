namespace LexmoorSolitaire.Tests;

public sealed class LevelNodePanelTests : AppTest
{
    [Theory]
    [InlineData(2, 1, LxLevelDifficulty.Normal, true, true, true, 0, true, false)] // a level won before
    [InlineData(4, 0, LxLevelDifficulty.Hard, true, false, false, 1, false, true)] // the level to play next
    [InlineData(9, 0, LxLevelDifficulty.VeryHard, false, true, false, 2, false, false)] // locked, and no bonus goal
    public void ALevelOfTheCarouselShowsItsNumberDifficultyStarsAndBadgesFromThePlayersProgress(
        int levelNumber,
        int stars,
        LxLevelDifficulty difficulty,
        bool hasBonusGoal,
        bool achievedBonusGoal,
        bool starsShown,
        int backingShown,
        bool bonusBadge,
        bool newBadge
    )
    {
        Player.MainPath.Data.StarsEarnedPerLevel.AddRange([3, 1, 2]); // levels 1 to 3 won, level 4 next
        var node = new LxLevelNodePanel
        {
            LevelNumber = levelNumber,
            AchievedStars = stars,
            Difficulty = difficulty,
            HasBonusGoal = hasBonusGoal,
            AchievedBonusGoal = achievedBonusGoal,
        };
        Stage.Persistent.AddChild(node.Node);

        node.UpdateFromPlayerData(Player);

        var numbers = node.Node.GetAllInChildren<Label>().Where(label => label.Text == $"{levelNumber}").ToList();
        Assert.Equal(3, numbers.Count);
        Assert.Equal(
            [backingShown],
            numbers.Index().Where(number => number.Item.Node.ActiveInHierarchy).Select(number => number.Index)
        );
        Assert.Equal(starsShown, node.Node.GetInChildren<LevelStars>()!.Node.ActiveInHierarchy);
        Assert.Equal(bonusBadge, Visible(node, Art.Target));
        Assert.Equal(
            newBadge,
            node.Node.GetAllInChildren<Label>().Single(label => label.Text == "New").Node.ActiveInHierarchy
        );
        Assert.Equal(levelNumber, ((ILxSnappingNodeScrollerElement)node).Index);
    }

    [Fact]
    public void ALevelOfTheCarouselDoesNotFollowAScroller()
    {
        var content = new Node("Row");
        var carousel = new Node("Carousel", content).With(new ScrollView(content), out var view);

        Assert.Throws<NotImplementedException>(() =>
            new LxLevelNodePanel().SetScroller(carousel.Add(new LxSnappingNodeScrollerHorizontal(view)))
        );
    }

    private static bool Visible(LxLevelNodePanel node, Sprite sprite) =>
        node.Node.GetAllInChildren<Image>().Any(image => image.Sprite == sprite && image.Node.ActiveInHierarchy);
}
