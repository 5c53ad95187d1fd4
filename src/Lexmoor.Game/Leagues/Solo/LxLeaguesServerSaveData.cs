namespace LexmoorSolitaire;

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
