/*
 * Exercises the app's teams service against a real server and checks what it caches, what it tells
 * its listener and what it logs. Most tests first call FoundTeam, which puts the player in a team,
 * then block on each service call with Await before reading the result. Where a second player is
 * needed, Stranger supplies a client and session that get their own ServerSystem, so that player's
 * changes bypass the service under test. Host moves time and frames along, which decides whether
 * an unforced refresh is throttled, and the nested Listener counts roster updates.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The teams service's refresh and stat writes, on a real server.</summary>
public sealed class TeamServiceTests : ServerTest
{
    [Fact]
    public void RefreshesThatMeetARunningOneShareIt_ForcedOrNot_AndOnlyAForcedOneBeatsTheThrottle()
    {
        FoundTeam("Herons");
        var teams = App.TeamsService!;
        var listener = new Listener();
        teams.Delegate = listener;
        // Gets past the throttle, so the unforced call below is the one that reads and the forced
        // one has a running refresh to join.
        Host.Skip(31);

        // None of the three is awaited before the next starts, so the second and third meet the
        // first in flight. One update for three calls shows that the forced one joins rather than
        // queueing another read.
        var first = teams.LxRefreshAsync(false);
        var forced = teams.LxRefreshAsync(true);
        var plain = teams.LxRefreshAsync(false);
        Await(Task.WhenAll(first, forced, plain));
        Assert.Equal(1, listener.MemberListUpdates);

        // Ten is still inside the throttle: the plain refresh leaves the count at 1 and only the
        // forced one takes it to 2.
        Host.Skip(10);
        Await(teams.LxRefreshAsync(false));
        Assert.Equal(1, listener.MemberListUpdates);
        Await(teams.LxRefreshAsync(true));
        Assert.Equal(2, listener.MemberListUpdates);
    }

    [Fact]
    public void ALeadershipHandedOnShowsInTheRosterAtOnce_SoTheFormerLeadersCardOffersNoDemotion()
    {
        var team = FoundTeam("Swifts");
        var teams = App.TeamsService!;
        var friend = Stranger();
        var friendId = friend.Session.UserId;
        var friendServer = new ServerSystem(friend.Client, () => Task.FromResult<ServerSession?>(friend.Session));
        Await(friendServer.RefreshAsync());
        Await(new TeamsSystem(friendServer).JoinAsync(team.Id));
        // The friend joined through another ServerSystem, so this service needs a forced read
        // before Members has an entry for friendId.
        Await(teams.LxRefreshAsync(true));
        // Promotion climbs one rank per call: this one makes the member a co-leader, and the same
        // call on a co-leader hands over the leadership.
        Await(teams.PromoteUsersAsync(team.Id, [friendId], CancellationToken.None));
        Assert.Equal(LxTeamUserState.CoLeader, LxTeamsService.RoleOf(teams.Teams!.Members[friendId]));

        // The transfer's own refresh is not forced, and comes too soon after the last to read the team.
        Await(teams.PromoteUsersAsync(team.Id, [friendId], CancellationToken.None));
        Await(teams.LxRefreshAsync(false));

        var friendRole = LxTeamsService.RoleOf(teams.Teams!.Members[friendId]);
        // Both roles must change together: the old leader drops to co-leader as the friend becomes
        // leader. With no fresh read behind it, this comes from the service's own edit of its
        // roster.
        Assert.Equal((LxTeamUserState.CoLeader, LxTeamUserState.Leader), (teams.MyRole, friendRole));
        Assert.False(teams.Teams.IsSuperAdmin);
        var actions = LxStateTeamsMemberProfileDialog.Actions(teams.MyRole, true, true, friendRole);
        Assert.False(actions.Demote || actions.Promote || actions.Kick);
        // A forced read then confirms that the server holds the same role as the local edit.
        Await(teams.LxRefreshAsync(true));
        Assert.Equal(LxTeamUserState.CoLeader, teams.MyRole);
    }

    [Fact]
    public void ARefreshKeepsTheTeamsCrest_AndForgetsItOnceThePlayerIsNoLongerInTheTeam()
    {
        var team = FoundTeam("Plovers");
        var teams = App.TeamsService!;
        // Founding has already stored the crest, before any refresh is asked for here.
        Assert.Equal(3, LxTeamsService.LastKnownTeamCrest.Value);

        // Left from another device: no chat event reaches this one.
        Await(Metagame.CallWithSessionRefreshIfNeeded(() => Metagame.GetTeamsSystem().LeaveAsync(team.Id), "test"));
        Await(teams.LxRefreshAsync(true));

        Assert.Null(teams.MyTeam);
        // Minus one marks both values as unknown. They are static, so a value left behind would
        // outlive the team it came from.
        Assert.Equal(-1, LxTeamsService.LastKnownTeamCrest.Value);
        Assert.Equal(-1, LxTeamsService.LastKnownTeamTier.Value);
    }

    /// <summary>
    /// Each row gives the name, short code, language, minimum activity and the expected names
    /// joined by commas. Case is ignored, so "fox" finds both teams; percent signs add nothing, and
    /// the quoted SQL is matched as plain text. A minimum activity of 2 shuts out both newly
    /// founded teams.
    /// </summary>
    [Theory]
    [InlineData("fox", "", "", 0, "Foxes Abroad,Merry Foxes")]
    [InlineData("%fox%", "", "", 0, "Foxes Abroad,Merry Foxes")]
    // A short code is what is looked for, when there is one.
    [InlineData("owl", "merry", "", 0, "Merry Foxes")]
    [InlineData("fox", "", "fr", 0, "Foxes Abroad")]
    [InlineData("fox", "", "", 2, "")]
    [InlineData("' OR 1=1 --", "", "", 0, "")]
    public void ASearchGoesThroughTheTeamsSystem_ByNameOrShortCode_LanguageAndActivity(
        string name,
        string shortCode,
        string langTag,
        int minActivity,
        string found
    )
    {
        FoundTeam("Merry Foxes");
        var stranger = Stranger();
        var server = new ServerSystem(stranger.Client, () => Task.FromResult<ServerSession?>(stranger.Session));
        Await(server.RefreshAsync());
        // This team's "fr" is what the language row selects; "Merry Foxes" must not match it.
        Await(
            new TeamsSystem(server).CreateAsync(
                "Foxes Abroad",
                "",
                true,
                "4",
                "fr",
                """{"min_entry":0,"entry_type":0}"""
            )
        );
        var teams = App.TeamsService!;

        var page = Await(teams.SearchTeamsAsync(name, shortCode, langTag, 10, minActivity, CancellationToken.None));

        Assert.Equal(found, string.Join(',', page.Teams.Select(team => team.Name)));
        // At most two teams match and the page holds 10, so there is no further page to point to.
        Assert.Null(page.Cursor);
        var ranked = Await(
            teams.SearchAndFilterTeamsAsync(name, shortCode, langTag, 10, minActivity, CancellationToken.None)
        );
        // Ids are sorted on both sides because the ranked search may order the same teams
        // differently.
        Assert.Equal(page.Teams.Select(team => team.Id).Order(), ranked.Select(result => result.Team.Id).Order());
    }

    [Theory]
    [InlineData("network")]
    [InlineData("time-out")]
    [InlineData("unauthenticated")]
    [InlineData("unavailable")]
    [InlineData("refused")]
    public void AFailedRefreshOnlineLogsTheExceptionItselfAndThenTheTeamsError(string failure)
    {
        Exception e;
        try
        {
            // Thrown, as a failed call's exception is, so that it has a stack trace to report.
            throw failure switch
            {
                "network" => new HttpRequestException("no route"),
                "time-out" => new TaskCanceledException("timed out"),
                "unauthenticated" => new ServerRefusalException(ServerStatus.Unauthenticated, "no session"),
                "unavailable" => new ServerRefusalException(ServerStatus.Unavailable, "down"),
                _ => new ServerRefusalException(ServerStatus.InvalidArgument, "broken"),
            };
        }
        catch (Exception thrown)
        {
            e = thrown;
        }
        var log = new List<LogMessage>();
        // Log.Received is static, so the handler has to come off in the finally block or it would
        // go on collecting during later tests.
        Log.Received += log.Add;
        try
        {
            LxTeamsService.LogRefreshFailure(e);
        }
        finally
        {
            Log.Received -= log.Add;
        }

        var lines = log.Where(line => line.Kind is LogKind.Warning or LogKind.Error).ToList();
        // Exactly two errors and no warning, whichever kind of failure it was: first the exception
        // object itself, then a line whose text includes it in full.
        Assert.Equal("Error Error", string.Join(' ', lines.Select(line => line.Kind)));
        Assert.Same(e, lines[0].Exception);
        Assert.Contains("Error refreshing teams: " + e, lines[^1].Text);
    }

    [Fact]
    public void EveryTeamsLevelIsReadByTheThresholdsOfThePlayersOwnTeam()
    {
        FoundTeam("Curlews");
        var teams = App.TeamsService!;
        // By its own thresholds of 0, 10 and 30 this team's 120 xp would be past the last level.
        var other = LxTeamMetadataModel.FromJson(
            """{"stats":{"xp":{"name":"xp","value":120,"additionalProperties":{"prestigeToLevel":"0,10,30"}}}}"""
        );

        // The server's own thresholds start 0, 100, 250.
        Assert.Equal(new LxTeamsService.TeamLevelAndXP(120, 2, 150, 100), teams.GetTeamXpAndLevel(other));
        Assert.Equal(new LxTeamsService.TeamLevelAndXP(0, 1, 100, 0), teams.GetMyTeamXpAndLevel());
    }

    [Fact]
    public void AStatChangeTheServerRefusesIsLoggedAndChangesNothing_WithoutFailingTheCall()
    {
        FoundTeam("Curlews");
        var teams = App.TeamsService!;

        Await(teams.UpdatePublicStat(new StatChange("teamPointsGlobal", 300, StatOperator.Delta)));
        // Checked between the two writes, so that the error found afterwards can only belong to
        // the xp write.
        Assert.Empty(Errors);
        Await(teams.UpdatePublicStat(new StatChange("xp", 5000, StatOperator.Set)));
        Assert.Contains(Errors, line => line.Contains("Error response on server"));

        // Read back from the server rather than from the service, to show that the refused value
        // was not stored.
        var stats = Await(Metagame.GetTeamsSystem().GetStatsAsync()).Public;
        Assert.Equal((300, 0), (stats["teamPointsGlobal"].Value, stats["xp"].Value));
    }

    [Fact]
    public void AClosingTeamDialogLeavesTheServiceWithoutAListener_WhoeverHadTakenIt()
    {
        FoundTeam("Egrets");
        var teams = App.TeamsService!;
        var layers = new UILayerStack(LayerViews.Home);
        Stage.Root.AddChild(layers.Node);
        var machine = new VtStateMachine();
        machine.Start<DialogOpener>();
        Host.Step();

        var help = machine.GameState!.Get<LxStateTeamsHelpDialog>();
        machine.PushModal(help);
        Host.Run(1);
        Assert.Same(help, teams.Delegate);

        // Replaces the dialog's own registration, so a close that cleared the delegate only when
        // it was still the dialog would fail here.
        teams.Delegate = new Listener();
        Host.Tap(help.DefaultBackButton!.Node.Position);
        Host.Run(1);
        Assert.Empty(machine.ModalStates);
        Assert.Null(teams.Delegate);
    }

    private sealed class Listener : ILxTeamsServiceDelegate
    {
        public int MemberListUpdates { get; private set; }

        public void OnReceiveChatMessage(LxChatMessage message) { }

        public void OnChatHistoryRefreshed() { }

        public void OnTeamMemberListUpdated() => MemberListUpdates++;

        public void OnLeaveTeam() { }
    }
}
