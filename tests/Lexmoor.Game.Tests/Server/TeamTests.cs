/*
 * These tests run the team features against a live test backend: joining, roles, kicks, invites,
 * chat, the daily chest, simulated teams and the stored order of members. Ada, the signed-in
 * player, acts through Mine, while Newcomer makes further players with their own link and
 * TeamsSystem. A typical test sets up teams through those systems, reads or plants rows straight
 * in the database where no call would do, and moves time with Host.Skip. Tests of forbidden calls
 * take a Snapshot first, then check after the refusals that the tables still read the same. A
 * TeamsSystem answers from what its last RefreshAsync loaded, so a refresh comes before its Team,
 * Members or ChatHistory is read.
 */
using System.Buffers.Text;
using System.Text.Json;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The teams on the server: their main roads, and every call tried on a team or a player that is not the caller's to touch.</summary>
public sealed class TeamTests : ServerTest
{
    /// <summary>
    /// An entry rule that asks for no level. It does not itself close a team: open teams are
    /// created with it too, and the boolean argument of CreateAsync decides between joining at once
    /// and asking first.
    /// </summary>
    private const string Closed = """{"min_entry":0,"entry_type":0}""";

    /// <summary>
    /// Ada's own view of her team. Its properties change on RefreshAsync, so after another player
    /// acts they are stale until she refreshes.
    /// </summary>
    private TeamsSystem Mine => Metagame.GetTeamsSystem();

    /// <summary>
    /// Follows one team from creation to removal with two players, so each step rests on the state
    /// the one before it left: request, approval, handover of the lead, and both departures.
    /// </summary>
    [Fact]
    public void AClosedTeamTakesARequest_ThenPassesItsLeadershipOn_AndGoesWithItsLastMember()
    {
        var team = Await(Mine.CreateAsync("Night Owls", "Every letter counts.", false, "12", "en", Closed));
        var b = Newcomer();
        // Both sockets add to this one list, each with its owner's id, so a single comparison
        // checks who was told, what, and in which order.
        var pushed = new List<(string, int)>();
        using var mySocket = new RealtimeSocket(Server.Client);
        using var theirSocket = new RealtimeSocket(b.Client);
        // The handlers are attached before connecting and before the join, so no notification can
        // arrive unheard.
        mySocket.NotificationReceived += notification => pushed.Add((App.PlayerId, notification.Code));
        theirSocket.NotificationReceived += notification => pushed.Add((b.Id, notification.Code));
        Await(mySocket.ConnectAsync(Me.Session, true, TimeSpan.FromSeconds(5), "en"));
        Await(theirSocket.ConnectAsync(b.Session, true, TimeSpan.FromSeconds(5), "en"));
        // The team was created with false for open, so this leaves a request and not a membership,
        // which is why Team is still null after the refresh below.
        Await(b.Teams.JoinAsync(team.Id));

        Await(b.Teams.RefreshAsync());
        Assert.Null(b.Teams.Team);
        Assert.Equal(TeamRole.JoinRequested, Assert.Single(b.Teams.Memberships).State);
        Await(Mine.RefreshAsync());
        Assert.Equal(b.Id, Assert.Single(Mine.JoinRequests).User.Id);

        Await(Mine.ApproveAsync(team.Id, [b.Id]));
        Await(b.Teams.RefreshAsync());
        Assert.Equal(TeamRole.Member, b.Teams.Memberships.Single().State);
        // Notifications come over live sockets at their own pace, so the test waits for both
        // before it looks. The leader's -5 comes from the request and the newcomer's -4 from the
        // approval, hence the fixed order.
        RunInRealTimeUntil(() => pushed.Count == 2);
        Assert.Equal([(App.PlayerId, -5), (b.Id, -4)], pushed);
        Assert.True(
            InDatabase(db =>
                db.Find<bool>("SELECT 1 FROM player_stats WHERE player_id = @Id AND name = 'teamJoinDate'", b)
            )
        );
        // The rule given at creation comes back nested under hiro_metadata in the team's metadata.
        // It is compared as text, so it is written without indentation to match.
        Assert.Equal(
            """{"min_entry":0,"entry_type":0}""",
            Newtonsoft.Json.Linq.JObject.Parse(b.Teams.Team!.Metadata)["hiro_metadata"]!.ToString(
                Newtonsoft.Json.Formatting.None
            )
        );
        Assert.Equal(2, b.Teams.Team.EdgeCount);
        Await(Mine.RefreshAsync());
        Assert.True(Mine.Members[b.Id].User.Online);
        // The same player, with the same socket still open, reads as offline to someone outside
        // the team: presence is shown to teammates, as the line above proves, and withheld from
        // others.
        Assert.False(
            Assert.Single(Await(Newcomer().Teams.GetMembersAsync(team.Id)), m => m.User.Id == b.Id).User.Online
        );
        theirSocket.Dispose();
        // The server learns of the closed socket a little later, so the condition refreshes on
        // each try; without that refresh it would go on reading the old state.
        RunInRealTimeUntil(() =>
        {
            Await(Mine.RefreshAsync());
            return !Mine.Members[b.Id].User.Online;
        });

        // One promotion makes the member Admin and the second SuperAdmin. A team keeps a single
        // leader, so the second also lowers Ada to Admin.
        Await(Mine.PromoteAsync(team.Id, [b.Id]));
        Await(Mine.PromoteAsync(team.Id, [b.Id]));
        Await(Mine.RefreshAsync());
        Assert.Equal([TeamRole.SuperAdmin, TeamRole.Admin], Roles(b.Id, App.PlayerId));
        // Ada is no longer the leader here, and this call reports the failed demotion as false
        // instead of throwing.
        Assert.False(Await(Server.Groups.DemoteUser(team.Id, App.PlayerId, "Ada", LxTeamUserState.Member)));
        // The new leader renames and opens the team. The new name is how Ada's refresh later shows
        // that the change was stored.
        Await(b.Teams.UpdateAsync("Dawn Owls", null, true, null, null, null));

        // When the leader leaves, the lead passes to the remaining member, so Ada is SuperAdmin
        // again without anyone promoting her.
        Await(b.Teams.LeaveAsync(team.Id));
        Await(Mine.RefreshAsync());
        Assert.True(Mine.IsSuperAdmin);
        Assert.Equal("Dawn Owls", Mine.Team!.Name);
        Await(Mine.LeaveAsync(team.Id));
        // Counts the whole table, which works because the test has not asked for suggestions, the
        // call with which the server's own simulated teams appear.
        Assert.Equal(0, InDatabase(db => db.Find<int>("SELECT count(*) FROM teams")));
    }

    /// <summary>
    /// Takes the conditions one at a time, with the others met, so that each refusal can have but
    /// one cause.
    /// </summary>
    [Fact]
    public void JoiningAnOpenTeamNeedsRoomTheLevelsItAsksForAndNoOtherTeam()
    {
        var team = Await(Mine.CreateAsync("Quills", "", true, "0", "en", """{"min_entry":5,"entry_type":0}"""));
        var newcomer = Newcomer();
        // Writes the level straight to the table, one below the min_entry of 5. Level 4 is refused
        // and level 5 is let in, so the bound is inclusive.
        InDatabase(db => SetStat(db, newcomer.Id, "level", 4));
        Assert.Equal(ServerStatus.PermissionDenied, Refusal(newcomer.Teams.JoinAsync(team.Id)));

        InDatabase(db => SetStat(db, newcomer.Id, "level", 5));
        Await(newcomer.Teams.JoinAsync(team.Id));
        Await(newcomer.Teams.RefreshAsync());
        Assert.Equal(team.Id, newcomer.Teams.Team?.Id);
        // The check for an existing team also covers the team the player is already in.
        Assert.Equal("The player is already part of a team.", RefusalText(newcomer.Teams.JoinAsync(team.Id)));

        // Ada and the newcomer make two, so a limit of 2 leaves the team exactly full. The
        // latecomer gets level 9, well above 5, so that only the lack of room can refuse it.
        InDatabase(db => db.Execute("UPDATE teams SET max_count = 2"));
        var late = Newcomer();
        InDatabase(db => SetStat(db, late.Id, "level", 9));
        Assert.Equal("Group is full.", RefusalText(late.Teams.JoinAsync(team.Id)));
        // A full team is left out of the suggestions too, even though ten are asked for and few
        // exist.
        Assert.DoesNotContain(
            "Quills",
            ParseTeams(Await(late.Groups.GetTeamSuggestionsAsync(new(10)))).Select(team => team.Name)
        );
    }

