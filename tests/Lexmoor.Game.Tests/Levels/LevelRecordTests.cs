/*
 * Checks that a level's clone is fully separate from it, and how a ramp record pairs its override
 * lists when it is read from JSON.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

public sealed class LevelRecordTests
{
    [Fact]
    public void ACloneSharesNothingWithItsLevel()
    {
        var level = Table.Level("A:enchanted:2 B", "C", (LxLevelGoalType.word_count, 3));
        level.AltLayout = [new("Z", 0, LxTileType.goldCard)];
        // A snapshot as text catches a change anywhere in the record, including nested lists.
        var before = JsonConvert.SerializeObject(level);
        var clone = level.Clone();
        Assert.Equal(before, JsonConvert.SerializeObject(clone));

        // Touches the main and the alternate layout; only the main one counts in the sum below, 2
        // against 9.
        clone.GetLayout(false)[0].Arg = clone.GetLayout(true)[0].Arg = "9";
        clone.LevelInfo.Goals[0].Arg++;
        clone.LevelInfo.Hand.Clear();
        clone.LevelInfo.PointsForEachStar.Clear();
        Assert.Equal(before, JsonConvert.SerializeObject(level));
        Assert.Equal(
            (2, 9),
            (level.GetEnchantedCardSum(altLayout: false), clone.GetEnchantedCardSum(altLayout: false))
        );
    }

    [Fact]
    public void ARampPairsItsOverridesWhileItLoads()
    {
        // Ids and data pair by position, and for a repeated id the later entry wins, here
        // Difficulty 1.
        var ramp = JsonConvert.DeserializeObject<LxRampData>(
            """{"overrideLevelIdList":["a","a"],"overrideLevelDataList":[{},{"Difficulty":1}]}"""
        );
        Assert.Equal(LxLevelDifficulty.Hard, ramp?.LevelOverrides["a"].Difficulty);
        Assert.Equal((1, 0), ramp?.GetLevelChunkIndexForLevel(250));
        // One id without data cannot be paired, so rebuilding throws.
        Assert.Throws<ArgumentException>(
            new LxRampData { OverrideLevelIdList = ["a"], OverrideLevelDataList = [] }.RebuildLevelOverrides
        );
    }
}
