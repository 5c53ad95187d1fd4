/*
 * Gives the game one place for team calls: each method builds the request, passes it with the
 * shared Nakama service to one of the RPC objects held here, and returns the outcome. Suggestions
 * and searches come back as JSON text, which ParseTeams turns into lists; invites are named to the
 * server by a key that KeyOf builds. Kicks and the invite changes may return null, so callers must
 * check, whereas the methods that return lists of teams give an empty one when the text is not
 * valid JSON.
 */
using System.Text.Json;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The team calls that the metagame's teams system lacks: kicks, demotions, team stats, searches and invites.</summary>
public sealed class LxNakamaGroupsService(LxNakamaService service, LxApp app)
{
    /// <summary>
    /// Handed to each RPC below as its retry count.
    /// </summary>
    private const int Retries = 1;

    private static readonly VtLogger Logger = new(nameof(LxNakamaGroupsService));

    private readonly LxGroupDemoteRpc _demoteRpc = new(Logger, Retries);
    private readonly LxGroupKickRpc _kickRpc = new(Logger, Retries);
    private readonly LxUpdateTeamStatsRpc _updateTeamStatsRpc = new(Logger, Retries);
    private readonly LxGetTeamSuggestionsRpc _getTeamSuggestionsRpc = new(Logger, Retries);
    private readonly LxSearchTeamsRpc _searchTeamsRpc = new(Logger, Retries);
    private readonly LxTeamInviteFetchRpc _inviteFetchRpc = new(Logger, Retries);
    private readonly LxTeamInviteDeleteRpc _inviteDeleteRpc = new(Logger, Retries);
    private readonly LxTeamInviteAcceptRpc _inviteAcceptRpc = new(Logger, Retries);
    private readonly LxTeamInviteCreateRpc _inviteCreateRpc = new(Logger, Retries);

    /// <summary>Tells whether the server did it.</summary>
    public Task<bool> DemoteUsers(string groupId, IReadOnlyList<string> idsToDemote) =>
        _demoteRpc.SendRequest(service, groupId, idsToDemote);

    /// <summary>Demotes a member and, if that worked, says so in the team's chat; a refusal is the caller's to show.</summary>
    public async Task<bool> DemoteUser(string groupId, string userId, string userName, LxTeamUserState role)
    {
        // The role is not sent to the server; it serves only the chat announcement.
        var demoted = await DemoteUsers(groupId, [userId]);
        // The announcement is not awaited, so its outcome can't delay or change the result. With
        // no teams service it is skipped, and the demotion still counts as done.
        if (demoted)
            app.TeamsService?.ChatService.AnnounceTeamMemberDemotionAsync(role, userName).Forget();
        return demoted;
    }

    /// <summary>
    /// A reached kick limit arrives as a response with KickLimitReached set, so a non-null result
    /// alone does not mean that the members were removed.
    /// </summary>
    public Task<LxGroupKickRpcResponse?> KickUsers(string groupId, IReadOnlyList<string> idsToKick) =>
        _kickRpc.SendRequest(service, groupId, idsToKick);

    public Task<LxGroupKickRpcResponse?> KickUser(string groupId, string userId) => KickUsers(groupId, [userId]);

    /// <summary>A refusal is only logged: what earned the points goes on whether the team's figures took them.</summary>
    public Task UpdateTeamStats(TeamStatUpdateRequest request, CancellationToken token = default) =>
        _updateTeamStatsRpc.SendRequestAsync(request, service, token);

    public async Task<List<Team>> GetTeamSuggestions(int desiredCount, CancellationToken token = default)
    {
        var response = await _getTeamSuggestionsRpc.SendRequest(new(desiredCount), service, token);
        return ParseTeams(response?.TeamsEncoded, "Error parsing team suggestions list: ");
    }

    public async Task<List<Team>> SearchTeams(TeamSearchRequest request, CancellationToken token = default)
    {
        var response = await _searchTeamsRpc.SendRequest(request, service, token);
        return ParseTeams(response?.TeamsEncoded, "Error parsing search teams results list: ");
    }

    /// <summary>
    /// Needs no null check on the response, since the fetch RPC substitutes an empty one.
    /// </summary>
    public async Task<List<LxTeamInvite>> GetTeamInvites() => (await _inviteFetchRpc.SendRequest(service)).Invites;

    public Task<LxRpcResponse?> DeleteTeamInvite(LxTeamInvite invite) => DeleteTeamInvites([invite]);

    /// <summary>
    /// The keys are collected into a list before sending, so the sequence is walked once; an empty
    /// sequence still sends a request.
    /// </summary>
    public Task<LxRpcResponse?> DeleteTeamInvites(IEnumerable<LxTeamInvite> invites) =>
        _inviteDeleteRpc.SendRequest(new([.. invites.Select(KeyOf)]), service);

    public Task<LxTeamInviteAcceptResponse?> AcceptTeamInvite(LxTeamInvite invite) =>
        _inviteAcceptRpc.SendRequest(new(KeyOf(invite)), service);

    public Task<LxTeamInviteCreateResponse?> CreateTeamInvite(LxTeamInviteCreateRequest request) =>
        _inviteCreateRpc.SendRequest(request, service);

    /// <summary>
    /// Joins the invited player's id and the team's id, in that order: "u1" and "t9" give "u1_t9".
    /// Deleting and accepting both rely on this form.
    /// </summary>
    private static string KeyOf(LxTeamInvite invite) => $"{invite.UserId}_{invite.TeamId}";

    /// <summary>
    /// Only a JsonException is caught: it is logged after the caller's warning text and becomes an
    /// empty list, so a caller can't tell unreadable text from no teams.
    /// </summary>
    private static List<Team> ParseTeams(string? json, string warning)
    {
        try
        {
            return ServerJson.Read<List<Team>>(json);
        }
        catch (JsonException e)
        {
            Logger.Warn(warning + e.Message);
            return [];
        }
    }
}