    /// <summary>
    /// Shows that a search term is matched as plain text, ignoring case, and that suggestions mix
    /// players' teams with those the server seeds.
    /// </summary>
    [Fact]
    public void SearchesBindTheirTermAndSuggestionsOfferTeamsWithRoom()
    {
        Await(Mine.CreateAsync("Merry Foxes", "", true, "3", "en", Closed));
        var other = Newcomer();
        Await(other.Teams.CreateAsync("Foxes 100%", "", false, "4", "en", Closed));
        var seeker = Newcomer();

        // The order is part of what is checked here, so a change in how results are sorted breaks
        // this line.
        Assert.Equal(["Foxes 100%", "Merry Foxes"], Search(seeker, "fox"));
        Assert.Equal(["Foxes 100%"], Search(seeker, "100%"));
        // One percent sign at each end is taken as wrapping, and what lies between is literal:
        // %100%% searches for 100%, and %_% for an underscore.
        Assert.Equal(["Foxes 100%"], Search(seeker, "%100%%"));
        Assert.Empty(Search(seeker, "%_%"));
        // As a wildcard the underscore would match every name; read literally it matches neither.
        Assert.Empty(Search(seeker, "_"));
        // The quote and what follows stay part of the text sought, so no name contains it.
        Assert.Empty(Search(seeker, "' OR 1=1 --"));
        // Merry Foxes and Foxes 100% were made above; the other three come from the server. The
        // team that takes requests is offered as well as the open one.
        Assert.Equal(
            ["Clever Owls", "Merry Quills", "Merry Foxes", "Midnight Scribes", "Foxes 100%"],
            ParseTeams(Await(seeker.Groups.GetTeamSuggestionsAsync(new(5)))).Select(team => team.Name)
        );
        Assert.Equal(2, Await(Server.Groups.SearchTeams(new("FOX", 10))).Count);
    }

    /// <summary>
    /// Three teams read two at a time give a full page, then a page of one with no cursor, which is
    /// how a caller knows it has reached the end.
    /// </summary>
    [Fact]
    public void TeamListsPageOnFromTheirCursor_AndALocationKeepsToItsLanguage()
    {
        Await(Mine.CreateAsync("Merry Foxes", "", true, "3", "en", Closed));
        Await(Newcomer().Teams.CreateAsync("Renards Gais", "", false, "4", "fr", Closed));
        Await(Newcomer().Teams.CreateAsync("Night Owls", "", true, "5", "en", Closed));
        var seeker = Newcomer().Teams;

        var first = Await(seeker.ListAsync(null, 2, null));
        Assert.Equal(2, first.Teams.Count);
        var rest = Await(seeker.ListAsync(null, 2, first.Cursor));
        Assert.Null(rest.Cursor);
        // The names are sorted first, so the test settles that no team is lost or repeated between
        // pages without fixing the order in which pages list them.
        Assert.Equal(
            ["Merry Foxes", "Night Owls", "Renards Gais"],
            first.Teams.Concat(rest.Teams).Select(team => team.Name).Order()
        );
        // The language given at creation is the filter, so the one team made with fr is returned.
        Assert.Equal(["Renards Gais"], Await(seeker.ListAsync("fr", 10, null)).Teams.Select(team => team.Name));
        Assert.Empty(Await(seeker.ListAsync("' OR 1=1 --", 10, null)).Teams);
    }

    /// <summary>
    /// Checks who may kick whom, then that a second kick by the same leader soon after is held back
    /// and answered with a wait instead of an exception.
    /// </summary>
    [Fact]
    public void KicksFollowTheRolesAndTheLimitAnswersWithTheSecondsToWait()
    {
        var team = Await(Mine.CreateAsync("Scribes", "", true, "1", "en", Closed));
        var coLeader = Newcomer();
        var first = Newcomer();
        var second = Newcomer();
        foreach (var player in new[] { coLeader, first, second })
            Await(player.Teams.JoinAsync(team.Id));
        // One promotion gives the co-leader role, which is enough to kick a member but not the
        // leader.
        Await(Mine.PromoteAsync(team.Id, [coLeader.Id]));

        Assert.Equal(ServerStatus.PermissionDenied, Refusal(Kick(coLeader, team.Id, App.PlayerId)));
        Await(Kick(coLeader, team.Id, first.Id));
        // The co-leader has just kicked someone, and the leader's own kick still goes through with
        // no wait.
        Assert.Equal(new(false, 0), Await(Server.Groups.KickUser(team.Id, second.Id)));
        // Moves the server's clock on by a minute, so the wait reported below must be shorter than
        // the full four hours.
        Host.Skip(60);
        Await(second.Teams.JoinAsync(team.Id));

        var limited = Await(Server.Groups.KickUser(team.Id, second.Id))!;
        Assert.True(limited.KickLimitReached);
        // Four hours are 14400 seconds. With 60 gone, at most 14340 are left, and the lower bound
        // of 14335 allows five seconds for the test's own running time.
        Assert.InRange(limited.SecondsUntilKickAvailable, 4 * 3600 - 65, 4 * 3600 - 60);
        // Ada, the co-leader and the second player remain. The second rejoined and was not removed
        // by the limited kick; the first stays out.
        Assert.Equal(3, InDatabase(db => db.Find<int>("SELECT count(*) FROM team_members")));
    }

