/*
 * Checks the debug operations on the player's leagues and save slots. The constructor sets up a
 * league service and a league with known start, score and ranks, which the league tests then
 * change through the Cheat methods. Results are read back from the league store or the metagame
 * data.
 */
namespace LexmoorSolitaire.Tests;

public sealed class SaveDebugOperationTests : AppTest
{
    private static readonly DateTime Started = new(2030, 3, 4, 0, 0, 0, DateTimeKind.Utc);

    public SaveDebugOperationTests()
    {
        App.LeaguesService = new LxLeaguesService(
            App,
            new LxLeaguesServer(App, App.NetworkStatus),
            new RecordingNotifications(),
            false
        );
        Host.Step();
        var data = Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData();
        // The getter returns a working copy, so this assignment alone changes nothing in the store
        // until the update below hands it back.
        data.CurrentPlayerData = data.CurrentPlayerData with
        {
            TimeStartedUtc = Started,
            CurrentScore = 10,
            CurrentRank = 3,
            PredictedRank = 9,
        };
        Player.FakeLeaguesServerSave.UpdateFakeLeaguesPlayerSaveData(data);
    }

    /// <summary>
    /// Fetches the data afresh on each use, since a copy taken before a cheat would not show its
    /// effect.
    /// </summary>
    private static LxLeaguePlayerData League =>
        Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData().CurrentPlayerData;

    /// <summary>
    /// The score starts at 10 and has its floor at zero: -3 gives 7, and int.MinValue gives 0
    /// without wrapping round.
    /// </summary>
    [Theory]
    [InlineData(5, 15)]
    [InlineData(-3, 7)]
    [InlineData(int.MinValue, 0)]
    public void TheLeagueScoreMovesByTheAmountOrGoesToZero(int amount, int score)
    {
        Player.CheatLeagueScoreChange(amount);

        Assert.Equal(score, League.CurrentScore);
    }

    /// <summary>
    /// Current rank 3 and predicted rank 9 differ on purpose. Forcing the current rank overwrites
    /// the prediction with 3; otherwise 9 remains.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 9)]
    public void FinishingTheLeagueMovesItTwoWeeksBack(bool forceCurrentRank, int predictedRank)
    {
        // The finish time is taken from the untouched start, because the cheat moves the league
        // and the expected value is this time less 14 days.
        var finish = Await(App.LeaguesService!.GetLeagueFinishTime(Started));
        // Marks the result as shown beforehand, so that the test can see the cheat take the mark
        // away again.
        Player.Metagame.UpdateLeagueResultShown(Started);

        Await(Player.CheatLeagueFinish(forceCurrentRank));

        Assert.Equal((Started.AddDays(-14), predictedRank), (League.TimeStartedUtc, League.PredictedRank));
        Assert.Equal(finish.AddDays(-14), Player.Metagame.LeagueParticipatedFinishTime);
        Assert.Equal(default, Player.Metagame.LeagueResultShown);
    }

    [Fact]
    public void ClearingTheLeaguesForgetsThemAndThatTheyWereShown()
    {
        Player.Metagame.UpdateLeagueParticipatedFinishTime(Started);
        Player.Metagame.UpdateLeagueResultShown(Started);

        Player.CheatClearLeagueData();

        Assert.Equal(default, League);
        Assert.Equal(default, Player.Metagame.LeagueParticipatedFinishTime);
        Assert.Equal(default, Player.Metagame.LeagueResultShown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// When no league is running the service returns the default time, and the stored start must
    /// then stay as it was.
    /// </summary>
    [Fact]
    public void ResettingTheStartTakesTheRunningLeaguesStart()
    {
        var running = App.LeaguesService!.GetCurrentLeagueStartTime();

        Player.CheatLeagueResetTimeStarted();

        Assert.Equal(running == default ? Started : running, League.TimeStartedUtc);
    }

    [Fact]
    public void SaveSlotsAreQuietOnTheFileAndRefusedElsewhere()
    {
        Player.SaveNowToSaveSlot(1);
        Player.RestoreFromSaveSlot(1);
        Player.DeleteSaveSlot(1);
        Assert.Empty(Errors);

        // A controller over a location in memory has no slots. Each of the three operations logs
        // an error that names itself and the location type, and none throws.
        var scratch = new LxPlayerDataController(App, new LxSaveServerTempLocation(new LxPlayerData()));
        scratch.SaveNowToSaveSlot(1);
        scratch.RestoreFromSaveSlot(1);
        scratch.DeleteSaveSlot(1);

        Assert.Equal(
            [
                "Undefined operation SaveNowToSaveSlot() for _saveLocation of type: LxSaveServerTempLocation",
                "Undefined operation RestoreFromSaveSlot() for _saveLocation of type: LxSaveServerTempLocation",
                "Undefined operation DeleteSaveSlot() for _saveLocation of type: LxSaveServerTempLocation",
            ],
            Errors.Select(e => e[e.IndexOf("Undefined", StringComparison.Ordinal)..])
        );
        Errors.Clear();
    }
}
