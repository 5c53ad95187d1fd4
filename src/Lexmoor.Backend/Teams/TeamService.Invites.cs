/*
 * Lets team leaders invite players, and lets players list, delete and accept the invites they
 * hold. An invite is a row in team_invites naming the player, the team and the inviter; names,
 * crest and tier are looked up when the list is read, so they follow later changes. CreateInvite
 * and InviteFromLeaderOf each make their own checks and then share StoreInvite. Accepting checks
 * the invite, the team, the player's present team and the free places, in that order, before it
 * changes membership and removes the invite. Refusals in these handlers are replies with an error
 * code, and some also carry a flag that tells the game the reason.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// Invites, kept by the key of the invited player and the team. Whatever an invite shows of its inviter and team is
/// taken from the server's own records, never from the request.
/// </summary>
internal sealed partial class TeamService
{
    private const int MaxInvitesPerPlayer = 50;
    private const int TeamInviteCode = 104;

    private void MapInvites(GameRoutes game)
    {
        game.Rpc<InviteCreation>("TEAM_INVITE_CREATE", CreateInvite);
        game.Rpc("TEAM_INVITE_READ", ReadInvites);
        game.Rpc<KeyList>("TEAM_INVITE_DELETE", DeleteInvites);
        game.Rpc<Acceptance>("TEAM_INVITE_ACCEPT", AcceptInvite);
    }

    /// <summary>
    /// The checks run from the request's shape to the caller's rank, the invited player and then
    /// the stored invites. Nothing is written or notified until they have all passed.
    /// </summary>
    private RpcReply CreateInvite(Call call, InviteCreation creation)
    {
        var asked = creation.Invite;
        var created = new InviteCreated(InviteAlreadyExists: false);
        // Fails when the invite is missing or either id is null or empty; otherwise it also binds
        // userId and teamId for the rest of the method.
        if (asked is not { UserId: { Length: > 0 } userId, TeamId: { Length: > 0 } teamId })
            return created.Failing(RpcError.MissingRequestParameter, "An invite names a player and a team.");
        // Lower states rank higher, so this admits Admin and the states above it. A caller with no
        // member row gives null, which fails the pattern too.
        if (MemberOf(call.Db, teamId, call.PlayerId) is not { State: <= TeamRole.Admin })
            return created.Failing(RpcError.Unauthorized, "Only a team's leaders can invite to it.");
        if (userId == call.PlayerId || !AccountService.Exists(call.Db, userId))
            return created.Failing(RpcError.InvalidRequestParameter, "There is no such player to invite.");
        // JoinRequested is not yet membership, so a player who has only asked to join can still be
        // invited.
        if (MemberOf(call.Db, teamId, userId) is { State: < TeamRole.JoinRequested })
            return created.Failing(RpcError.InvalidRequestParameter, "The player is already in the team.");
        if (
            call.Db.Find<bool>(
                "SELECT 1 FROM team_invites WHERE user_id = @userId AND team_id = @teamId",
                new { userId, teamId }
            )
        )
            // Not an error: the game answers it with a dialog of its own, and one card then sends no more.
            return new InviteCreated(InviteAlreadyExists: true);
        // Counts the player's invites from all teams together: with 49 one more is stored, with 50
        // it is refused.
        if (
            call.Db.Find<int>("SELECT count(*) FROM team_invites WHERE user_id = @userId", new { userId })
            >= MaxInvitesPerPlayer
        )
            return created.Failing(RpcError.InvalidRequestParameter, "The player has too many invites.");
        StoreInvite(call.Db, userId, teamId, call.PlayerId, call.Now);
        // An inbox that is open lists the invite at once.
        Notify(call, userId, TeamInviteCode, "Team invite", RequireTeam(call.Db, teamId));
        return created;
    }

    /// <summary>
    /// Expects the caller to have ruled out an existing invite for this player and team. The values
    /// follow the table's column order, as the insert names no columns.
    /// </summary>
    private static void StoreInvite(
        Transaction db,
        string userId,
        string teamId,
        string inviterId,
        DateTimeOffset now
    ) =>
        db.Execute(
            "INSERT INTO team_invites VALUES (@userId, @teamId, @inviterId, @now)",
            new
            {
                userId,
                teamId,
                inviterId,
                now = now.ToUnixTimeSeconds(),
            }
        );

    /// <summary>The leader of the team of that name invites the player, as a leader on another device would. It writes
    /// straight into the database; the player reads the invite at the next listing. False when there is no such team,
    /// no such player, or the invite exists.</summary>
    internal static bool InviteFromLeaderOf(Transaction db, string teamName, string playerId, DateTimeOffset now)
    {
        var team = db.Find<TeamRow>("SELECT * FROM teams WHERE name_key = @key", new { key = NameKey(teamName) });
        // The null test must come first, because the later terms use team.Id. The leader bound
        // here is recorded below as the inviter.
        if (
            team is null
            || !AccountService.Exists(db, playerId)
            || LeaderOf(db, team.Id) is not { } leader
            || db.Find<bool>(
                "SELECT 1 FROM team_invites WHERE user_id = @playerId AND team_id = @Id",
                new { playerId, team.Id }
            )
        )
            return false;
        StoreInvite(db, playerId, team.Id, leader, now);
        return true;
    }

    private static RpcReply ReadInvites(Call call)
    {
        var rows = call.Db.Query<InviteRow>(
            "SELECT * FROM team_invites WHERE user_id = @PlayerId ORDER BY created_at",
            new { call.PlayerId }
        );
        var invites = new List<Invite>();
        foreach (var row in rows)
        {
            var team = call.Db.Find<TeamRow>("SELECT * FROM teams WHERE id = @TeamId", row);
            // An invite to a team that is gone is left out of the list, but its row stays.
            if (team is null)
                continue;
            // Missing details do not drop the invite: an inviter without an account gives an empty
            // name, and an avatar that is not a whole number gives crest 0.
            invites.Add(
                new Invite(
                    row.UserId,
                    row.TeamId,
                    row.InviterId,
                    AccountService.Find(call.Db, row.InviterId)?.DisplayName ?? "",
                    team.Name,
                    int.TryParse(team.AvatarUrl, CultureInfo.InvariantCulture, out var crest) ? crest : 0,
                    TierOf(team.Metadata),
                    row.CreatedAt.ToString(CultureInfo.InvariantCulture)
                )
            );
        }
        return new InviteList(invites);
    }

    // A key names the invited player, who can only ever be the caller.
    private static RpcReply DeleteInvites(Call call, KeyList keys)
    {
        // Null keys are skipped. A key is the player's id, an underscore and the team's id, so
        // player "p1" and team "t9" give "p1_t9". A key that matches none of the caller's invites
        // deletes nothing, and the reply is still Ok.
        foreach (var key in keys.InviteKeys.OfType<string>())
            call.Db.Execute(
                "DELETE FROM team_invites WHERE user_id = @PlayerId AND user_id || '_' || team_id = @key",
                new { call.PlayerId, key }
            );
        return RpcReply.Ok;
    }

    private RpcReply AcceptInvite(Call call, Acceptance acceptance)
    {
        // The base for refusals that set neither flag, and also the reply on success.
        var accepted = new InviteAccepted(TeamIsFull: false, TeamNoLongerExists: false);
        var row = call.Db.Find<InviteRow>(
            "SELECT * FROM team_invites WHERE user_id = @PlayerId AND user_id || '_' || team_id = @key",
            new { call.PlayerId, key = acceptance.InviteKey }
        );
        if (row is null)
            return accepted.Failing(RpcError.NotFound, "There is no such invite.");
        var team = call.Db.Find<TeamRow>("SELECT * FROM teams WHERE id = @TeamId", row);
        if (team is null)
            return new InviteAccepted(TeamIsFull: false, TeamNoLongerExists: true).Failing(
                RpcError.NotFound,
                "The team no longer exists."
            );
        // Comes before the count of places, so a player who already has a team is told that even
        // when the inviting team is full.
        if (OwnTeamOf(call.Db, call.PlayerId) is not null)
            return accepted.Failing(RpcError.InvalidRequestParameter, AlreadyInTeamMessage);
        if (MemberCount(call.Db, team.Id) >= team.MaxCount)
            return new InviteAccepted(TeamIsFull: true, TeamNoLongerExists: false).Failing(
                RpcError.InvalidRequestParameter,
                TeamIsFullMessage
            );
        // Clears any row the player already has for this team, such as a join request, so that
        // AddMember starts without one.
        call.Db.Execute(
            "DELETE FROM team_members WHERE team_id = @Id AND player_id = @PlayerId",
            new { team.Id, call.PlayerId }
        );
        AddMember(call, team.Id, call.PlayerId, TeamRole.Member);
        Announce(call, team.Id, ChatCode.Joined, call.PlayerId);
        // Only the accepted invite goes; the player's invites to other teams remain.
        call.Db.Execute(
            "DELETE FROM team_invites WHERE user_id = @PlayerId AND team_id = @Id",
            new { call.PlayerId, team.Id }
        );
        return accepted;
    }

    /// <summary>
    /// Reads stats.teamTier.value from the metadata, giving 0 when a step is absent or the value is
    /// not a whole number. The clamp keeps the cast in range: -3 becomes 0, and 3000000000 becomes
    /// 2147483647.
    /// </summary>
    private static int TierOf(string metadata) =>
        Json.ParseObject(metadata)?["stats"]?["teamTier"]?["value"] is JsonValue value
        && value.TryGetValue(out long tier)
            ? (int)Math.Clamp(tier, 0, int.MaxValue)
            : 0;

    /// <summary>
    /// Invite may be null, so a request without one reaches the check in CreateInvite and gets its
    /// error reply.
    /// </summary>
    private sealed record InviteCreation(InviteRequest? Invite = null);

    // Only the addressee and the team are read; the rest of what the game sends is the server's to fill.
    private sealed record InviteRequest(string? UserId = null, string? TeamId = null);

    private sealed record KeyList(List<string?> InviteKeys);

    private sealed record Acceptance(string InviteKey);

    private sealed record InviteCreated(bool InviteAlreadyExists) : RpcReply;

    /// <summary>
    /// At most one flag is set. Both stay false for a missing invite or a player already in a team,
    /// where only the error tells the reason.
    /// </summary>
    private sealed record InviteAccepted(bool TeamIsFull, bool TeamNoLongerExists) : RpcReply;

    private sealed record InviteList(List<Invite> Invites) : RpcReply;

    /// <summary>
    /// CreatedAt is the stored Unix time in seconds, written as text in the invariant culture.
    /// </summary>
    private sealed record Invite(
        string UserId,
        string TeamId,
        string InviterId,
        string DisplayName,
        string TeamName,
        int TeamAvatar,
        int TeamLeague,
        string CreatedAt
    );

    private sealed class InviteRow
    {
        public required string UserId { get; init; }
        public required string TeamId { get; init; }
        public required string InviterId { get; init; }
        public long CreatedAt { get; init; }
    }
}
