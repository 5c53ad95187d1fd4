/*
 * Handles the game's team calls: finding, founding, joining, leaving and running a team. MapRoutes
 * ties each route to a private handler, which reads the rows it needs, checks the caller's role
 * and the input, writes, and answers with a record read from the database. A person's tie to a
 * team is one team_members row whose state runs from leader (0) through co-leader (1) and member
 * (2) to a mere request (3), so "state < 3" means a real member and a smaller state means more
 * rights. New rows go in through Insert, mostly by way of AddMember, and Remove takes a player out
 * while keeping the team led or deleting it when empty. GetTeam, Mine and Suggest also let
 * simulated players act before they read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lexmoor.ContentFilter;

namespace Lexmoor.Backend;

/// <summary>
/// The teams: who is in which, who may do what in it, and how players find them. Every rule that the game checks before
/// it calls is checked here again, and a player is only ever acted on through a team that the caller belongs to.
/// </summary>
internal sealed partial class TeamService(
    BackendContext context,
    NotificationService notifications,
    SocketService sockets
) : IBackendService
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MaxMottoLength = 100;
    /// <summary>
    /// Bounds the UTF-8 bytes of the text that the caller sends. The stored metadata also carries
    /// the team's stats, which are not counted against it.
    /// </summary>
    public const int MaxMetadataBytes = 1024;
    /// <summary>
    /// Valid crests are 0 to 155; CheckCrest and the seeding of teams both keep below this.
    /// </summary>
    public const int CrestCount = 156;
    /// <summary>
    /// The room of a team at level 1. CapacityOf adds one for each further level, so a level 3 team
    /// holds 22.
    /// </summary>
    public const int BaseCapacity = 20;
    public const int MaxSearchResults = 50;
    public const int MaxIdsPerCall = 50;
    /// <summary>
    /// Counted per kicker, not per team, and one call that removes several players uses it once.
    /// </summary>
    public static readonly TimeSpan KickInterval = TimeSpan.FromHours(4);

    /// <summary>What the game tells a player who is turned away.</summary>
    public const string TeamIsFullMessage = "Group is full.";
    /// <summary>
    /// Used for the caller in Create and Join, and for the player being let in by Approve.
    /// </summary>
    public const string AlreadyInTeamMessage = "The player is already part of a team.";

    private const int AcceptedCode = -4;
    private const int RequestedCode = -5;
    /// <summary>
    /// The entry rule's key in a team's metadata, beside "stats". Metadata writes it and
    /// MeetsRequirement reads it, so both must use the same key.
    /// </summary>
    private const string RequirementKey = "hiro_metadata";

    /// <summary>
    /// The handlers under Post refuse by throwing ApiException, while the searches under Rpc answer
    /// bad input with RpcReply.Fail. The four Map calls at the end add the routes of invites,
    /// stats, chat and gifts.
    /// </summary>
    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Post("teams/mine", Mine);
        game.Post<TeamId>("teams/get", GetTeam);
        game.Post<TeamId>("teams/members", Members);
        game.Post<Creation>("teams/create", Create);
        game.Post<Change>("teams/update", Update);
        game.Post<TeamId>("teams/join", Join);
        game.Post<TeamId>("teams/leave", Leave);
        game.Post<Users>("teams/approve", Approve);
        game.Post<Users>("teams/reject", Reject);
        game.Post<Users>("teams/promote", Promote);
        game.Post<Users>("teams/demote", Demote);
        game.Post<Users>("teams/kick", Kick);
        game.Post<Listing>("teams/list", ListTeams);
        game.Post<NameSearch>("teams/search", SearchTeamsByName);
        game.Rpc<Search>("SEARCH_TEAMS", SearchTeams);
        game.Rpc<Suggestions>("GET_TEAM_SUGGESTIONS", Suggest);
        MapInvites(game);
        MapStats(game);
        MapChat(game);
        MapGifts(game);
    }

    /// <summary>
    /// Goes through Remove for requests as well as for the player's own team, so a team that loses
    /// its leader here gets a new one and a team left empty is deleted. The deletes after the loop
    /// go by player and not by team, and so also reach rows in teams that the player left earlier.
    /// </summary>
    public void ErasePlayer(Transaction db, string playerId)
    {
        foreach (var row in MembershipsOf(db, playerId))
            Remove(db, row.TeamId, playerId);
        db.Execute("DELETE FROM team_kicks WHERE kicker_id = @playerId", new { playerId });
        db.Execute("DELETE FROM team_chest_claims WHERE player_id = @playerId", new { playerId });
        db.Execute("DELETE FROM chat_messages WHERE sender_id = @playerId", new { playerId });
        db.Execute("DELETE FROM team_invites WHERE user_id = @playerId OR inviter_id = @playerId", new { playerId });
    }

    /// <summary>The same cleaning as the game's inputs: no leading space, and nothing outside a plain set of characters.</summary>
    public static string Clean(string text) => Disallowed().Replace(text.TrimStart(), "");

    /// <summary>
    /// Letters outside ASCII, the apostrophe and the underscore are not in the set, so "It's_me"
    /// becomes "Itsme". The hyphen stands last in the brackets to be a plain character and not a
    /// range.
    /// </summary>
    [GeneratedRegex(@"[^a-zA-Z0-9 .,!?<>@#$%^&*()\[\]{}/\\=+-]+")]
    private static partial Regex Disallowed();

    /// <summary>
    /// A row comes back for someone who has only asked to join, too. Callers that need a real
    /// member must also test that State is below JoinRequested.
    /// </summary>
    private static MemberRow? MemberOf(Transaction db, string teamId, string playerId) =>
        db.Find<MemberRow>(
            "SELECT * FROM team_members WHERE team_id = @teamId AND player_id = @playerId",
            new { teamId, playerId }
        );

    /// <summary>
    /// Holds the player's own team and their open requests to other teams, oldest first.
    /// </summary>
    private static List<MemberRow> MembershipsOf(Transaction db, string playerId) =>
        db.Query<MemberRow>(
            "SELECT * FROM team_members WHERE player_id = @playerId ORDER BY join_time_sec, team_id",
            new { playerId }
        );

    /// <summary>
    /// A request does not count as a team here. Create, Join and Approve ask this before they add a
    /// player, which is how they keep a player in one team at a time.
    /// </summary>
    private static MemberRow? OwnTeamOf(Transaction db, string playerId) =>
        db.Find<MemberRow>("SELECT * FROM team_members WHERE player_id = @playerId AND state < 3", new { playerId });

    /// <summary>
    /// A null id matches no row in SQL, so it ends in the same "not found" as an unknown one.
    /// </summary>
    private static TeamRow RequireTeam(Transaction db, string? id) =>
        db.Find<TeamRow>("SELECT * FROM teams WHERE id = @id", new { id })
        ?? throw ApiException.NotFound("There is no such team.");

    /// <summary>
    /// Requests take up no room, so a team of 20 with 19 members and 5 requests can still take one
    /// more.
    /// </summary>
    private static int MemberCount(Transaction db, string teamId) =>
        db.Find<int>("SELECT count(*) FROM team_members WHERE team_id = @teamId AND state < 3", new { teamId });

    /// <summary>
    /// Reads the team's members once and takes both the counts and the activity list from those
    /// rows, so they agree with each other. It costs a query for each team, which is why lists of
    /// teams are cut to their limit before they come here.
    /// </summary>
    private static TeamRecord Record(Transaction db, TeamRow team)
    {
        var members = db.Query<MemberRow>(
            "SELECT * FROM team_members WHERE team_id = @Id AND state < 3 ORDER BY seq",
            new { team.Id }
        );
        return new TeamRecord(
            team.Id,
            team.CreatorId,
            team.Name,
            team.Description,
            team.LangTag,
            team.Metadata,
            team.AvatarUrl,
            team.Open,
            members.Count,
            team.MaxCount,
            team.CreateTimeSec,
            team.UpdateTimeSec,
            members.Count,
            [.. members.Select(member => new TeamMemberActivity(member.PlayerId, member.JoinTimeSec))]
        );
    }

    private static List<TeamMember> MemberList(Transaction db, string teamId, bool withRequests) =>
        MemberList(db, teamId, withRequests, out _);

    /// <summary>The members, with the accounts read for them, which a reply that shows them again reuses.</summary>
    private static List<TeamMember> MemberList(
        Transaction db,
        string teamId,
        bool withRequests,
        out Dictionary<string, UserAccount> accounts
    )
    {
        // The query below keeps states up to this one, so it adds requests (3) or stops at members
        // (2).
        var last = withRequests ? TeamRole.JoinRequested : TeamRole.Member;
        var rows = db.Query<MemberRow>(
            "SELECT * FROM team_members WHERE team_id = @teamId AND state <= @last ORDER BY player_id",
            new { teamId, last }
        );
        // A lambda cannot capture an out parameter, so the local "found" holds the same dictionary
        // for the Select below.
        var found = accounts = AccountService.OfTeam(db, teamId, (long)last);
        // A row whose account was not found is left out of the list instead of failing the reply.
        return
        [
            .. rows.Select(row =>
                    found.TryGetValue(row.PlayerId, out var user) ? new TeamMember(user, row.State) : null
                )
                .OfType<TeamMember>(),
        ];
    }

    private TeamRecord GetTeam(Call call, TeamId id)
    {
        // RequireTeam comes first so that an unknown id is refused before anything is simulated.
        Simulate(call, RequireTeam(call.Db, id.Id).Id);
        // The row is read again because Simulate can change the team's stats, and the row read
        // before it would still show the old ones.
        return Record(call.Db, RequireTeam(call.Db, id.Id));
    }

    // The simulated teammates catch up first; the player's refresh, which reads much, is read once that is in.
    private ReadAfterCommit Mine(Call call)
    {
        // Teams that the player has only asked to join are caught up too, so a simulated leader
        // can answer the request during this very refresh. The list is read in full before the
        // loop, as Simulate may delete and add rows of the same table.
        foreach (var row in MembershipsOf(call.Db, call.PlayerId))
            Simulate(call, row.TeamId);
        // The state is built later, on a transaction handed to the lambda, so only the id and the
        // time are kept from the call and not its own Db.
        var (playerId, now) = (call.PlayerId, call.Now);
        return new ReadAfterCommit(db => StateOf(db, playerId, now));
    }

    private State StateOf(Transaction db, string playerId, DateTimeOffset now)
    {
        var rows = MembershipsOf(db, playerId);
        var memberships = rows.Select(row => new TeamMembership(Record(db, RequireTeam(db, row.TeamId)), row.State))
            .ToList();
        // Someone who only has requests open gets those as memberships, with no members and no
        // chat.
        var own = rows.FirstOrDefault(row => row.State < TeamRole.JoinRequested);
        if (own is null)
            return new State(memberships, [], []);
        // Only a leader or co-leader gets the open requests in this list. The accounts read for it
        // are passed on to History, which saves reading them again.
        var members = MemberList(db, own.TeamId, withRequests: own.State <= TeamRole.Admin, out var accounts);
        return new State(memberships, WithPresence(db, own.TeamId, members), History(db, own.TeamId, now, accounts));
    }

    // Anyone may see who is in a team; only its members see who asks to join, and who is online.
    private List<TeamMember> Members(Call call, TeamId team)
    {
        var row = RequireTeam(call.Db, team.Id);
        var caller = MemberOf(call.Db, row.Id, call.PlayerId);
        // A player whose request is still open is treated like a stranger: they see the members,
        // without requests and without who is online.
        var isMember = caller is { State: < TeamRole.JoinRequested };
        var members = MemberList(call.Db, row.Id, withRequests: isMember);
        return isMember ? WithPresence(call.Db, row.Id, members) : members;
    }

    private List<TeamMember> WithPresence(Transaction db, string teamId, List<TeamMember> members)
    {
        // Presence is asked for once for the whole list, and the marks are set on copies made by
        // "with".
        var online = sockets.OnlineOfTeam(db, teamId, members.Select(member => member.User.Id));
        return
        [
            .. members.Select(member =>
                member with
                {
                    User = member.User with { Online = online.Contains(member.User.Id) },
                }
            ),
        ];
    }

    private TeamRecord Create(Call call, Creation creation)
    {
        // Only real membership stands in the way. Requests open elsewhere are allowed, and
        // AddMember drops them below.
        if (OwnTeamOf(call.Db, call.PlayerId) is not null)
            throw ApiException.Conflict(AlreadyInTeamMessage);
        var name = CheckName(creation.Name);
        // The new stats are passed to Metadata as if they were the team's existing ones, because
        // it copies stats only from there. Stats that the creator sends in their own metadata are
        // therefore dropped.
        var team = new TeamRow
        {
            Id = Guid.NewGuid().ToString(),
            CreatorId = call.PlayerId,
            Name = name,
            Description = CheckMotto(creation.Description),
            LangTag = CheckLangTag(creation.LangTag),
            AvatarUrl = CheckCrest(creation.AvatarUrl),
            Open = creation.Open,
            Metadata = Metadata(creation.Metadata, new JsonObject { ["stats"] = NewStats(call.Now) }.ToJsonString()),
            MaxCount = BaseCapacity,
            CreateTimeSec = call.Now.ToUnixTimeSeconds(),
            UpdateTimeSec = call.Now.ToUnixTimeSeconds(),
        };
        // With no team to except, a match anywhere counts as taken.
        RequireFreeName(call.Db, name, exceptId: null);
        // The insert names no columns, so the values must stay in the order of the table's
        // columns. SeedTeams fills the same table in the same way and has to change along with
        // this.
        call.Db.Execute(
            """
            INSERT INTO teams VALUES (@Id, @CreatorId, @Name, @NameKey, @Description, @LangTag, @AvatarUrl, @Open,
              @Metadata, @MaxCount, @CreateTimeSec, @UpdateTimeSec)
            """,
            new
            {
                team.Id,
                team.CreatorId,
                team.Name,
                NameKey = NameKey(name),
                team.Description,
                team.LangTag,
                team.AvatarUrl,
                team.Open,
                team.Metadata,
                team.MaxCount,
                team.CreateTimeSec,
                team.UpdateTimeSec,
            }
        );
        // Must come before Record, which counts the members from the table and would otherwise
        // show a team of none.
        AddMember(call, team.Id, call.PlayerId, TeamRole.SuperAdmin);
        return Record(call.Db, team);
    }

    /// <summary>
    /// A field left null keeps what the team has, while an empty string is a value: an empty motto
    /// clears the motto.
    /// </summary>
    private static TeamRecord Update(Call call, Change change)
    {
        var team = RequireTeam(call.Db, change.Id);
        RequireRole(call.Db, team.Id, call.PlayerId, TeamRole.Admin);
        // What a team already has is not judged again, so that rules made later do not lock the rest of its settings.
        var name = change.Name is null || change.Name == team.Name ? team.Name : CheckName(change.Name);
        // The team's own row is excepted, so a change of case alone passes: "Owls" may become
        // "OWLS" although both have the same key.
        if (name != team.Name)
            RequireFreeName(call.Db, name, exceptId: team.Id);
        // All settings are written together, changed or not. The new metadata is merged with the
        // old by Metadata, so an edit of the entry rule leaves the stats in place.
        call.Db.Execute(
            """
            UPDATE teams SET name = @name, name_key = @key, description = @description, lang_tag = @langTag,
              avatar_url = @avatar, open = @open, metadata = @metadata, update_time_sec = @now
            WHERE id = @Id
            """,
            new
            {
                team.Id,
                name,
                key = NameKey(name),
                description = change.Description is null || change.Description == team.Description
                    ? team.Description
                    : CheckMotto(change.Description),
                langTag = change.LangTag is null ? team.LangTag : CheckLangTag(change.LangTag),
                avatar = change.AvatarUrl is null ? team.AvatarUrl : CheckCrest(change.AvatarUrl),
                open = change.Open ?? team.Open,
                metadata = change.Metadata is null ? team.Metadata : Metadata(change.Metadata, team.Metadata),
                now = call.Now.ToUnixTimeSeconds(),
            }
        );
        return Record(call.Db, RequireTeam(call.Db, team.Id));
    }

    private string Join(Call call, TeamId id)
    {
        var team = RequireTeam(call.Db, id.Id);
        // This and the two checks after it hold for requests as well: a full team, or one whose
        // rule the player does not meet, cannot even be asked.
        if (OwnTeamOf(call.Db, call.PlayerId) is not null)
            throw ApiException.Conflict(AlreadyInTeamMessage);
        if (MemberCount(call.Db, team.Id) >= team.MaxCount)
            throw ApiException.Conflict(TeamIsFullMessage);
        if (!MeetsRequirement(call.Db, call.PlayerId, team.Metadata))
            throw ApiException.Forbidden("The player does not meet the team's requirement.");
        if (team.Open)
        {
            // AddMember first drops the player's open requests, including one made to this team
            // while it was closed, so no second row for the same player arises.
            AddMember(call, team.Id, call.PlayerId, TeamRole.Member);
            Announce(call, team.Id, ChatCode.Joined, call.PlayerId);
            return "OK";
        }
        // The player is in no team, as checked above, so a row here can only be an earlier
        // request. Asking twice succeeds without a second request or another notice to the
        // leaders.
        if (MemberOf(call.Db, team.Id, call.PlayerId) is not null)
            return "OK";
        // Insert is used and not AddMember because asking must not touch the player's requests to
        // other teams or reset their team stats.
        Insert(call, team.Id, call.PlayerId, TeamRole.JoinRequested);
        foreach (var leader in Leaders(call.Db, team.Id))
            Notify(call, leader, RequestedCode, "Join request", team);
        return "OK";
    }

    /// <summary>
    /// Serves both to leave a team and to withdraw a request.
    /// </summary>
    private string Leave(Call call, TeamId id)
    {
        // The row is read before Remove deletes it, since its state decides afterwards whether the
        // chat hears of it.
        if (MemberOf(call.Db, id.Id, call.PlayerId) is not { } row)
            throw ApiException.NotFound("The player is not in that team.");
        Remove(call.Db, id.Id, call.PlayerId);
        // A withdrawn request is not announced.
        if (row.State < TeamRole.JoinRequested)
            AnnounceIfTeamRemains(call, id.Id, ChatCode.Left, call.PlayerId);
        return "OK";
    }

    private string Approve(Call call, Users users)
    {
        var team = RequireTeam(call.Db, users.Id);
        RequireRole(call.Db, team.Id, call.PlayerId, TeamRole.Admin);
        // The checks run anew for each player because every approval changes the count: with 19 of
        // 20 places taken and two ids given, the first gets in and the second is refused as full.
        foreach (var userId in CheckIds(users.UserIds))
        {
            if (MemberOf(call.Db, team.Id, userId) is not { State: TeamRole.JoinRequested })
                throw ApiException.NotFound("That player has not asked to join the team.");
            if (OwnTeamOf(call.Db, userId) is not null)
                throw ApiException.Conflict(AlreadyInTeamMessage);
            if (MemberCount(call.Db, team.Id) >= team.MaxCount)
                throw ApiException.Conflict(TeamIsFullMessage);
            call.Db.Execute(
                "DELETE FROM team_members WHERE team_id = @Id AND player_id = @userId",
                new { team.Id, userId }
            );
            // Also deletes the player's requests to other teams, so no other leader can still
            // approve them.
            AddMember(call, team.Id, userId, TeamRole.Member);
            Announce(call, team.Id, ChatCode.Added, userId);
            Notify(call, userId, AcceptedCode, "Join request accepted", team);
        }
        return "OK";
    }

    /// <summary>
    /// Approves a request by team name without a call from the leader, by acting in the leader's
    /// name. It returns false when there is no such team, no leader or no open request.
    /// </summary>
    internal bool ApproveAsLeaderOf(BackendContext context, Transaction db, string teamName, string playerId)
    {
        // The whole name must match, but its case does not matter, because the lookup goes by
        // NameKey.
        var team = db.Find<TeamRow>("SELECT * FROM teams WHERE name_key = @key", new { key = NameKey(teamName) });
        if (
            team is null
            || LeaderOf(db, team.Id) is not { } leader
            || MemberOf(db, team.Id, playerId) is not { State: TeamRole.JoinRequested }
        )
            return false;
        // A Call needs verified claims, so a short-lived session token is issued for the leader
        // and verified at once to obtain them.
        var tokens = context.Tokens;
        var claims = tokens.Verify(
            tokens.Issue(TokenKinds.Session, leader, TimeSpan.FromMinutes(5)),
            TokenKinds.Session
        )!;
        // Going through Approve keeps its checks, the chat line and the notice. It can therefore
        // still throw, for example when the team is full.
        Approve(
            new Call(new DefaultHttpContext(), claims, db, context.Time.GetUtcNow()),
            new Users(team.Id, [playerId])
        );
        return true;
    }

    /// <summary>
    /// Deletes the request and nothing more: the player gets no notice, the chat gets no line, and
    /// they may ask again.
    /// </summary>
    private static string Reject(Call call, Users users)
    {
        var team = RequireTeam(call.Db, users.Id);
        RequireRole(call.Db, team.Id, call.PlayerId, TeamRole.Admin);
        foreach (var userId in CheckIds(users.UserIds))
        {
            if (MemberOf(call.Db, team.Id, userId) is not { State: TeamRole.JoinRequested })
                throw ApiException.NotFound("That player has not asked to join the team.");
            call.Db.Execute(
                "DELETE FROM team_members WHERE team_id = @Id AND player_id = @userId",
                new { team.Id, userId }
            );
        }
        return "OK";
    }

    // One step up; a co-leader made leader takes the place of the leader, who becomes a co-leader.
    private string Promote(Call call, Users users)
    {
        var team = RequireTeam(call.Db, users.Id);
        // The row is kept because the caller's own role decides below who may be promoted, and it
        // can change during the loop.
        var caller = RequireRole(call.Db, team.Id, call.PlayerId, TeamRole.Admin);
        foreach (var userId in CheckIds(users.UserIds))
        {
            var target = MemberOf(call.Db, team.Id, userId);
            switch (target?.State)
            {
                case TeamRole.Member:
                    SetRole(call.Db, team.Id, userId, TeamRole.Admin);
                    Announce(call, team.Id, ChatCode.Promoted, userId);
                    break;
                // Only the leader can hand over the lead. For a caller who is a co-leader this
                // case does not match, and the default refuses.
                case TeamRole.Admin when caller.State == TeamRole.SuperAdmin:
                    // The caller steps down before the other steps up, so the team never has two
                    // rows with state 0, which LeaderOf relies on.
                    SetRole(call.Db, team.Id, call.PlayerId, TeamRole.Admin);
                    SetRole(call.Db, team.Id, userId, TeamRole.SuperAdmin);
                    Announce(call, team.Id, ChatCode.Promoted, userId);
                    Announce(call, team.Id, ChatCode.Demoted, call.PlayerId);
                    // After the handover the caller is a co-leader, and the next turn must see
                    // that. Given two co-leaders A and B, A becomes leader and B is refused; with
                    // the old row, B would be made leader too.
                    caller = MemberOf(call.Db, team.Id, call.PlayerId)!;
                    break;
                // Reached for the leader, for someone who has only asked to join, and for a player
                // with no row, where target is null.
                default:
                    throw ApiException.Forbidden("The player cannot promote that member.");
            }
        }
        return "OK";
    }

    private string Demote(Call call, Users users)
    {
        var team = RequireTeam(call.Db, users.Id);
        RequireRole(call.Db, team.Id, call.PlayerId, TeamRole.SuperAdmin);
        foreach (var userId in CheckIds(users.UserIds))
        {
            // The leader's own state fails this test, so a team cannot lose its leader by a
            // demotion; the lead passes only through Promote or Remove.
            if (MemberOf(call.Db, team.Id, userId) is not { State: TeamRole.Admin })
                throw ApiException.Forbidden("Only a co-leader can be demoted.");
            SetRole(call.Db, team.Id, userId, TeamRole.Member);
            Announce(call, team.Id, ChatCode.Demoted, userId);
        }
        return "OK";
    }

    // The limit answers 429 with the seconds to wait as the whole message, which the game shows as a countdown.
    private string Kick(Call call, Users users)
    {
        var team = RequireTeam(call.Db, users.Id);
        var caller = RequireRole(call.Db, team.Id, call.PlayerId, TeamRole.Admin);
        var ids = CheckIds(users.UserIds);
        // Every target is judged before the first is removed, so one forbidden id stops the call
        // before anyone is gone.
        foreach (var userId in ids)
        {
            var target = MemberOf(call.Db, team.Id, userId);
            // The leader may kick anyone but themselves, a co-leader only plain members. Open
            // requests do not qualify and are turned down through Reject.
            var allowed =
                target is { State: < TeamRole.JoinRequested }
                && userId != call.PlayerId
                && (caller.State == TeamRole.SuperAdmin || target.State == TeamRole.Member);
            if (!allowed)
                throw ApiException.Forbidden("The player cannot kick that member.");
        }
        // The comparison below is strict, so a kick exactly four hours old no longer counts.
        var since = (call.Now - KickInterval).ToUnixTimeSeconds();
        // With no recent kick, max gives NULL, which reads as null and lets the call go on.
        var last = call.Db.Find<long?>(
            "SELECT max(kicked_at) FROM team_kicks WHERE kicker_id = @PlayerId AND kicked_at > @since",
            new { call.PlayerId, since }
        );
        if (last is { } at)
        {
            // Seconds left until four hours (14,400 seconds) have passed: after a kick 14,000
            // seconds ago it is 400. The Max below keeps the countdown from ever showing less than
            // 1.
            var wait = at + (long)KickInterval.TotalSeconds - call.Now.ToUnixTimeSeconds();
            throw new ApiException(429, "RESOURCE_EXHAUSTED", Math.Max(1, wait).ToString(CultureInfo.InvariantCulture));
        }
        foreach (var userId in ids)
        {
            Remove(call.Db, team.Id, userId);
            // No check that the team remains is needed, as the kicker is still in it.
            Announce(call, team.Id, ChatCode.Kicked, userId);
        }
        // Replaces the kicker's earlier row, since only the latest kick matters to the limit.
        call.Db.Execute(
            "DELETE FROM team_kicks WHERE kicker_id = @PlayerId; INSERT INTO team_kicks VALUES (@PlayerId, @now)",
            new { call.PlayerId, now = call.Now.ToUnixTimeSeconds() }
        );
        return "OK";
    }

    // Any player may page through the teams, as through a search; the cursor is the last id of the page before, so a
    // team made or gone meanwhile moves no other team between pages.
    private static TeamPage ListTeams(Call call, Listing listing)
    {
        var limit = Math.Clamp(listing.Limit, 1, MaxSearchResults);
        // Asks for one row more than the page holds, only to learn whether another page follows.
        // An empty cursor sorts before the ids, so the first page starts at the beginning, and an
        // empty location turns the language filter off.
        var teams = call.Db.Query<TeamRow>(
            """
            SELECT * FROM teams WHERE id > @cursor AND (@location = '' OR lang_tag = @location)
              ORDER BY id LIMIT @limit + 1
            """,
            new
            {
                cursor = listing.Cursor ?? "",
                location = listing.Location ?? "",
                limit,
            }
        );
        // With a limit of 20 and 21 rows found, the page gets 20 and the cursor is the 20th id;
        // with 20 rows or fewer the cursor is null, which ends the paging.
        var page = teams.Count > limit ? teams[..limit] : teams;
        return new TeamPage([.. page.Select(team => Record(call.Db, team))], teams.Count > limit ? page[^1].Id : null);
    }

    private static RpcReply SearchTeams(Call call, Search search)
    {
        // This search has no filter by language or size, hence the null and the 0.
        var teams = FindByName(call.Db, search.Input, null, 0, search.Limit);
        return teams is null
            ? RpcReply.Fail(RpcError.InvalidRequestParameter, "The search text is too long.")
            : new TeamList(JsonSerializer.Serialize(teams, Json.Wire));
    }

    // The metagame's own search: a short code, when one is given, is the text to look for, as in the game's search.
    private static TeamPage SearchTeamsByName(Call call, NameSearch search) =>
        new(
            FindByName(
                call.Db,
                string.IsNullOrEmpty(search.ShortCode) ? search.Name : search.ShortCode,
                search.LangTag,
                search.MinActivity,
                search.Limit
            ) ?? throw ApiException.InvalidPayload("The search text is too long."),
            null
        );

    /// <summary>Teams whose name holds the term, those that begin with it first; null for a term too long to be a
    /// name.</summary>
    private static List<TeamRecord>? FindByName(
        Transaction db,
        string? input,
        string? langTag,
        long minActivity,
        int limit
    )
    {
        // For "%50%%" the inner text is "50%" and the pattern becomes "%50\%%", which finds names
        // containing "50%". A lone "%" is too short to be unwrapped and is looked for as text.
        // Backslashes are doubled before the others are escaped, or the added ones would be
        // doubled too.
        var term = (input ?? "").Trim();
        // The game wraps what the player typed in "%" signs, which say "anywhere in the name"; inside them, a "%" or
        // "_" that the player typed is only text.
        if (term is ['%', .. var inner, '%'])
            term = inner.Trim();
        // Measured after the wrapping is gone, so a name of the full 20 characters can still be
        // found.
        if (term.Length > MaxNameLength)
            return null;
        // The term is bound, and its wildcards escaped, so that it can only ever be text to look for.
        var pattern = "%" + term.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
        // The comparison in ORDER BY gives 1 for names that begin with the term, and DESC puts
        // those first. An empty term matches all names and leaves them in order of name. The
        // activity asked for is compared with the number of real members.
        var teams = db.Query<TeamRow>(
            """
            SELECT * FROM teams WHERE lower(name) LIKE lower(@pattern) ESCAPE '\'
              AND (@langTag = '' OR lang_tag = @langTag)
              AND (SELECT count(*) FROM team_members WHERE team_id = teams.id AND state < 3) >= @minActivity
              ORDER BY substr(lower(name), 1, length(@term)) = lower(@term) DESC, name LIMIT @limit
            """,
            new
            {
                pattern,
                term,
                langTag = langTag ?? "",
                minActivity,
                limit = Math.Clamp(limit, 1, MaxSearchResults),
            }
        );
        return [.. teams.Select(team => Record(db, team))];
    }

    // Open teams with room first, then the fuller ones, so that a new player lands among others.
    private RpcReply Suggest(Call call, Suggestions suggestions)
    {
        // Must come before the query, so that a server with few players has teams to suggest from
        // the first call on.
        SeedTeams(call);
        // Leaves out full teams and those that the player is in or has already asked to join.
        var teams = call.Db.Query<TeamRow>(
            """
            SELECT teams.* FROM teams
            JOIN (SELECT team_id, count(*) AS size FROM team_members WHERE state < 3 GROUP BY team_id) AS counts
              ON counts.team_id = teams.id
            WHERE counts.size < teams.max_count
              AND teams.id NOT IN (SELECT team_id FROM team_members WHERE player_id = @PlayerId)
            ORDER BY teams.open DESC, counts.size DESC, teams.create_time_sec DESC, teams.name
            LIMIT @limit
            """,
            new { call.PlayerId, limit = Math.Clamp(suggestions.DesiredCount, 1, MaxSearchResults) }
        );
        // The entry rule lies inside the metadata and is tested here, after the query has applied
        // its limit, so the reply can hold fewer teams than were asked for.
        return new TeamList(
            JsonSerializer.Serialize(
                teams
                    .Where(team => MeetsRequirement(call.Db, call.PlayerId, team.Metadata))
                    .Select(team => Record(call.Db, team)),
                Json.Wire
            )
        );
    }

    /// <summary>Takes a player out of a team; a team left without a leader gets one, and an empty team goes.</summary>
    private static void Remove(Transaction db, string teamId, string playerId)
    {
        // Works for members and requests alike. The row must be gone before the count below, which
        // decides whether the team lives on.
        db.Execute(
            """
            DELETE FROM team_members WHERE team_id = @teamId AND player_id = @playerId;
            DELETE FROM chat_joins WHERE team_id = @teamId AND player_id = @playerId
            """,
            new { teamId, playerId }
        );
        // Open requests do not keep a team alive: once the last real member is gone, the team goes
        // and the requests with it.
        if (
            db.Find<int>("SELECT count(*) FROM team_members WHERE team_id = @teamId AND state < 3", new { teamId }) == 0
        )
        {
            db.Execute("DELETE FROM team_members WHERE team_id = @teamId", new { teamId });
            db.Execute("DELETE FROM teams WHERE id = @teamId", new { teamId });
            db.Execute(
                """
                DELETE FROM team_invites WHERE team_id = @teamId;
                DELETE FROM chat_messages WHERE team_id = @teamId;
                DELETE FROM chat_joins WHERE team_id = @teamId;
                DELETE FROM team_gift_helps WHERE team_id = @teamId;
                DELETE FROM team_gift_claims WHERE team_id = @teamId
                """,
                new { teamId }
            );
            return;
        }
        // Does nothing while a leader remains. Otherwise the lowest state wins and then the lowest
        // seq: with a co-leader of seq 5 and a member of seq 2 left, the co-leader takes over, and
        // among plain members it is the one with the lowest seq.
        db.Execute(
            """
            UPDATE team_members SET state = 0 WHERE team_id = @teamId AND player_id = (
              SELECT player_id FROM team_members WHERE team_id = @teamId AND state < 3 ORDER BY state, seq LIMIT 1)
            AND NOT EXISTS (SELECT 1 FROM team_members WHERE team_id = @teamId AND state = 0)
            """,
            new { teamId }
        );
    }

    /// <summary>
    /// When the last member leaves, Remove has already deleted the team and its chat, and a line
    /// posted now would belong to no team.
    /// </summary>
    private void AnnounceIfTeamRemains(Call call, string teamId, ChatCode code, string playerId)
    {
        if (call.Db.Find<bool>("SELECT 1 FROM teams WHERE id = @teamId", new { teamId }))
            Announce(call, teamId, code, playerId);
    }

    /// <summary>
    /// Makes a player a real member, for founders, joiners and those let in. It does not check for
    /// room or for another team, so callers must do that first.
    /// </summary>
    private static void AddMember(Call call, string teamId, string playerId, TeamRole role)
    {
        // A player in a team asks to join no other.
        call.Db.Execute("DELETE FROM team_members WHERE player_id = @playerId AND state = 3", new { playerId });
        // Comes after the delete above, which may have removed a request to this same team. A
        // player let in thus gets a new seq and join time and not those of the request.
        Insert(call, teamId, playerId, role);
        StatsService.SetPublic(call.Db, playerId, "teamJoinDate", call.Now.ToUnixTimeSeconds(), call.Now);
        // A member starts in a new team with no team points and no chests of their own.
        foreach (
            var stat in new[] { PlayerPointsWeekly, PlayerPointsWeeklyExpiry, PlayerPointsTotal, PlayerChestsOpened }
        )
            StatsService.SetPublic(call.Db, playerId, stat, 0, call.Now);
    }

    /// <summary>
    /// The seq is one above the team's highest, and 1 for the first row: after 1, 2 and 5 comes 6.
    /// Requests take a number too. It gives the order in which Record lists members and in which
    /// Remove picks a new leader.
    /// </summary>
    private static void Insert(Call call, string teamId, string playerId, TeamRole role) =>
        call.Db.Execute(
            """
            INSERT INTO team_members VALUES (@teamId, @playerId, @role, @now,
              (SELECT coalesce(max(seq), 0) + 1 FROM team_members WHERE team_id = @teamId))
            """,
            new
            {
                teamId,
                playerId,
                role,
                now = call.Now.ToUnixTimeSeconds(),
            }
        );

    /// <summary>
    /// Checks no rights and leaves seq and join time alone, so a change of role does not cost a
    /// member their place in the order.
    /// </summary>
    private static void SetRole(Transaction db, string teamId, string playerId, TeamRole role) =>
        db.Execute(
            "UPDATE team_members SET state = @role WHERE team_id = @teamId AND player_id = @playerId",
            new
            {
                teamId,
                playerId,
                role,
            }
        );

    /// <summary>
    /// "Lowest" is the least right that is enough, and a smaller state means more: Admin admits
    /// states 0 and 1. Someone who has only asked to join has state 3 and fails, as does a player
    /// with no row.
    /// </summary>
    private static MemberRow RequireRole(Transaction db, string teamId, string playerId, TeamRole lowest) =>
        MemberOf(db, teamId, playerId) is { } row && row.State <= lowest
            ? row
            : throw ApiException.Forbidden("The player may not do that in this team.");

    /// <summary>
    /// The leader and the co-leaders, thus all who can approve a request; LeaderOf gives the leader
    /// alone.
    /// </summary>
    private static List<string> Leaders(Transaction db, string teamId) =>
        db.Query<string>("SELECT player_id FROM team_members WHERE team_id = @teamId AND state <= 1", new { teamId });

    private void Notify(Call call, string playerId, int code, string subject, TeamRow team)
    {
        // The userId is the caller and not the receiver: the one who asks in a join request, the
        // one who approved in an acceptance.
        var payload = JsonSerializer.Serialize(
            new
            {
                teamId = team.Id,
                teamName = team.Name,
                userId = call.PlayerId,
            }
        );
        // The payload is serialized on its own and then placed as a string under "data", so a
        // reader has to parse twice. The notices for simulated players are built in the same form.
        notifications.Send(call, playerId, code, subject, JsonSerializer.Serialize(new { data = payload }));
    }

    /// <summary>
    /// Doubles are dropped because a second turn for the same player would fail: after the first
    /// approval, for instance, the request is gone. The limit counts the ids as sent, doubles
    /// included, and a null list is refused like an empty one.
    /// </summary>
    private static List<string> CheckIds(List<string?> ids) =>
        ids is { Count: > 0 and <= MaxIdsPerCall } && ids.All(id => !string.IsNullOrEmpty(id))
            ? [.. ids.OfType<string>().Distinct()]
            : throw ApiException.InvalidPayload($"Name between 1 and {MaxIdsPerCall} players.");

    /// <summary>
    /// Refuses a bad name where Clean would alter it. Comparing with Clean catches a leading space
    /// and characters outside the set, but Clean keeps a trailing space, so the name is compared
    /// with its trimmed form too.
    /// </summary>
    private static string CheckName(string name) =>
        name.Trim().Length is >= MinNameLength and <= MaxNameLength && Clean(name) == name && name.Trim() == name
            ? ModerationService.RequireAllowed(name, FilterContext.TeamName, "team name")!
            : throw ApiException.InvalidPayload(
                $"A team's name has {MinNameLength} to {MaxNameLength} letters, digits, spaces and plain signs."
            );

    /// <summary>
    /// Unlike a name, a motto may be empty and may end in a space.
    /// </summary>
    private static string CheckMotto(string motto) =>
        motto.Length <= MaxMottoLength && Clean(motto) == motto
            ? ModerationService.RequireAllowed(motto, FilterContext.TeamDescription, "motto")!
            : throw ApiException.InvalidPayload(
                $"A team's motto has at most {MaxMottoLength} letters, digits, spaces and plain signs."
            );

    /// <summary>
    /// Checks the form only, not whether such a language exists; an empty tag passes.
    /// </summary>
    private static string CheckLangTag(string tag) =>
        tag.Length <= 16 && tag.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')
            ? tag
            : throw ApiException.InvalidPayload("That is not a language tag.");

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign or a space is refused and the number cannot
    /// be negative. Writing it back gives one form for each crest: "007" is stored as "7".
    /// </summary>
    private static string CheckCrest(string avatar) =>
        int.TryParse(avatar, NumberStyles.None, CultureInfo.InvariantCulture, out var crest) && crest < CrestCount
            ? crest.ToString(CultureInfo.InvariantCulture)
            : throw ApiException.InvalidPayload($"A team's crest is a number below {CrestCount}.");

    /// <summary>
    /// The form in which names are compared. What is stored and what is looked up must both go
    /// through here, or names that differ only in case would count as different.
    /// </summary>
    private static string NameKey(string name) => name.ToUpperInvariant();

    /// <summary>
    /// IS DISTINCT FROM treats a null exceptId as a value unlike any id. With a plain "&lt;&gt;"
    /// the comparison would be NULL and a new team would never find its name taken.
    /// </summary>
    private static void RequireFreeName(Transaction db, string name, string? exceptId)
    {
        if (
            db.Find<bool>(
                "SELECT 1 FROM teams WHERE name_key = @key AND id IS DISTINCT FROM @exceptId",
                new { key = NameKey(name), exceptId }
            )
        )
            throw ApiException.Conflict("A team of that name already exists.");
    }

    /// <summary>
    /// A team's metadata: the entry rule under its key, as the game sends it bare or nested, and the stats that the
    /// team has, which no call of the game can replace.
    /// </summary>
    private static string Metadata(string given, string? existing)
    {
        // The game sends only the entry rule, a few dozen bytes; every member is served what is kept.
        if (System.Text.Encoding.UTF8.GetByteCount(given) > MaxMetadataBytes)
            throw ApiException.InvalidPayload($"A team's metadata holds at most {MaxMetadataBytes} bytes.");
        var document =
            Json.ParseObjectOfBody(given, "metadata")
            ?? throw ApiException.InvalidPayload("The metadata is not an object.");
        // A rule nested under its key is taken from there; failing that, the document itself is
        // read as the rule.
        var rule = document[RequirementKey] as JsonObject ?? document;
        // Both numbers must be whole JSON numbers, so "5" in quotes or 1.5 is refused, and
        // min_entry must lie between 0 and 1,000,000.
        if (
            rule["min_entry"] is not JsonValue min
            || !min.TryGetValue(out int minEntry)
            || minEntry is < 0 or > 1_000_000
            || rule["entry_type"] is not JsonValue type
            || !type.TryGetValue(out int entryType)
            || entryType is not (0 or 1)
        )
            throw ApiException.InvalidPayload("The entry rule needs a min_entry and an entry_type of 0 or 1.");
        // Built anew from the two checked numbers, so whatever else the caller sent, stats
        // included, is not stored.
        var result = new JsonObject
        {
            [RequirementKey] = new JsonObject { ["min_entry"] = minEntry, ["entry_type"] = entryType },
        };
        // A JSON node can have only one parent, so the stats are cloned before they are placed in
        // the new object.
        if (Json.ParseObject(existing)?["stats"] is JsonObject stats)
            result["stats"] = stats.DeepClone();
        return result.ToJsonString();
    }

    // A level rule counts the levels completed, which is the player's "level" stat; the other counts brilliance.
    private static bool MeetsRequirement(Transaction db, string playerId, string metadata)
    {
        // A team without a rule takes anyone.
        if (Json.ParseObject(metadata)?[RequirementKey] is not JsonObject rule)
            return true;
        var minEntry = rule["min_entry"]?.GetValue<int>() ?? 0;
        var stat = rule["entry_type"]?.GetValue<int>() == 1 ? "brilliance" : "level";
        // A player without the stat counts as 0, so a min_entry of 0 admits them and one of 1 does
        // not.
        var value = StatsService.Read(db, playerId).Public.GetValueOrDefault(stat)?.Value ?? 0;
        return value >= minEntry;
    }

    /// <summary>
    /// Memberships include open requests, marked by their state, while Members and ChatHistory
    /// concern the player's own team and are empty without one.
    /// </summary>
    private sealed record State(
        List<TeamMembership> Memberships,
        List<TeamMember> Members,
        List<ChatEntry> ChatHistory
    );

    private sealed record TeamId(string Id);

    private sealed record Users(string Id, List<string?> UserIds);

    /// <summary>
    /// When no metadata is sent, the rule asks for a "level" of at least 1.
    /// </summary>
    private sealed record Creation(
        string Name,
        string Description = "",
        bool Open = true,
        string AvatarUrl = "0",
        string LangTag = "en",
        string Metadata = """{"min_entry":1,"entry_type":0}"""
    );

    /// <summary>
    /// Null stands for "not sent" here, which is why Update can tell it from an empty or false
    /// value.
    /// </summary>
    private sealed record Change(
        string Id,
        string? Name = null,
        string? Description = null,
        bool? Open = null,
        string? AvatarUrl = null,
        string? LangTag = null,
        string? Metadata = null
    );

    private sealed record Search(string? Input = null, int Limit = 20);

    private sealed record NameSearch(
        string? Name = null,
        string? ShortCode = null,
        string? LangTag = null,
        int Limit = 20,
        long MinActivity = 0
    );

    private sealed record Listing(string? Location = null, int Limit = 20, string? Cursor = null);

    /// <summary>
    /// A null cursor means that no further page follows. The search by name always gives null, as
    /// it answers with a single page.
    /// </summary>
    private sealed record TeamPage(List<TeamRecord> Teams, string? Cursor);

    private sealed record Suggestions(int DesiredCount = 10);

    /// <summary>
    /// Carries the teams as JSON text inside the reply, so the callers serialize the list
    /// themselves.
    /// </summary>
    private sealed record TeamList(string TeamsEncoded) : RpcReply;
}
