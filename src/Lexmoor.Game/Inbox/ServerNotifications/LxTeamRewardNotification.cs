using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The payload of a team-reward notification (102): how one team ended one team league.</summary>
public sealed class LxTeamRewardNotification
{
    [JsonProperty("team_id")]
    public string? TeamId { get; set; }

    [JsonProperty("team_rank")]
    public int TeamRank { get; set; }

    [JsonProperty("team_score")]
    public long TeamScore { get; set; }

    [JsonProperty("team_tier")]
    public int TeamTier { get; set; }

    [JsonProperty("contributing_player_count")]
    public int ContributingPlayerCount { get; set; }

    /// <summary>Added to <see cref="TeamTier"/>, the team's next tier.</summary>
    [JsonProperty("promotion_status_code")]
    public int PromotionStatusCode { get; set; }

    [JsonProperty("contribution_score")]
    public long ContributionScore { get; set; }

    [JsonProperty("contribution_rank")]
    public int ContributionRank { get; set; }

    [JsonProperty("xp_gained")]
    public int XpGained { get; set; }

    [JsonProperty("total_xp")]
    public int TotalXp { get; set; }

    [JsonProperty("old_level")]
    public int OldLevel { get; set; }

    [JsonProperty("new_level")]
    public int NewLevel { get; set; }

    /// <summary>The end of the league, in Unix seconds; of several records of one team, the latest counts.</summary>
    [JsonProperty("event_end_unix")]
    public long ExpiryTimeUnix { get; set; }
}
