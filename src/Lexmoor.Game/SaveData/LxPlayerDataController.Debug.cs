namespace LexmoorSolitaire;

/// <summary>The save's operations for developers and testers; the game itself never calls them.</summary>
public sealed partial class LxPlayerDataController
{
    private static readonly TimeSpan LeagueFinishShift = TimeSpan.FromDays(14);

    /// <summary>A store other than the file, such as the scratch copy of a cloud save; for the tests of what it refuses.</summary>
    internal LxPlayerDataController(LxApp app, ILxSaveLocation store)
        : this(app) => _saveLocation = store;

    /// <summary>Queues a save; the version stays as it is, whatever <paramref name="version"/> says.</summary>
    public void CheatUpdateSaveVersion(int version) => QueueSave(updateSaveVersion: false);

    /// <summary>Forgets every league and that one was ever played or shown, and leaves the real boards too.</summary>
    public void CheatClearLeagueData()
    {
        this.FakeLeaguesServerSave.InitializeData(force: true);
        Metagame.UpdateLeagueParticipatedFinishTime(default);
        Metagame.UpdateLeagueResultShown(default);
        if (App.LeaguesService?.UseRealLeagues == true)
            App.GameServer?.LeaderboardUnenrollPlayerAsync(App.TeamsService?.PlayerTeamId).Forget();
    }

    /// <summary>Adds to the league score kept on the device; <see cref="int.MinValue"/> sets it to 0.</summary>
    /// <remarks>A gain in a real league is also sent to the solo board.</remarks>
    public void CheatLeagueScoreChange(int amount)
    {
        EditLeaguePlayer(player =>
            player with
            {
                CurrentScore = amount == int.MinValue ? 0 : player.CurrentScore + amount,
            }
        );
        if (amount > 0 && App.LeaguesService?.UseRealLeagues == true)
            App.EventLeaderboardsService?.AddScoreEventLeaderboardAsync(amount).Forget();
    }

    /// <summary>Moves the current league two weeks back, so that it has finished and its results are due.</summary>
    public async Task CheatLeagueFinish(bool forceCurrentRank)
    {
        var leagues = Leagues;
        var player = this.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData().CurrentPlayerData;
        var finish = await leagues.GetLeagueFinishTime(player.TimeStartedUtc) - LeagueFinishShift;
        EditLeaguePlayer(current =>
            current with
            {
                TimeStartedUtc = current.TimeStartedUtc - LeagueFinishShift,
                PredictedRank = forceCurrentRank ? current.CurrentRank : current.PredictedRank,
            }
        );
        Metagame.UpdateLeagueParticipatedFinishTime(finish);
        Metagame.UpdateLeagueResultShown(default);
    }

    /// <summary>Gives the kept league the start time of the league that is running now, when there is one.</summary>
    public void CheatLeagueResetTimeStarted()
    {
        var started = Leagues.GetCurrentLeagueStartTime();
        if (started != default)
            EditLeaguePlayer(player => player with { TimeStartedUtc = started });
    }

    /// <summary>The file store keeps no save slots, so there is nothing to do; any other store has no such thing.</summary>
    public void SaveNowToSaveSlot(int slotId) =>
        RefuseSaveSlots("Undefined operation SaveNowToSaveSlot() for _saveLocation of type: {0}");

    /// <inheritdoc cref="SaveNowToSaveSlot"/>
    public void RestoreFromSaveSlot(int slotId) =>
        RefuseSaveSlots("Undefined operation RestoreFromSaveSlot() for _saveLocation of type: {0}");

    /// <inheritdoc cref="SaveNowToSaveSlot"/>
    public void DeleteSaveSlot(int slotId) =>
        RefuseSaveSlots("Undefined operation DeleteSaveSlot() for _saveLocation of type: {0}");

    private LxLeaguesService Leagues =>
        App.LeaguesService ?? throw new InvalidOperationException("The leagues have not started.");

    private void RefuseSaveSlots(string error)
    {
        if (_saveLocation is not LxFileSaveLocation)
            Logger.LogError(string.Format(error, _saveLocation.GetType().Name));
    }

    private void EditLeaguePlayer(Func<LxLeaguePlayerData, LxLeaguePlayerData> change)
    {
        var data = this.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData();
        data.CurrentPlayerData = change(data.CurrentPlayerData);
        this.FakeLeaguesServerSave.UpdateFakeLeaguesPlayerSaveData(data);
    }
}
