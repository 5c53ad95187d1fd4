/*
 * Checks that a feature unlocked at level 3 turns on, in the same config object, once the save
 * data records index 1 (level 2) as completed.
 */
namespace LexmoorSolitaire.Tests;

public sealed class FeatureUnlockTests : AppTest
{
    [Fact]
    public void Completing_a_level_switches_its_feature_on_at_once()
    {
        var features = new LxGameFeaturesConfig { FeatureUnlocksByLevel = { [LxGameFeature.Teams] = 3 } };
        Assert.False(features.FeatureEnabled(LxGameFeature.Teams));

        Player.SaveData.MainPath.HighestCompletedLevelIndex = 1;

        Assert.True(features.FeatureEnabled(LxGameFeature.Teams));
    }
}