    /// <summary>
    /// Builds two teams with every role filled, then tries calls that must fail for reasons of
    /// role, team, or the text sent. Each case is held as a function, so nothing is sent while the
    /// list is being built.
    /// </summary>
    [Fact]
    public void EveryCallOnAnotherTeamOrPlayerIsRefused_AndWritesNothing()
    {
        var ours = Await(Mine.CreateAsync("Ours", "", false, "5", "en", Closed));
        var member = Newcomer();
        var coLeader = Newcomer();
        var asker = Newcomer();
        Await(Mine.RefreshAsync());
        // Opens the team, so the two joins that follow make members at once without approval.
        Await(Mine.UpdateAsync(null, null, true, null, null, null));
        Await(member.Teams.JoinAsync(ours.Id));
        Await(coLeader.Teams.JoinAsync(ours.Id));
        Await(Mine.PromoteAsync(ours.Id, [coLeader.Id]));
        var stranger = Newcomer();
        var theirs = Await(stranger.Teams.CreateAsync("Theirs", "", false, "6", "en", Closed));
        var joiner = Newcomer();
        Await(joiner.Teams.JoinAsync(theirs.Id));
        Await(stranger.Teams.ApproveAsync(theirs.Id, [joiner.Id]));
        // This request is left unanswered on purpose: the approve, reject and promote cases need
        // one pending. The asker is in no team, so its create cases are not refused for
        // membership.
        Await(asker.Teams.JoinAsync(theirs.Id));
        // UpdateAsync takes no team id and works from the loaded team, so the member must know its
        // team before its update case can reach the server.
        Await(member.Teams.RefreshAsync());
        // Taken once the setup is done; a later setup call would itself show up as a difference
        // and fail every case.
        var before = Snapshot();

        (string Case, Func<Task> Call)[] refused =
        [
            ("kick through a team one is not in", () => Kick(stranger, ours.Id, member.Id)),
            ("kick someone of another team", () => Kick(stranger, theirs.Id, member.Id)),
            ("kick as a plain member", () => Kick(member, ours.Id, coLeader.Id)),
            ("kick the leader as co-leader", () => Kick(coLeader, ours.Id, App.PlayerId)),
            ("kick oneself", () => Server.Client.KickMembersAsync(Me.Session, ours.Id, [App.PlayerId])),
            ("approve another team's request", () => Mine.ApproveAsync(theirs.Id, [asker.Id])),
            ("approve a request made elsewhere", () => Mine.ApproveAsync(ours.Id, [asker.Id])),
            ("approve as a plain member", () => member.Teams.ApproveAsync(ours.Id, [asker.Id])),
            ("reject another team's request", () => Mine.RejectAsync(theirs.Id, [asker.Id])),
            ("promote in another team", () => Mine.PromoteAsync(theirs.Id, [joiner.Id])),
            ("promote into our team", () => Mine.PromoteAsync(ours.Id, [joiner.Id])),
            ("promote a request", () => stranger.Teams.PromoteAsync(theirs.Id, [asker.Id])),
            ("make oneself leader", () => coLeader.Teams.PromoteAsync(ours.Id, [coLeader.Id])),
            ("demote as co-leader", () => coLeader.Client.DemoteMembersAsync(coLeader.Session, ours.Id, [coLeader.Id])),
            ("demote a plain member", () => Server.Client.DemoteMembersAsync(Me.Session, ours.Id, [member.Id])),
            ("demote in another team", () => Server.Client.DemoteMembersAsync(Me.Session, theirs.Id, [joiner.Id])),
            ("update another team", () => UpdateTeam(Me, theirs.Id, "Mine Now")),
            ("update as a plain member", () => member.Teams.UpdateAsync("Mine Now", null, null, null, null, null)),
            ("leave a team one is not in", () => Mine.LeaveAsync(theirs.Id)),
            ("join a second team", () => Mine.JoinAsync(theirs.Id)),
            ("create while in a team", () => Mine.CreateAsync("Second", "", true, "0", "en", Closed)),
            ("create with a taken name", () => asker.Teams.CreateAsync("THEIRS", "", true, "0", "en", Closed)),
            ("rename to a taken name", () => Mine.UpdateAsync("theirs", null, null, null, null, null)),
            ("create with markup", () => asker.Teams.CreateAsync("<color=\"red\">X", "", true, "0", "en", Closed)),
            ("create with a long name", () => asker.Teams.CreateAsync(new('x', 21), "", true, "0", "en", Closed)),
            ("create with a short name", () => asker.Teams.CreateAsync("ab", "", true, "0", "en", Closed)),
            ("create with a foreign motto", () => asker.Teams.CreateAsync("Owls", "Über", true, "0", "en", Closed)),
            ("create with a long motto", () => asker.Teams.CreateAsync("Owls", new('x', 101), true, "0", "en", Closed)),
            ("create with no crest", () => asker.Teams.CreateAsync("Owls", "", true, "156", "en", Closed)),
            (
                "create with a broken rule",
                () => asker.Teams.CreateAsync("Owls", "", true, "0", "en", """{"min_entry":"x"}""")
            ),
            ("rename to markup", () => Mine.UpdateAsync("<b>Bold</b>\"", null, null, null, null, null)),
            ("update with a broken rule", () => Mine.UpdateAsync(null, null, null, null, null, "[]")),
            (
                "set stats through the rule",
                () => Mine.UpdateAsync(null, null, null, null, null, """{"stats":{"teamTier":{"value":9}}}""")
            ),
        ];

        // The cases run one after another on the same server and against the same snapshot. One
        // that wrote something would therefore fail itself and those after it, so look at the
        // first failure. The refusals of THEIRS and theirs show that names are unique whatever
        // their case.
        Assert.All(
            refused,
            entry =>
            {
                Assert.True(IsRefused(entry.Call), entry.Case);
                // Compared inside Assert.True so that a failure prints the case's name and not two
                // dumps of the tables.
                Assert.True(before == Snapshot(), entry.Case);
            }
        );
    }

    /// <summary>
    /// Sends requests straight to the routes, past the game's own client classes, because those
    /// would not send a missing, altered or mismatched token.
    /// </summary>
    [Fact]
    public void NoTokenButTheCallersOwnActsOnATeam_AndNoOutsiderTouchesItsChest()
    {
        var team = Await(Mine.CreateAsync("Guarded", "", true, "3", "en", Closed));
        var member = Newcomer();
        Await(member.Teams.JoinAsync(team.Id));
        var outsider = Newcomer();
        Await(outsider.Teams.CreateAsync("Outside", "", true, "4", "en", Closed));
        // Gift calls name no team and rely on the loaded one, so this refresh must come before the
        // contribution.
        Await(Mine.RefreshAsync());
        // One help starts today's chest and yields the end time that the outsider's claim has to
        // name.
        var gift = Await(Mine.GiftContributeAsync("team_daily_gift", 1));
        var leader = Me.Session.AuthToken;
        var before = Snapshot();

        (string Case, string? Token, string Path, object Body)[] refused =
        [
            ("no token", null, "teams/update", new { id = team.Id, name = "Taken" }),
            (
                "a member posing as the leader",
                Impersonating(member.Session.AuthToken, App.PlayerId),
                "teams/kick",
                new { id = team.Id, userIds = new[] { member.Id } }
            ),
            ("the leader's token, retold", Impersonating(leader, member.Id), "teams/leave", new { id = team.Id }),
            ("the app's token", Backend.AppToken, "teams/update", new { id = team.Id, name = "Taken" }),
            (
                "an outsider helps",
                outsider.Session.AuthToken,
                "teams/gifts/contribute",
                new
                {
                    id = team.Id,
                    giftId = "team_daily_gift",
                    count = 1,
                }
            ),
            (
                "an outsider claims",
                outsider.Session.AuthToken,
                "teams/gifts/claim",
                new
                {
                    id = team.Id,
                    giftId = "team_daily_gift",
                    endTimeSec = gift.EndTimeSec,
                }
            ),
            ("an outsider leaves it", outsider.Session.AuthToken, "teams/leave", new { id = team.Id }),
        ];
        Assert.All(
            refused,
            entry =>
            {
                // Post throws the same exception for a failed status as the client does for a
                // refusal, which lets these raw requests share IsRefused with the other tests.
                Assert.True(IsRefused(() => Post(entry.Token, entry.Path, entry.Body)), entry.Case);
                Assert.True(before == Snapshot(), entry.Case);
            }
        );
    }

