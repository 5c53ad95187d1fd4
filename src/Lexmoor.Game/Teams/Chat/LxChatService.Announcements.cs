using Lexmoor.Services;

namespace LexmoorSolitaire;

// The game's own announcements, written into the channel from the player's membership.
public sealed partial class LxChatService
{
    public Task AnnounceTeamMemberPromotionAsync(LxTeamUserState role, string userName) =>
        AnnounceMemberAsync(LxChatMessageType.TeamMemberPromoted, role, userName);

    public Task AnnounceTeamMemberDemotionAsync(LxTeamUserState role, string userName) =>
        AnnounceMemberAsync(LxChatMessageType.TeamMemberDemoted, role, userName);

    /// <summary>Says how the team's league ended: its place, its best player and a level gained.</summary>
    public async Task AnnounceTeamLeaderboardEventInfoAsync(
        EventLeaderboard leaderboard,
        LxTeamRewardNotification teamRewards,
        LxTeamLeagueConfig leagueConfig
    )
    {
        if (CurrentTeam is not { } team || await ConnectToChatAsync() != ChatConnectionState.Connected)
            return;
        var status = teamRewards.PromotionStatusCode;
        var bucket = leagueConfig.GetBucketConfig(teamRewards.TeamTier + status);
        await AnnounceAsync(
            status == 1 ? LxChatMessageType.TeamPromotedAtEndOfLeague : LxChatMessageType.TeamNotPromotedAtEndOfLeague,
            team.Name,
            Utilities.FormatOrdinal(teamRewards.TeamRank),
            SpriteTag(bucket.GlyphName),
            bucket.Name
        );
        if (leaderboard.Contributions is [var best, ..])
        {
            var before = leagueConfig.GetBucketConfig(teamRewards.TeamTier);
            await AnnounceAsync(
                LxChatMessageType.TeamTopPlayerAtEndOfLeague,
                best.DisplayName,
                SpriteTag(before.GlyphName),
                before.Name
            );
        }
        for (var i = 0; i < LevelsGained(teamRewards.OldLevel, teamRewards.NewLevel); i++)
            await AnnounceAsync(LxChatMessageType.TeamLeveledUp, team.Name);
    }

    /// <summary>
    /// How many level-up lines a league's end writes. Each line tells of one more member slot, and a team gains one slot
    /// a level, so a team that climbs several levels at once gets a line for each of them.
    /// </summary>
    private static int LevelsGained(int oldLevel, int newLevel) =>
        newLevel > oldLevel ? newLevel - oldLevel
        : newLevel != oldLevel ? 1
        : 0;

    /// <summary>Writes one of the game's announcements; its name is the type's, its parameters are shown in its template.</summary>
    public Task<bool> AnnounceAsync(LxChatMessageType type, params string[] parameters) =>
        WriteChatMessageAsync(
            new LxChatMessage(
                TeamsService?.MyTeamUser?.User,
                type,
                new LxChatMessageContent
                {
                    Message = type.ToString(),
                    MessageParams = parameters.Length == 0 ? null : [.. parameters],
                }
            )
        );

    private async Task AnnounceMemberAsync(LxChatMessageType type, LxTeamUserState role, string userName)
    {
        if (CurrentTeam is null || await ConnectToChatAsync() != ChatConnectionState.Connected)
            return;
        await AnnounceAsync(type, userName, ((int)role).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string SpriteTag(string glyph) => "<sprite name=" + glyph + ">";
}
