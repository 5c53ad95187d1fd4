/*
 * Checks which level index the victory badges use.
 */
namespace LexmoorSolitaire.Tests;

public sealed class BotVictoryTests
{
    /// <summary>
    /// In mastery the index is completed levels minus one, wrapped at the ramp: 51 gives 0, and 0
    /// gives 49. Without a ramp the active index stands.
    /// </summary>
    [Theory]
    [InlineData(false, 24, 7, 50, 24)]
    [InlineData(true, 24, 7, 50, 6)]
    [InlineData(true, 24, 51, 50, 0)]
    [InlineData(true, 24, 50, 50, 49)]
    [InlineData(true, 24, 0, 50, 49)]
    [InlineData(true, 24, 3, 0, 24)]
    public void TheBadgesNameTheOpponentOfTheLevelJustWon(
        bool isMastery,
        int activeIndex,
        int contestLevelsCompleted,
        int rampLevels,
        int expected
    ) =>
        Assert.Equal(
            expected,
            LxPuzzlePvBVictoryDialog.WonLevelIndex(isMastery, activeIndex, contestLevelsCompleted, rampLevels)
        );
}