    /// <summary>
    /// Covers an invite from its creation to its end: what the server records in it, who may use
    /// it, and what becomes of a second one once the first is accepted.
    /// </summary>
    [Fact]
    public void InvitesShowTheServersRecords_TouchOnlyTheInvitedPlayer_AndJoinTheTeam()
    {
        var team = Await(Mine.CreateAsync("Wanderers", "", false, "7", "en", Closed));
        // Names Ada's account, so the invite has a recorded name to show in place of the one sent
        // with it.
        Await(Server.UpdateUserAccountAsync("Ada", "1"));
        var guest = Newcomer();
        var member = Newcomer();
        Await(member.Teams.JoinAsync(team.Id));
        Await(Mine.ApproveAsync(team.Id, [member.Id]));
        // Apart from the invited player and the team, these fields are false on purpose: another
        // inviter, a name with markup, a wrong team name and crest, and a very old time.
        var forged = new LxTeamInvite
        {
            UserId = guest.Id,
            TeamId = team.Id,
            InviterId = member.Id,
            DisplayName = "<b>Admin</b>",
            TeamName = "Other",
            TeamAvatar = 99,
            CreatedAtDecoded = "1",
        };

        var created = Await(Server.Groups.CreateTeamInvite(new(forged)));
        Assert.False(created is null || created.ErrorResult?.IsError is true || created.InviteAlreadyExists);
        var invite = Assert.Single(Invites(guest));
        // Each value comes from the server's records: Ada as the caller, her account name, the
        // team's real name, and the crest 7 it was created with.
        Assert.Equal(
            (App.PlayerId, "Ada", "Wanderers", 7),
            (invite.InviterId, invite.DisplayName, invite.TeamName, invite.TeamAvatar)
        );
        // The time sent was 1, so an age within five seconds shows that the server stamped the
        // invite by its own clock.
        Assert.InRange(Host.Clock.GetUtcNow().ToUnixTimeSeconds() - invite.CreatedAt, 0, 5);

        var outsider = Newcomer();
        var before = Snapshot();
        var again = Await(Server.Groups.CreateTeamInvite(new(forged)))!;
        // Repeating an invite counts as a success that says it already exists, and the snapshot
        // below confirms that no second one is stored.
        Assert.True(again.InviteAlreadyExists && again.Succeeded());
        Assert.NotNull(Verdict(member.Link.TeamInviteCreateAsync(new(forged with { UserId = outsider.Id }))));
        // An invite's id is the invited player's id and the team's id joined by an underscore.
        // Knowing it is not enough, since the accept works for the invited player alone.
        Assert.NotNull(Verdict(member.Link.TeamInviteAcceptAsync(new($"{guest.Id}_{team.Id}"))));
        // No verdict is checked for this one. What matters is that the guest's invite is still
        // there, which the snapshot comparison shows.
        Await(member.Link.TeamInviteDeleteAsync(new([$"{guest.Id}_{team.Id}"])));
        Assert.True(before == Snapshot());

        // A second team with its own leader may invite the same guest, as invites are kept per
        // player and team; the guest then holds two.
        var elsewhere = Newcomer();
        Await(elsewhere.Teams.CreateAsync("Elsewhere", "", true, "2", "en", Closed));
        Await(elsewhere.Teams.RefreshAsync());
        Assert.Null(
            Verdict(elsewhere.Link.TeamInviteCreateAsync(new(forged with { TeamId = elsewhere.Teams.Team!.Id })))
        );
        Assert.Equal(2, Invites(guest).Count);

        // Accepting makes the guest a member at once, though the team otherwise takes requests.
        // The accepted invite is used up and the other one stays.
        var accepted = Reply<LxTeamInviteAcceptResponse>(
            guest.Link.TeamInviteAcceptAsync(new($"{guest.Id}_{team.Id}"))
        );
        Assert.False(accepted.ErrorResult?.IsError is true);
        Await(guest.Teams.RefreshAsync());
        Assert.Equal(team.Id, guest.Teams.Team?.Id);
        // The team's chat tells of the newcomer, as it does of any join.
        Assert.Contains(guest.Teams.ChatHistory, message => message.Code == 3 && message.SenderId == guest.Id);
        var second = Assert.Single(Invites(guest));
        // The guest now has a team, so the second invite is refused. The refusal does not remove
        // it, and the guest has to delete it.
        Assert.NotNull(Verdict(guest.Link.TeamInviteAcceptAsync(new($"{guest.Id}_{second.TeamId}"))));
        Await(guest.Link.TeamInviteDeleteAsync(new([$"{guest.Id}_{second.TeamId}"])));
        Assert.Empty(Invites(guest));
    }

    /// <summary>
    /// Separates the team stats a member's game may add to from those the server works out itself,
    /// which it either refuses or accepts without counting.
    /// </summary>
    [Fact]
    public void MembersWriteTheStatsTheyEarn_WhileTheServerKeepsExperienceLevelTierAndCapacity()
    {
        var team = Await(Mine.CreateAsync("Foxes", "", true, "8", "en", Closed));
        Await(Mine.RefreshAsync());
        var outsider = Newcomer();
        // Builds a request with one change in its first list and nothing in the second. The
        // operator defaults to 2, the one the accepted updates use.
        TeamStatUpdateRequest Update(string name, long value, int op = 2) => new(team.Id, [new(name, value, op)], []);

        Assert.Null(Verdict(Me.CustomUpdateTeamStatsAsync(Update("teamPointsGlobal", 300))));
        // This update is answered without an error, yet the stat is missing from the stats read at
        // the end: accepted is not the same as counted.
        Assert.Null(Verdict(Me.CustomUpdateTeamStatsAsync(Update("teamChestsOpened", 1))));
        var before = Snapshot();
        (LxServerLink Caller, TeamStatUpdateRequest Request)[] refused =
        [
            (Me, Update("xp", 9000, 1)),
            (Me, Update("level", 9, 1)),
            (Me, Update("teamTier", 9, 1)),
            (Me, Update("teamPointsWeekly", 5, 7)),
            (Me, new(team.Id, [], [new("teamPointsWeekly", 5, 1)])),
            (outsider.Link, Update("teamPointsWeekly", 5)),
        ];
        // Weekly points are refused with another operator, in the second list, or from a player
        // outside the team, so a writable name alone is not enough.
        Assert.All(refused, entry => Assert.NotNull(Verdict(entry.Caller.CustomUpdateTeamStatsAsync(entry.Request))));
        Assert.True(before == Snapshot());

        var stats = Await(Mine.GetStatsAsync()).Public;
        // The chests opened are counted as chests fill, not as members say; points are not prestige, which only a
        // finished tournament pays, so the level and the room stay as they were.
        Assert.Equal(300, stats["teamPointsGlobal"].Value);
        Assert.Equal((0, 1, false), (stats["xp"].Value, stats["level"].Value, stats.ContainsKey("teamChestsOpened")));
        Assert.Equal(20, Await(Mine.GetAsync(team.Id)).MaxCount);
        // The level table begins 0,100, so 300 points taken for prestige would already have passed
        // the second step. Level 1 and room for 20 show that they were not.
        Assert.Contains("\"prestigeToLevel\":\"0,100,", Await(Mine.GetAsync(team.Id)).Metadata);
    }

