namespace LexmoorSolitaire;

/// <summary>The saved local league.</summary>
public sealed class LxFakeLeaguesServerSaveData : ISaveModel;

/// <summary>Keeps the local league.</summary>
public sealed class LxFakeLeaguesServerDB(LxPlayerDataController persist, LxFakeLeaguesServerSaveData data)
    : LxSaveController<LxFakeLeaguesServerSaveData>(persist, data);

/// <summary>The weekly leagues.</summary>
public sealed class LxLeaguesService
{
    public Task UpdatePlayerScoreAsync(int brilliance, int teamPoints) => Task.CompletedTask;
}

/// <summary>The server's event leaderboards.</summary>
public sealed class LxHiroEventLeaderboardsService;
