/*
 * Checks what winning levels does to the main path, the star balance and the mementos of
 * locations. Tests win levels through the Win helper, or fill the saved lists directly where
 * playing hundreds of levels would be needed. Level indices start at zero and level numbers at
 * one, which explains the small offsets.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ProgressTests : AppTest
{
    private static LxMainPathSaveController MainPath => Player.MainPath;

    /// <summary>
    /// Two stars, then three, then one pay 2, 1 and 0, three in all. The goal reached in the first
    /// win stays, though the replays miss it. Level 2 is refused because only index 1 is unlocked,
    /// and failing analytics must not disturb any of this.
    /// </summary>
    [Fact]
    public void AReplayPaysOnlyForImprovement_AndNeverLowersAResult()
    {
        Reporter.Fails = true;

        Win(0, stars: 2, goal: true);
        Win(0, stars: 3);
        Win(0, stars: 1);

        Assert.Equal((3, 3), (MainPath.GetStarsEarnedForLevel(0), Player.Inventory.Stars.Current));
        Assert.Equal((1, 1), (MainPath.NumLevelsGoldPlated, MainPath.UnlockedLevelIndex));
        Assert.Throws<InvalidOperationException>(() => Win(2, stars: 3));
    }

    [Fact]
    public void WinningTheLastLevelAgainAddsNoLevels()
    {
        var last = App.Configs.GetLocationList().EocLevelIndex;
        // Fills the results of every level before the last, so that the next win adds the entry at
        // index last.
        MainPath.Data.StarsEarnedPerLevel.AddRange(Enumerable.Repeat(1, last));
        MainPath.Data.SecondaryGoalAchievedPerLevel.AddRange(new bool[last]);

        Win(last, stars: 1);
        Win(last, stars: 2);

        // The slice begins one entry early: 1 from the filling, then 2 from the replay. A third
        // entry would mean that the replay had added a level.
        Assert.Equal([1, 2], MainPath.Data.StarsEarnedPerLevel[(last - 1)..]);
    }

    [Fact]
    public void AMementoComesOnceWithItsLocationsLastLevel_OrIsMadeUpForLater()
    {
        var locations = App.Configs.GetLocationList();
        var firstEnd = locations.Locations[0].NumLevels;
        bool Unlocks(int levelNumber) => Player.Locations.TryUnlockMemento(levelNumber, locations);

        Assert.Equal([false, true, false], new[] { firstEnd - 1, firstEnd, firstEnd }.Select(Unlocks).ToList());

        // The start of location 3 is a level number; one less is the number of the level before
        // it, and one less again is that level's index. Three locations are thus complete with one
        // memento collected, and the two missing ones must be made up.
        MainPath.Data.HighestCompletedLevelIndex = locations.StartingLevelForLocation(3) - 2;
        Player.AwardAnySkippedContent();
        Assert.Equal(3, Player.Locations.CollectedMementosCount);
    }

    private static void Win(int levelIndex, int stars, bool goal = false) =>
        MainPath.CompleteLevel(levelIndex, stars, 10, NoRewards(), 100, goal, false, false, false);

    private static LxMetaRewardsModel NoRewards() =>
        new(new LxStandaloneGameContext(LxRulesConfig.From(App.Configs), 1), 0, BrillianceSource.Puzzle);
}