    /// <summary>
    /// Follows one message from sending to removal over a live socket, then checks the lines the
    /// server itself writes about members.
    /// </summary>
    [Fact]
    public void ChatReachesEveryJoinedMember_RefusesForgedServerMessages_AndRecordsWhatHappensToMembers()
    {
        var team = Await(Mine.CreateAsync("Talkers", "", true, "9", "en", Closed));
        var b = Newcomer();
        var outsider = Newcomer();
        Await(b.Teams.JoinAsync(team.Id));
        var heard = new List<ChatMessage>();
        using var socket = new RealtimeSocket(b.Client);
        socket.MessageReceived += heard.Add;
        Await(socket.ConnectAsync(b.Session, true, TimeSpan.FromSeconds(5), "en"));
        var channel = Await(Server.Client.JoinChatAsync(Me.Session, team.Id)).ChannelId;
        // Both players join the channel: Ada to be allowed to write, the other so that messages
        // reach its socket.
        Await(b.Client.JoinChatAsync(b.Session, team.Id));

        var sent = Await(
            Server.Client.WriteChatMessageAsync(Me.Session, channel, """{"message":"<b>hi</b>","messageType":0}""")
        );
        RunInRealTimeUntil(() => heard.Count == 1);
        Assert.Equal((sent.MessageId, 0, App.PlayerId), (heard[0].MessageId, heard[0].Code, heard[0].SenderId));
        // The markup arrives as it was sent, so the server stores and passes on the text without
        // altering it.
        Assert.Contains("<b>hi</b>", heard[0].Content);

        // Taken after the first message is stored. The refused writes include message types that
        // players may not send, given once as a number and once as a string.
        var before = Snapshot();
        (string Case, Func<Task> Call)[] refused =
        [
            (
                "a kick of oneself",
                () => Server.Client.WriteChatMessageAsync(Me.Session, channel, """{"messageType":6}""")
            ),
            (
                "a join request",
                () => Server.Client.WriteChatMessageAsync(Me.Session, channel, """{"messageType":"100"}""")
            ),
            ("no object", () => Server.Client.WriteChatMessageAsync(Me.Session, channel, "[1]")),
            ("no JSON", () => Server.Client.WriteChatMessageAsync(Me.Session, channel, "hello")),
            (
                "too long",
                () =>
                    Server.Client.WriteChatMessageAsync(
                        Me.Session,
                        channel,
                        $$"""{"message":"{{new string('x', 3000)}}"}"""
                    )
            ),
            ("an outsider joins", () => outsider.Client.JoinChatAsync(outsider.Session, team.Id)),
            ("an outsider writes", () => outsider.Client.WriteChatMessageAsync(outsider.Session, channel, "{}")),
            ("a member removes another's", () => b.Client.RemoveChatMessageAsync(b.Session, channel, sent.MessageId)),
            ("another channel", () => Server.Client.WriteChatMessageAsync(Me.Session, "team.x", "{}")),
        ];
        Assert.All(
            refused,
            entry =>
            {
                Assert.True(IsRefused(entry.Call), entry.Case);
                Assert.True(before == Snapshot(), entry.Case);
            }
        );

        Await(Server.Client.RemoveChatMessageAsync(Me.Session, channel, sent.MessageId));
        // A removal reaches listeners as a second message with the same id and code 2, so a client
        // matches it to the earlier one by id.
        RunInRealTimeUntil(() => heard.Count == 2);
        Assert.Equal((sent.MessageId, 2, App.PlayerId), (heard[1].MessageId, heard[1].Code, heard[1].SenderId));

        Await(Mine.PromoteAsync(team.Id, [b.Id]));
        Await(Server.Client.KickMembersAsync(Me.Session, team.Id, [b.Id]));
        Await(Mine.RefreshAsync());
        // The join, promotion and kick each carry the id of the player it happened to, not of the
        // one who did it. The removed message is no longer in the history.
        Assert.Equal(
            [(3, b.Id), (7, b.Id), (6, b.Id)],
            Mine.ChatHistory.Select(message => (message.Code, message.SenderId))
        );
        // The player's account is still attached to the lines after the kick, so old entries can
        // be shown with a name.
        Assert.All(Mine.ChatHistory, message => Assert.Equal(b.Id, message.User?.Id));
    }

    /// <summary>
    /// Being in the team is not enough to write; the channel must be joined as well, and a limit
    /// applies per minute.
    /// </summary>
    [Fact]
    public void AMemberWritesInTheChatOnlyWhileJoinedToIt_AndAtMostThirtyLinesAMinute()
    {
        var team = Await(Mine.CreateAsync("Pacers", "", true, "9", "en", Closed));
        var channel = Await(Server.Client.JoinChatAsync(Me.Session, team.Id)).ChannelId;
        // Joining first is how the test gets the channel id. Leaving again puts Ada back to a
        // member who has not joined the chat.
        Await(Server.Client.LeaveChatAsync(Me.Session, channel));
        Assert.Equal(
            "Join the channel first.",
            RefusalText(Server.Client.WriteChatMessageAsync(Me.Session, channel, "{}"))
        );

        Await(Server.Client.JoinChatAsync(Me.Session, team.Id));
        // Thirty writes pass and the thirty-first is refused. The write refused before the join
        // has not used up any of the thirty, and no Host.Skip falls in between to start a new
        // minute.
        for (var i = 0; i < 30; i++)
            Await(Server.Client.WriteChatMessageAsync(Me.Session, channel, "{}"));
        Assert.Equal(
            "Too many messages; wait a minute.",
            RefusalText(Server.Client.WriteChatMessageAsync(Me.Session, channel, "{}"))
        );
    }

    /// <summary>
    /// Runs one chest through its day: one help a member, full at five, one claim each, and a fresh
    /// chest the next day.
    /// </summary>
    [Fact]
    public void TheDailyChestTakesOneHelpFromEachMember_AndOnceFullOneClaimEach()
    {
        var team = Await(Mine.CreateAsync("Keepers", "", true, "10", "en", Closed));
        Await(Mine.RefreshAsync());
        // Five helpers and Ada make six members for a chest that takes five helps, so one is left
        // over to meet the full chest.
        var helpers = Enumerable.Range(0, 5).Select(_ => Newcomer()).ToList();
        var outsider = Newcomer();
        foreach (var helper in helpers)
        {
            Await(helper.Teams.JoinAsync(team.Id));
            Await(helper.Teams.RefreshAsync());
        }
        var gift = Await(Mine.GiftContributeAsync("team_daily_gift", 1));
        Assert.Equal((1, 5, true), (gift.Count, gift.MaxCount, gift.Contributors.Single().UserId == App.PlayerId));

        var before = Snapshot();
        (string Case, Func<Task> Call)[] refused =
        [
            ("a second help", () => Mine.GiftContributeAsync("team_daily_gift", 1)),
            ("a help of many", () => helpers[0].Teams.GiftContributeAsync("team_daily_gift", 5)),
            ("another gift", () => helpers[0].Teams.GiftContributeAsync("other", 1)),
            ("a claim before it is full", () => Mine.GiftClaimAsync("team_daily_gift", gift.EndTimeSec)),
            ("an outsider's look", () => outsider.Teams.GiftListAsync()),
        ];
        Assert.All(
            refused,
            entry =>
            {
                Assert.True(IsRefused(entry.Call), entry.Case);
                Assert.True(before == Snapshot(), entry.Case);
            }
        );

        // Ada's help and these four make five. The last helper then comes too late to contribute.
        foreach (var helper in helpers.Take(4))
            Await(helper.Teams.GiftContributeAsync("team_daily_gift", 1));
        Assert.True(IsRefused(() => helpers[4].Teams.GiftContributeAsync("team_daily_gift", 1)));
        // The claim names its chest by the end time, so a time one second off matches no chest and
        // is refused even though the chest is full.
        Assert.True(IsRefused(() => Mine.GiftClaimAsync("team_daily_gift", gift.EndTimeSec - 1)));
        var claimed = Await(Mine.GiftClaimAsync("team_daily_gift", gift.EndTimeSec));
        Assert.Equal((5, false, 0), (claimed.Count, claimed.CanClaim, claimed.AvailableRewards));
        Assert.True(IsRefused(() => Mine.GiftClaimAsync("team_daily_gift", gift.EndTimeSec)));
        // The member who never helped may claim too, so claiming depends on the chest being full
        // and not on having contributed.
        Assert.True(Await(helpers[4].Teams.GiftListAsync()).Single().CanClaim);

        Host.Skip(TimeSpan.FromDays(1).TotalSeconds);
        // A day later Ada's session has to be renewed, so the call goes through the wrapper that
        // does so. The new chest starts empty at the very second the old one ended.
        var tomorrow = Await(Metagame.CallWithSessionRefreshIfNeeded(() => Mine.GiftListAsync(), "gifts")).Single();
        Assert.Equal((0, true, gift.EndTimeSec), (tomorrow.Count, tomorrow.CanContribute, tomorrow.StartTimeSec));
    }

