namespace LexmoorSolitaire;

/// <summary>The store of the league that runs on the device.</summary>
public sealed class LxFakeLeaguesServerDB(LxPlayerDataController persist, LxFakeLeaguesServerSaveData data)
    : LxSaveController<LxFakeLeaguesServerSaveData>(persist, data)
{
    /// <summary>With <paramref name="force"/>, forgets every league.</summary>
    public LxFakeLeaguesServerSaveData InitializeData(bool force)
    {
        if (force)
            UpdateFakeLeaguesPlayerSaveData(new());
        return Data;
    }

    public LxLeaguesServerSaveData GetFakeLeaguesPlayerSaveData() => Data.ConvertToServerData();

    public LxLeaguesServerSaveData UpdateFakeLeaguesPlayerSaveData(LxLeaguesServerSaveData updated)
    {
        Edit(data => data.UpdateFromServerData(updated));
        return updated;
    }

    public bool WereRewardsGranted(DateTime leagueEnrollTime) =>
        leagueEnrollTime != default && Data.RewardsGrantedForLeague == leagueEnrollTime;

    /// <summary>Records that a league's rewards are in the inventory, in the same save as the inventory's change.</summary>
    public void RecordRewardsGranted(DateTime leagueEnrollTime) =>
        Edit(data => data.RewardsGrantedForLeague = leagueEnrollTime);

    public bool WereTeamRewardsGranted(string teamWeek) => Data.TeamRewardsGrantedFor == teamWeek;

    /// <summary>Records that a team tournament's rewards are in the inventory, in the same save as the inventory's change.</summary>
    public void RecordTeamRewardsGranted(string teamWeek) => Edit(data => data.TeamRewardsGrantedFor = teamWeek);

    public ProfileInfo GetPlayerProfileData() => Persist.PlayerProfile.GetProfile();
}
