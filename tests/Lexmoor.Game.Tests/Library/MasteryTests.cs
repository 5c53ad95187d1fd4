/*
 * Plays mastery contests on a short four-level ramp, covering rewards, ending and restarting,
 * switching off, and separation from the main path. The constructor marks the main path as
 * finished, which a contest needs in order to start and run. Start opens a contest and Win
 * completes its active level directly in the save, so the tests assert on the save and inventory
 * without playing a puzzle.
 */
namespace LexmoorSolitaire.Tests;

public sealed class MasteryTests : AppTest
{
    private const int RampLength = 4;

    public MasteryTests()
    {
        Host.Step();
        UseBuiltInRamps(RampLength);
        // The first contest starts at ramp index 3 and the second at index 1.
        Config.StartLevelOffsetByContestNum = [3, 1];
        Player.MainPath.Data.HighestCompletedLevelIndex = App.Configs.GetLocationList().EocLevelIndex;
    }

    private static LxMasteryLevels Mastery => App.MasteryLevels;
    private static LxMasteryLevelsSaveController Save => Player.MasteryLevels;
    private static LxMasteryLevelsConfig Config => App.Configs.GetMasteryLevelsConfig();

    /// <summary>
    /// From offset 3 on a ramp of 4, five wins visit indices 3, 0, 1, 2 and 3 while the level
    /// number counts on from 1 to 5. One whole pass of the ramp is complete. At 2 stars and 10
    /// coins a win, that pays 10 stars and 50 coins.
    /// </summary>
    [Fact]
    public void AContestWrapsRoundTheRampAndPaysEveryWin()
    {
        var coins = Player.Inventory.Coins.Current;
        Start();

        var played = Enumerable.Range(0, 5).Select(_ => Win()).ToList();

        Assert.Equal([(3, 1), (0, 2), (1, 3), (2, 4), (3, 5)], played);
        Assert.Equal((5, 1, 1), (Save.TotalLevelsComplete, Save.HighestChallengesCompleted, Save.BonusGoalsOffset));
        Assert.Equal((10, coins + 50), (Player.Inventory.Stars.Current, Player.Inventory.Coins.Current));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWinsStarsAndCoinsAreReportedWithoutTheBrilliancesEventId()
    {
        Start();
        Reporter.Events.Clear();
        Win();

        var grants = Reporter
            .Events.OfType<Corvane.Basework.ResourceTransactionEvent>()
            .Where(e => e.context is "levelCompleteReward" or "levelCompleteGoalsReward")
            .Select(e => (e.context, e.sourceEventId));
        // The cast gives the bare nulls a type, without which the array of tuples would not
        // compile.
        Assert.Equal([("levelCompleteReward", null), ("levelCompleteGoalsReward", (string?)null)], grants);
    }

    /// <summary>
    /// Ending a contest has no effect while the main path is finished. Lowering the highest
    /// completed level by one imitates newly added levels, and then the contest ends and no other
    /// can start. Once the path is finished again, the second contest begins at its own offset, 1,
    /// with its numbering back at 1.
    /// </summary>
    [Fact]
    public void NewLevelsEndAContest_AndTheNextStartsElsewhere()
    {
        Start();
        Win();
        Mastery.EndMasteryLevelsContest();
        Assert.True(Mastery.IsRunning);

        Player.MainPath.Data.HighestCompletedLevelIndex--;
        Mastery.EndMasteryLevelsContest();
        Assert.Equal((false, false, 1), (Mastery.IsRunning, Mastery.CanStart, Save.Data.LastContest?.LevelsComplete));

        Player.MainPath.Data.HighestCompletedLevelIndex++;
        Start();
        Assert.Equal((1, 1), Win());
        Assert.Equal((2, 1), (Save.TotalLevelsComplete, Save.HighestLevelsCompleted));
    }

    [Fact]
    public void ASwitchedOffContestSleepsAndKeepsItsPlace()
    {
        Start();
        Win();

        Config.Enabled = false;
        Assert.False(Mastery.IsRunning || Mastery.CanStart || Mastery.ShouldFinish);
        Config.Enabled = true;
        // The second level follows the first as if there had been no break: index 3 wraps to 0 and
        // the number goes on to 2.
        Assert.Equal((0, 2), Win());
    }

    [Fact]
    public void AMasteryLevelPlaysInAModeThatKeepsItsRecordApartFromTheMainPath()
    {
        Start();
        var (index, ramp, _) = App.GlobalLogic.GetActiveGameModeLevelData();
        var mode = LxPuzzleMode.For(App, index, Await(ramp.GetLevelAsync(index)));
        var mainPath = Player.MainPath.Data.HighestCompletedLevelIndex;

        // The main path has this level won with three stars, and the run plays it as new, with no places, memento or books.
        Player.MainPath.Data.StarsEarnedPerLevel.AddRange(Enumerable.Repeat(3, index + 1));
        Assert.True(Player.MainPath.IsLevelComplete(index));
        Assert.Equal((true, false), (mode.IsMastery, mode.HasPlaces));
        Assert.Equal((false, false, 0), mode.PastRecord(App, index));
        Assert.Equal(LxMusicId.MusicMastery, mode.Music);

        mode.RecordWin(App, index, Victory(), countsForLeagues: false, VtLogger.Create(nameof(MasteryTests), null));
        Assert.Equal((1, mainPath), (Save.TotalLevelsComplete, Player.MainPath.Data.HighestCompletedLevelIndex));
        // The mode still names the level just won, although the save has moved on.
        Assert.Equal(index, mode.WonLevelIndex(App));
        Assert.Empty(Errors);
    }

    private static LxVictoryStats Victory() =>
        new(2, 2, 100, 10, false, 0, 0, 0, Rewards(), IsFirstAttemptAtLevel: true);

    private static LxMetaRewardsModel Rewards() =>
        new(new LxStandaloneGameContext(LxRulesConfig.From(App.Configs), 1), 0, BrillianceSource.Puzzle);

    private void Start()
    {
        Host.Step();
        Await(Mastery.StartMasteryLevelsContest());
    }

    /// <summary>
    /// The index and number are read before completing the level, because completion moves the
    /// contest to the next one.
    /// </summary>
    private static (int RampIndex, int Number) Win()
    {
        var (index, _, number) = App.GlobalLogic.GetActiveGameModeLevelData();
        var rewards = new LxMetaRewardsModel(
            new LxStandaloneGameContext(LxRulesConfig.From(App.Configs), 1),
            0,
            BrillianceSource.Puzzle
        );
        Save.CompleteLevel(2, 10, rewards, secondaryGoalAchieved: false, brillianceEligibleForLeagues: false);
        return (index, number);
    }
}