    /// <summary>
    /// Moves one player through three teams whose chests are all full, to show that the day's claim
    /// belongs to the player and not to the team.
    /// </summary>
    [Fact]
    public void APlayerClaimsOneTeamChestADay_WhicheverTeam_AndOnlyTheServerCountsTheirChests()
    {
        var first = Await(Mine.CreateAsync("Lanterns", "", true, "1", "en", Closed));
        var others = Enumerable
            .Range(0, 2)
            .Select(index => Await(Newcomer().Teams.CreateAsync($"Candles {index}", "", true, "2", "en", Closed)).Id)
            .ToList();
        // Sum is what makes the lazy sequence run, so the helps are stored for the two others and
        // for Ada's own team.
        InDatabase(db => others.Append(first.Id).Sum(team => FillChest(db, team)));
        Await(Mine.RefreshAsync());
        var chest = Await(Mine.GiftClaimAsync("team_daily_gift", Await(Mine.GiftListAsync()).Single().EndTimeSec));
        Assert.False(chest.CanClaim);
        Await(
            Metagame
                .GetStatsSystem()
                .UpdateAsync(
                    [],
                    [new("teamChestsOpened", 999_999, StatOperator.Set), new("brilliance", 7, StatOperator.Set)]
                )
        );
        // The update went through, as the 7 for brilliance shows, but its 999999 for the chests
        // was passed over: the count stays at the one real claim.
        Assert.Equal((1, 7), (PublicStat("teamChestsOpened"), PublicStat("brilliance")));

        // The first team goes with its last member, and its own record of the claim with it.
        Await(Mine.LeaveAsync(first.Id));
        foreach (var team in others)
        {
            Await(Mine.JoinAsync(team));
            Await(Mine.RefreshAsync());
            var full = Await(Mine.GiftListAsync()).Single();
            // The chest is full and the player is a member, so today's earlier claim elsewhere is
            // what keeps this one shut.
            Assert.Equal((5, false), (full.Count, full.CanClaim));
            var before = Snapshot();
            Assert.True(IsRefused(() => Mine.GiftClaimAsync("team_daily_gift", full.EndTimeSec)));
            Assert.True(before == Snapshot());
            // A player can be in one team at a time, so this has to come before the next join.
            Await(Mine.LeaveAsync(team));
        }
        // The count does not follow the player from team to team, whereas the bar on a second
        // claim that day did, so the two are kept apart.
        Assert.Equal(0, PublicStat("teamChestsOpened"));
    }

