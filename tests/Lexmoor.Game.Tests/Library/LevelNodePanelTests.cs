/*
 * Checks what the two kinds of level node show: the carousel's panel, which reads the player's
 * progress, and the node used in places, which is told its state directly. Nodes are added to the
 * stage first, because the checks count only labels and images that are active in the hierarchy.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LevelNodePanelTests : AppTest
{
    /// <summary>
    /// Three levels have stars, so level 2 is already won, 4 is next and 9 is still locked. Level 9
    /// is marked as having achieved a bonus goal but has none, so its badge must stay hidden: both
    /// flags are needed.
    /// </summary>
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

        // The number is written on three labels, one per difficulty backing in the order Normal,
        // Hard, VeryHard. All three always exist, and only the one whose position matches the
        // difficulty may be visible.
        var numbers = node.Node.GetAllInChildren<Label>().Where(label => label.Text == $"{levelNumber}").ToList();
        Assert.Equal(3, numbers.Count);
        Assert.Equal(
            [backingShown],
            numbers.Index().Where(number => number.Item.Node.ActiveInHierarchy).Select(number => number.Index)
        );
        Assert.Equal(starsShown, node.Node.GetInChildren<LevelStars>()!.Node.ActiveInHierarchy);
        Assert.Equal(bonusBadge, Visible(node, Art.Target));
        // Single requires exactly one "New" label in the panel, hidden or not; its visibility
        // alone tells the next level from the others.
        Assert.Equal(
            newBadge,
            node.Node.GetAllInChildren<Label>().Single(label => label.Text == "New").Node.ActiveInHierarchy
        );
        Assert.Equal(levelNumber, ((ILxSnappingNodeScrollerElement)node).Index);
    }

    // What a level of places shows: the backing of its difficulty, locked or not; its badges; and both its new tag
    // and, in another corner, its marker when it is played against a bot.
    [Theory]
    [InlineData(LxLevelNode.NodeState.Locked, LxLevelDifficulty.Hard, false, false, "Red")]
    [InlineData(LxLevelNode.NodeState.Locked, LxLevelDifficulty.VeryHard, false, false, "Plum")]
    [InlineData(LxLevelNode.NodeState.Locked, LxLevelDifficulty.Normal, false, false, "Blue")]
    [InlineData(LxLevelNode.NodeState.Default, LxLevelDifficulty.Hard, true, true, "Red New Robot")]
    [InlineData(LxLevelNode.NodeState.Default, LxLevelDifficulty.Normal, true, false, "Blue New")]
    [InlineData(LxLevelNode.NodeState.AllStars, LxLevelDifficulty.VeryHard, false, true, "Plum Robot")]
    public void ALevelOfPlacesShowsItsDifficultyAndItsNewTagBesideItsBotMarker(
        LxLevelNode.NodeState state,
        LxLevelDifficulty difficulty,
        bool newLevel,
        bool againstBot,
        string shown
    )
    {
        var node = new LxLevelNode();
        Stage.Persistent.AddChild(node.Node);

        node.SetState(state, 17, 0, difficulty, false, false, newLevel, againstBot);

        // Matching names are joined in the order written here, so the expected strings must follow
        // it, as in "Red New Robot". A second backing showing by mistake would add its colour and
        // fail the case.
        var marks = new Dictionary<string, Func<Node, bool>>
        {
            ["Red"] = Shows(Skin.Round(Tone.Red)),
            ["Plum"] = Shows(Skin.Round(Tone.Plum)),
            ["Blue"] = Shows(Skin.Round(Tone.Blue)),
            ["New"] = root => root.GetAllInChildren<Label>().Any(label => label.Text == "New" && Seen(label.Node)),
            ["Robot"] = Shows(Art.Robot),
        };
        Assert.Equal(shown, string.Join(' ', marks.Where(mark => mark.Value(node.Node)).Select(mark => mark.Key)));
    }

    /// <summary>
    /// Builds a test for a sprite that is present and visible. It compares with ==, so Skin.Round
    /// must give an equal sprite each time it is asked for the same tone.
    /// </summary>
    private static Func<Node, bool> Shows(Sprite sprite) =>
        root => root.GetAllInChildren<Image>().Any(image => image.Sprite == sprite && Seen(image.Node));

    /// <summary>
    /// False also when an ancestor is inactive, so a mark inside a hidden group does not count.
    /// </summary>
    private static bool Seen(Node node) => node.ActiveInHierarchy;

    /// <summary>
    /// Pins down that SetScroller throws NotImplementedException on this panel, even when given a
    /// working scroller.
    /// </summary>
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
