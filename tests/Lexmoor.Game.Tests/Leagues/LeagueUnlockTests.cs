namespace LexmoorSolitaire.Tests;

/// <summary>The solo league opens on the level its unlock entry names, and stays shut without an entry.</summary>
public sealed class LeagueUnlockTests : AppTest
{
    [Theory]
    [InlineData(5, 3, true)] // playing level 4
    [InlineData(5, 4, false)] // playing level 5
    [InlineData(5, 9, false)]
    [InlineData(-1, 40, true)] // no entry: coming soon
    [InlineData(0, 0, false)]
    public void TheLeagueOpensOnItsUnlockLevel(int unlockLevel, int unlockedIndex, bool locked)
    {
        var features = App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel;
        if (unlockLevel < 0)
            features.Remove(LxGameFeature.League);
        else
            features[LxGameFeature.League] = unlockLevel;
        Player.MainPath.Data.StarsEarnedPerLevel.Clear();
        Player.MainPath.Data.StarsEarnedPerLevel.AddRange(Enumerable.Repeat(1, unlockedIndex));
        Assert.Equal(unlockedIndex, Player.MainPath.UnlockedLevelIndex);

        Assert.Equal(locked, LxStateHomeCompetitionsTab.IsLocked(LxGameFeature.League, out _));
    }
}
