namespace LexmoorSolitaire;

/// <summary>Who a league bot is; its score is worked out from the time and never stored.</summary>
public readonly record struct LxLeagueGhostSaveData(
    int NtilePool,
    int NtilePosition,
    int GeneratedNameIndex,
    int AvatarIndex
);

/// <summary>A working copy of the player's leagues, which reaches the save only when it is handed back.</summary>
public class LxLeaguesServerSaveData
{
    public LxLeaguePlayerData CurrentPlayerData { get; set; }
    public LxLeaguePlayerData PreviousPlayerData { get; set; }

    /// <summary>Null until the league's bots have been drawn.</summary>
    public LxLeagueGhostSaveData[]? GhostPlayerData { get; set; }

    /// <summary>The enrolment time of the last league whose rewards reached the inventory; saved with them.</summary>
    public DateTime RewardsGrantedForLeague { get; set; }

    /// <summary>The team and week of the last team tournament whose rewards reached the inventory; saved with them.</summary>
    public string? TeamRewardsGrantedFor { get; set; }

    internal void CopyTo(LxLeaguesServerSaveData target)
    {
        (target.CurrentPlayerData, target.PreviousPlayerData) = (CurrentPlayerData, PreviousPlayerData);
        target.GhostPlayerData = GhostPlayerData?.ToArray();
        target.RewardsGrantedForLeague = RewardsGrantedForLeague;
        target.TeamRewardsGrantedFor = TeamRewardsGrantedFor;
    }
}

/// <summary>The player's leagues as the save holds them.</summary>
public sealed class LxFakeLeaguesServerSaveData : LxLeaguesServerSaveData, ISaveModel
{
    public LxLeaguesServerSaveData ConvertToServerData()
    {
        var copy = new LxLeaguesServerSaveData();
        CopyTo(copy);
        return copy;
    }

    public void UpdateFromServerData(LxLeaguesServerSaveData serverData) => serverData.CopyTo(this);
}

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