    /// <summary>
    /// Asks for suggestions on a server without teams, then lets time run to see the simulated
    /// players answer a request, fill a chest, talk, and join a lone player's team.
    /// </summary>
    [Fact]
    public void OnAQuietServerSimulatedTeamsFillTheirChest_AnswerRequests_AndFillAPlayersTeam()
    {
        var seeded = ParseTeams(Await(Me.GetTeamSuggestionsAsync(new(5))));
        // Five suggestions are asked for and three teams of six come back, two open and one taking
        // requests.
        Assert.Equal([6, 6, 6], seeded.Select(team => team.EdgeCount));
        var open = seeded.First(team => team.Open);
        var closed = seeded.Single(team => !team.Open);
        var asker = Newcomer();
        Await(asker.Teams.JoinAsync(closed.Id));
        // Half an hour and a minute are enough for the simulated leader to have approved the
        // request. The chat then records it with code 4, where a direct join gives 3.
        Host.Skip(TimeSpan.FromMinutes(31).TotalSeconds);
        Await(asker.Teams.RefreshAsync());
        Assert.Equal(closed.Id, asker.Teams.Team?.Id);
        Assert.Equal((4, asker.Id), (asker.Teams.ChatHistory.Single().Code, asker.Teams.ChatHistory.Single().SenderId));

        Await(Mine.JoinAsync(open.Id));
        Await(Mine.RefreshAsync());
        // Those the server seeded were playing when they came, so none reads as idle for ever.
        Assert.All(
            Call(() => Mine.GetMembersAsync(open.Id)).Where(member => member.User.Id != App.PlayerId),
            member => Assert.True(new LxPlayerMetadata(member.User).LastActiveUnix > 0)
        );
        var today = Await(Mine.GiftListAsync()).Single();
        // Goes to one minute past the end of today's chest, so the help below starts a new chest
        // with nearly the whole day ahead of it.
        Host.Skip(today.EndTimeSec - Host.Clock.GetUtcNow().ToUnixTimeSeconds() + 60);
        // The long skips outlast Ada's session, so her calls after them are made through this
        // helper, which renews the session if needed.
        T Call<T>(Func<Task<T>> call) => Await(Metagame.CallWithSessionRefreshIfNeeded(call, "simulation"));
        Call(() => Mine.GiftContributeAsync("team_daily_gift", 1));
        Host.Skip(TimeSpan.FromHours(17).TotalSeconds);
        var chest = Call(() => Mine.GiftListAsync()).Single();
        // One of the five helps is Ada's, so the simulated teammates gave the other four within
        // the 17 hours.
        Assert.Equal((5, true), (chest.Count, chest.CanClaim));
        // The teammate whose help filled it says so in the chat, once, as a player's game does.
        Call(async () =>
        {
            // The helper needs a task with a result and RefreshAsync has none to use, so the
            // lambda returns a 0 that nobody reads.
            await Mine.RefreshAsync();
            return 0;
        });
        var ready = Mine.ChatHistory.Where(message => message.Content.Contains("\"messageType\":111")).ToList();
        Assert.Equal((1, 0), (ready.Count, ready[0].Code));
        Assert.StartsWith("sim-", ready[0].SenderId);
        Call(() => Mine.GiftClaimAsync("team_daily_gift", chest.EndTimeSec));
        // A member's game that says so as well is heard live, but the chat keeps one line for the chest; and once its
        // day is gone, the line goes with it, before the next chest's.
        var channel = Await(Server.Client.JoinChatAsync(Me.Session, open.Id)).ChannelId;
        Await(
            Server.Client.WriteChatMessageAsync(
                Me.Session,
                channel,
                """{"message":"TeamChestReadyToOpen","messageType":111}"""
            )
        );
        int ChestLines()
        {
            Call(async () =>
            {
                await Mine.RefreshAsync();
                return 0;
            });
            return Mine.ChatHistory.Count(message => message.Content.Contains("\"messageType\":111"));
        }
        // Two such lines have been written by now, the teammate's and Ada's, and one is kept.
        Assert.Equal(1, ChestLines());
        // With the minute and the 17 hours before, this comes to 25 hours after the last chest
        // ended, an hour into the next day.
        Host.Skip(TimeSpan.FromHours(8).TotalSeconds);
        Assert.Equal(0, ChestLines());
        // Those who helped were seen playing lately, as a real teammate would be.
        var lastSeen = Call(() => Mine.GetMembersAsync(open.Id))
            .Where(member => member.User.Id != App.PlayerId)
            .Max(member => new LxPlayerMetadata(member.User).LastActiveUnix);
        Assert.InRange(Host.Clock.GetUtcNow().ToUnixTimeSeconds() - lastSeen, 0, 4 * 3600);
        Assert.Contains("teamPointsWeekly", Call(() => Mine.GetAsync(open.Id)).Metadata);
        // Each shows the portrait of its account among its stats, where a teammate's game reads it.
        Assert.All(
            Call(() => Mine.GetMembersAsync(open.Id)).Where(member => member.User.Id != App.PlayerId),
            member => Assert.Equal(member.User.AvatarUrl, $"{new LxPlayerMetadata(member.User).PlayerAvatarId}")
        );

        var made = Await(Newcomer().Teams.CreateAsync("Alone Together", "", true, "3", "en", Closed));
        Host.Skip(TimeSpan.FromDays(3).TotalSeconds);
        // The team began with its founder alone, so the simulated players make up the rest within
        // three days, up to a bound below the full 20.
        Assert.InRange(Call(() => Mine.GetAsync(made.Id)).EdgeCount, 10, 14);
        // Those whom the server sends are told apart by their names.
        var names = InDatabase(db =>
            db.Query<string>(
                """
                SELECT display_name FROM game_accounts WHERE player_id IN
                  (SELECT player_id FROM team_members WHERE team_id = @Id AND player_id LIKE 'sim-%')
                """,
                made
            )
        );
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// Samples one player's team at the end of each of four days and compares the samples, to show
    /// what grows with time and what has to wait.
    /// </summary>
    [Fact]
    public void APlayersTeamComesAlive_ItsPointsChestAndChatMovingWithTheServersClock()
    {
        var team = Await(Mine.CreateAsync("Lanterns", "", true, "4", "en", Closed));
        T Call<T>(Func<Task<T>> call) => Await(Metagame.CallWithSessionRefreshIfNeeded(call, "alive"));
        var start = Await(Mine.GetAsync(team.Id));
        var (levels, chests, points, xps) = (new List<long>(), new List<long>(), new List<long>(), new List<long>());
        for (var day = 0; day < 4; day++)
        {
            // The player looks in every few hours: a team's talk of the hours just gone is kept, and that of a long
            // absence is not, so a visit once a day would hear only the evening's, and at some hours nothing at all.
            for (var visit = 0; visit < 3; visit++)
            {
                Host.Skip(TimeSpan.FromHours(6).TotalSeconds);
                Call(() => Mine.GetAsync(team.Id));
            }
            // The fourth step of six hours completes the day, and the stats are read once after
            // it, so each list ends with four values.
            Host.Skip(TimeSpan.FromHours(6).TotalSeconds);
            var stats = System.Text.Json.Nodes.JsonNode.Parse(Call(() => Mine.GetAsync(team.Id)).Metadata)!["stats"]!;
            // A stat the team does not have yet reads as 0, as may happen with the chests on the
            // first days.
            long Stat(string name) => (long?)stats[name]?["value"] ?? 0;
            (levels, chests, points, xps) = (
                [.. levels, Stat("level")],
                [.. chests, Stat("teamChestsOpened")],
                [.. points, Stat("teamPointsGlobal")],
                [.. xps, Stat("xp")]
            );
        }
        // The points grow every day; prestige, and with it the level and the room, waits for a tournament's end.
        Assert.True(points.Zip(points.Skip(1)).All(pair => pair.First < pair.Second), string.Join(",", points));
        Assert.All(xps, xp => Assert.Equal(0, xp));
        Assert.All(levels, level => Assert.Equal(1, level));
        var now = Call(() => Mine.GetAsync(team.Id));
        Assert.Equal(20, now.MaxCount);
        Assert.True(now.EdgeCount > start.EdgeCount);
        // The chest fills with the teammates' help, once a day when enough of them have come.
        Assert.True(chests[^1] >= 1 && chests[^1] <= 4, string.Join(",", chests));

        // Each teammate's own points show as a player's do, and some of them talk now and then.
        var members = Call(() => Mine.GetMembersAsync(team.Id))
            .Where(member => member.User.Id != App.PlayerId)
            .ToList();
        Assert.Contains(members, member => new LxPlayerMetadata(member.User).GetActivePlayerTeamPoints() > 0);
        Call(async () =>
        {
            await Mine.RefreshAsync();
            return 0;
        });
        // Leaves plain lines written by simulated players: the records of joins have another code,
        // and the message about a full chest is filtered out by its type.
        var lines = Mine
            .ChatHistory.Where(message =>
                message.Code == 0
                && message.SenderId.StartsWith("sim-", StringComparison.Ordinal)
                && !message.Content.Contains("\"messageType\":111", StringComparison.Ordinal)
            )
            .ToList();
        // At least one line must be there, and no more than four for each teammate, so the talk is
        // neither missing nor a flood.
        Assert.InRange(lines.Count, 1, 4 * members.Count);
    }

    [Fact]
    public void SimulatedTeamsEarnWeeklyPointsForTheLeagueWeek_AndStartAfreshInTheNext()
    {
        var team = ParseTeams(Await(Me.GetTeamSuggestionsAsync(new(5)))).First();
        T Call<T>(Func<Task<T>> call) => Await(Metagame.CallWithSessionRefreshIfNeeded(call, "weekly"));
        (long Points, long Expiry, long AllTime) Weekly()
        {
            var stats = System.Text.Json.Nodes.JsonNode.Parse(Call(() => Mine.GetAsync(team.Id)).Metadata)!["stats"]!;
            return (
                (long)stats["teamPointsWeekly"]!["value"]!,
                (long)stats["teamPointsWeeklyExpireUnixTimestamp"]!["value"]!,
                (long)stats["teamPointsGlobal"]!["value"]!
            );
        }

        Host.Skip(TimeSpan.FromHours(12).TotalSeconds);
        // Worked out after the skip, so it is the end of the week the clock is in now, even if
        // those twelve hours crossed into a new one.
        var weekEnd = (LeagueService.WeekStart(Host.Clock.GetUtcNow()) + LeagueService.Week).ToUnixTimeSeconds();
        var (points, expiry, _) = Weekly();
        Assert.Equal(weekEnd, expiry);
        Assert.True(points > 0);

        // Half a day into the next week, only what was earned since it began counts, towards its own end.
        Host.Skip(weekEnd - Host.Clock.GetUtcNow().ToUnixTimeSeconds() + TimeSpan.FromHours(12).TotalSeconds);
        var (next, nextExpiry, allTime) = Weekly();
        Assert.Equal(weekEnd + (long)LeagueService.Week.TotalSeconds, nextExpiry);
        // The all-time total still holds last week's points. If it is 900 and 100 were counted
        // last week, the new week can show at most 800; the lower bound of 1 proves that earning
        // went on.
        Assert.InRange(next, 1, allTime - points);
    }

    private List<LxTeamInvite> Invites(Participant player) =>
        Reply<LxTeamInviteReadResponse>(player.Link.TeamInviteReadAsync()).Invites;

    /// <summary>
    /// Retries are switched off, so a refused kick is sent once.
    /// </summary>
    private static Task Kick(Participant player, string teamId, string userId) =>
        player.Client.KickMembersAsync(player.Session, teamId, [userId], ServerRetryRules.None);

    // The game only ever updates its own team, so a call on another team's id goes around it.
    private Task UpdateTeam(LxServerLink link, string id, string name) =>
        Post(link.Session.AuthToken, "teams/update", new { id, name });

    // Straight to the route, with whatever token the case brings.
    private async Task Post(string? token, string path, object body)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Backend.Address, "game/v1/" + path))
        {
            Content = new StringContent(JsonSerializer.Serialize(body), System.Text.Encoding.UTF8, "application/json"),
        };
        // Without a token the header is left out altogether, which is what the case with no token
        // is meant to send.
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        var reply = await http.SendAsync(request);
        // A status outside the 200 range becomes the exception the client throws for a refusal,
        // with the reply's body as its message.
        if (!reply.IsSuccessStatusCode)
            throw new ServerRefusalException(
                (ServerStatus)(int)reply.StatusCode,
                await reply.Content.ReadAsStringAsync()
            );
    }

    // The same signature over a payload that names someone else.
    private static string Impersonating(string token, string playerId)
    {
        // A token is three parts joined by dots. Only the middle one is decoded, given the new
        // sub, and encoded again; the first and the signature stay as they were, so the signature
        // no longer fits.
        var parts = token.Split('.');
        var payload = System.Text.Json.Nodes.JsonNode.Parse(Base64Url.DecodeFromChars(parts[1]))!;
        payload["sub"] = playerId;
        parts[1] = Base64Url.EncodeToString(System.Text.Encoding.UTF8.GetBytes(payload.ToJsonString()));
        return string.Join('.', parts);
    }

    /// <summary>
    /// Takes a function so that an exception thrown while the call is being started is caught as
    /// well. Other exceptions pass through and fail the test, so a broken test does not pass for a
    /// refusal.
    /// </summary>
    private bool IsRefused(Func<Task> call)
    {
        try
        {
            Await(call());
            return false;
        }
        catch (ServerRefusalException)
        {
            return true;
        }
    }

    /// <summary>
    /// Fails the test if the call succeeds, so a caller can rely on a message from a real refusal.
    /// </summary>
    private string RefusalText(Task call) => Assert.Throws<ServerRefusalException>(() => Await(call)).Message;

    private List<string> Search(Participant player, string term) =>
        [.. ParseTeams(Await(player.Groups.SearchTeamsAsync(new(term, 10)))).Select(team => team.Name)];

    /// <summary>
    /// The reply is JSON that holds the teams as a JSON string of its own, so it has to be read
    /// twice.
    /// </summary>
    private static List<Team> ParseTeams(string reply) =>
        ServerJson.Read<List<Team>>(ServerJson.Read<LxSearchTeamsResponse>(reply).TeamsEncoded);

    /// <summary>
    /// Gives the roles in the order of the ids passed, as of Ada's last refresh.
    /// </summary>
    private List<TeamRole> Roles(params string[] ids) => [.. ids.Select(id => Mine.Members[id].State)];

    /// <summary>
    /// Sets a public stat whether or not the player has it yet. The values go in by column
    /// position, so a change to the columns of player_stats must be followed here.
    /// </summary>
    private static int SetStat(Transaction db, string playerId, string name, long value) =>
        db.Execute(
            """
            INSERT INTO player_stats VALUES (@playerId, @name, 1, @value, 0)
              ON CONFLICT (player_id, public, name) DO UPDATE SET value = excluded.value
            """,
            new
            {
                playerId,
                name,
                value,
            }
        );

    /// <summary>Five helps with the team's chest of today, from players who need not exist.</summary>
    private int FillChest(Transaction db, string team)
    {
        // Midnight UTC of the server's current day, which identifies today's chest in the table.
        // Using the machine's own date would miss it after a skip.
        var today = new DateTimeOffset(Host.Clock.GetUtcNow().UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds();
        return Enumerable
            .Range(0, 5)
            .Sum(helper =>
                db.Execute(
                    "INSERT INTO team_gift_helps VALUES (@team, @today, @helper, @today)",
                    new
                    {
                        team,
                        today,
                        helper = $"helper-{team}-{helper}",
                    }
                )
            );
    }

    private long PublicStat(string name) =>
        InDatabase(db =>
            db.Find<long>(
                "SELECT value FROM player_stats WHERE player_id = @PlayerId AND public = 1 AND name = @name",
                new { App.PlayerId, name }
            )
        );

    /// <summary>
    /// Turns the tables that team calls write to into one text, sorted so that unchanged data reads
    /// the same each time. A table added to these features must be listed here, or the refusal
    /// tests will not notice writes to it.
    /// </summary>
    private string Snapshot() =>
        InDatabase(db =>
            string.Join(
                '\n',
                new[]
                {
                    "teams",
                    "team_members",
                    "team_kicks",
                    "team_invites",
                    "chat_messages",
                    "chat_joins",
                    "team_gift_helps",
                    "team_gift_claims",
                    "team_chest_claims",
                    "notifications",
                    "player_stats",
                }.Select(table =>
                    string.Join(
                        ';',
                        db.Query<dynamic>($"SELECT * FROM {table} ORDER BY 1, 2")
                            .Select(row => string.Join(',', (IDictionary<string, object>)row))
                    )
                )
            )
        );

    /// <summary>
    /// Starts a backend twice on the same database, putting it back to the older numbering in
    /// between, to see the migration renumber the members.
    /// </summary>
    [Fact]
    public void MembershipsStoredWithOneCounterForTheWholeTableKeepTheirOrderWhenNumberedPerTeam()
    {
        var folder = Path.Combine(Folders.Data, "stored-backend");
        var database = TestDatabase.For(folder);
        using (var before = BackendHost.Start(new BackendOptions(folder) { Database = database }, Host.Clock))
        {
            // Ready means the tables exist. The step after it drops the index, which would reject
            // the repeated numbers, and deletes the migration's record so that the next start runs
            // it again.
            Await(before.Ready);
            // As a server of the earlier numbering left them: one counter across teams, and repeated numbers, one pair
            // stored in the reverse of its order.
            Await(
                before.Context.Database.TransactAsync(db =>
                    db.Execute(
                        """
                        DROP INDEX team_members_in_order;
                        DELETE FROM migrations WHERE name LIKE '%.006_member_order_per_team.sql';
                        INSERT INTO team_members VALUES ('a', 'p1', 0, 0, 3), ('b', 'p2', 0, 0, 4), ('a', 'p3', 2, 0, 7),
                          ('b', 'p4', 2, 0, 9), ('a', 'p5', 3, 0, 9), ('a', 'p6', 2, 0, 9), ('c', 'q2', 0, 0, 5),
                          ('c', 'q1', 0, 0, 5);
                        """
                    )
                )
            );
        }
        using var after = BackendHost.Start(new BackendOptions(folder) { Database = database }, Host.Clock);
        Await(after.Ready);
        var rows = Await(
            after.Context.Database.TransactAsync(db =>
                db.Query<(string, string, long)>(
                    "SELECT team_id, player_id, seq FROM team_members ORDER BY team_id, seq"
                )
            )
        );
        // Each team counts from 1 in its old order: 3, 7, 9, 9 in team a become 1 to 4. Equal
        // numbers are settled by player id, so p5 precedes p6, and q1 precedes q2 though it was
        // stored second.
        Assert.Equal(
            [
                ("a", "p1", 1L),
                ("a", "p3", 2L),
                ("a", "p5", 3L),
                ("a", "p6", 4L),
                ("b", "p2", 1L),
                ("b", "p4", 2L),
                ("c", "q1", 1L),
                ("c", "q2", 2L),
            ],
            rows
        );
        // The host is shut down here and not at the end of the scope, because the database is
        // dropped on the next line.
        after.Dispose();
        TestDatabase.Drop(folder);
    }

    /// <summary>
    /// Makes a player with a separate account and client state. The session function returns the
    /// same session each time, so it is not renewed, and after a long skip a new newcomer is needed
    /// for further calls.
    /// </summary>
    private Participant Newcomer()
    {
        var link = Stranger();
        var server = new ServerSystem(link.Client, () => Task.FromResult<ServerSession?>(link.Session));
        Await(server.RefreshAsync());
        return new(link, new TeamsSystem(server), link.Session.UserId);
    }

    private sealed record Participant(LxServerLink Link, TeamsSystem Teams, string Id)
    {
        public GameServerClient Client => Link.Client;
        public ServerSession Session => Link.Session;
        public LxServerLink Groups => Link;
    }
}
