/*
 * Plays league weeks on a clock that the tests move, and checks what the league service caches,
 * what the database holds and what the player is paid. Start puts a new league service into App,
 * and MakeTeam and JoinTeamAndWin call it after setting up a team. From there a test usually posts
 * scores, moves the clock into another week and fetches, because cached data stays as it was until
 * then. Other tests call the server's seating code directly, or open the result screens and tap
 * through them. Team points are written in the background, so tests run the host until they arrive
 * before reading the database.
 */
using Corvane.Basework;
using Lexmoor.Backend;
using Lexmoor.Services;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

/// <summary>Weekly leagues played through the game's league service, on the backend's board or against bots.</summary>
public sealed class LeagueServerTests : ServerTest
{
    /// <summary>
    /// The league week around this moment runs out at the end of Sunday the 10th; adding 7 or 14
    /// days gives the same point one or two weeks later.
    /// </summary>
    private static readonly DateTime Wednesday = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc);

    public LeagueServerTests()
    {
        // Level 0 opens leagues to a new player; the tests that switch a feature off use -1.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.League] = 0;
        // Start hands App.NetworkStatus to the league server it builds, so this has to be set
        // before any call to Start.
        App.NetworkStatus = new LxNetworkStatusService(App);
        App.EventLeaderboardsService = new LxHiroEventLeaderboardsService(App, Config);
        MoveClockTo(Wednesday);
    }

    /// <summary>
    /// Keeps the reminders the league service sets, for the reminder test to read back.
    /// </summary>
    private RecordingNotifications Notifications { get; } = new();
    /// <summary>
    /// Leagues and League look through App at every use, so they follow a service replaced in the
    /// middle of a test. The marks on them check nothing: a fetch or a score update must have
    /// filled the cache before League is read.
    /// </summary>
    private LxLeaguesService Leagues => App.LeaguesService!;
    private LxLeagueData League => Leagues.CachedLeagueData!;

    [Theory]
    // A player still under the default name is enrolled under a drawn name, which the profile keeps as edited.
    [InlineData("Player-0102030405", false, true, true)]
    // Any other name is enrolled as it stands and the profile is left as it was, one of the generated names included.
    [InlineData(null, false, false, false)]
    [InlineData("Mabel Reed", true, false, true)]
    public void TheFirstEnrolmentRenamesOnlyAPlayerUnderTheDefaultName(
        string? name,
        bool modified,
        bool renamed,
        bool modifiedAfter
    )
    {
        var names = LxLeagueGhostFactory.GetGeneratedPlayerNames();
        var profile = Player.PlayerProfile;
        // Generated names are not compile-time constants, so a data row passes null to ask for one
        // of them, here the fourth.
        name ??= names[3];
        profile.Update(name, 0, flagAsModified: modified);
        var bucket = App
            .Configs.GetFakeLeaguesServerConfig()
            .DefaultLeagueConfig.GetBucketConfig(LxLeagueBucketType.Bucket01);
        var board = Await(App.EventLeaderboardsService!.GetEventLeaderboardAsync(false, false));

        // A result that is not null shows the enrolment went through; otherwise the rows that
        // expect no renaming would pass on a refusal as well.
        Assert.NotNull(Await(new LxLeaderboardModel(bucket, null).EnrollAndUpdateScoreRealServerAsync(1, 10, board)));

        var enrolled = profile.GetProfile().DisplayName;
        // Which name is drawn is not known beforehand, so it can only be looked for in the list.
        if (renamed)
            Assert.Contains(enrolled, names);
        else
            Assert.Equal(name, enrolled);
        Assert.Equal(modifiedAfter, profile.IsModified());
    }

    [Fact]
    public void TwoThousandPlayersOfOneTierSitInFullCohortsOfFiftyAndNobodySitsTwice()
    {
        var now = Host.Clock.GetUtcNow();
        InDatabase(db =>
        {
            // Seats the players one after another in a single database call, which tests the
            // filling rule without any contention; the next test adds that.
            for (var i = 0; i < 2000; i++)
                Assert.True(LeagueService.TrySeat(db, Players.Create(db, now), 1, now));
            return 0;
        });

        var sizes = InDatabase(db => db.Query<long>("SELECT count(*) FROM league_entries GROUP BY cohort_id"));
        // The size check would pass on an empty list too, so the number of cohorts is checked as
        // well: 2,000 players at 50 each make 40.
        Assert.All(sizes, size => Assert.Equal(50, size));
        Assert.Equal(40, sizes.Count);
        // An entry without a player id is a place that no real player holds. Full cohorts of real
        // players leave none.
        Assert.Equal(0, InDatabase(db => db.Find<long>("SELECT count(*) FROM league_entries WHERE player_id IS NULL")));
        Assert.Equal(2000, InDatabase(db => db.Find<long>("SELECT count(DISTINCT player_id) FROM league_entries")));
        Assert.Equal(2000, InDatabase(db => db.Find<long>("SELECT count(*) FROM league_seats")));
    }

    [Fact]
    public void PlayersRollingAtOnceFillOneCohortAfterAnother_AndOneRollingTwiceAtOnceSitsOnce()
    {
        var now = Host.Clock.GetUtcNow();
        var database = Backend.Context.Database;
        var many = InDatabase(db => Enumerable.Range(0, 300).Select(_ => Players.Create(db, now)).ToList());
        var twice = InDatabase(db => Enumerable.Range(0, 40).Select(_ => Players.Create(db, now)).ToList());
        // WhenAll starts all the rolls before waiting for any, so they compete for the same
        // places. Task.Run moves them off the test's thread, so blocking on the result cannot hold
        // up a continuation that needs that thread.
        bool[] Roll(IEnumerable<string> players) =>
            Task.Run(() => Task.WhenAll(players.Select(player => LeagueService.RollAsync(database, player, 1, now))))
                .GetAwaiter()
                .GetResult();

        Assert.All(Roll(many), Assert.True);
        // count(player_id) passes over places without a real player, so this measures how many
        // players each cohort took. 300 players must give six cohorts of 50; rolls that opened a
        // new cohort while another had room would leave smaller numbers here.
        var real = InDatabase(db =>
            db.Query<long>(
                "SELECT count(player_id) FROM league_entries GROUP BY cohort_id ORDER BY min(reached_at), count(player_id)"
            )
        );
        Assert.Equal([50L, 50, 50, 50, 50, 50], real);

        // Forty new players roll twice within one batch, then twenty who are already seated roll
        // again. A repeated roll still answers true, so the counts below have to show that it
        // added nothing.
        Assert.All(Roll(twice.Concat(twice)), Assert.True);
        Assert.All(Roll(many.Take(20)), Assert.True);
        var (seated, entries, seats, fullest) = InDatabase(db =>
            (
                db.Find<long>("SELECT count(DISTINCT player_id) FROM league_entries"),
                db.Find<long>("SELECT count(player_id) FROM league_entries"),
                db.Find<long>("SELECT count(*) FROM league_seats"),
                db.Find<long>(
                    "SELECT max(n) FROM (SELECT count(*) AS n FROM league_entries GROUP BY cohort_id) AS sizes"
                )
            )
        );
        // 300 and 40 players make 340. Equal counts of distinct players, entries and seats rule
        // out a second place for anyone, and a largest cohort of 50 rules out overfilling.
        Assert.Equal((340L, 340L, 340L, 50L), (seated, entries, seats, fullest));
    }

    [Fact]
    public void TheServerSeatsAPlayerOnlyInTheTierThatLastWeeksPlaceEarned()
    {
        // The player starts in the fourth tier because a tier in the middle leaves room below for
        // a demotion.
        var player = InDatabase(db => Players.Create(db, Host.Clock.GetUtcNow()));
        Assert.True(InDatabase(db => LeagueService.TrySeat(db, player, 4, Host.Clock.GetUtcNow())));

        MoveClockTo(Wednesday.AddDays(7));
        var now = Host.Clock.GetUtcNow();
        // Last of forty with no points: the demotion zone of the fourth tier.
        Assert.False(InDatabase(db => LeagueService.TrySeat(db, player, 5, now)));
        // Both refusals are tried while the player has no seat this week. After the accepted roll
        // below, a refusal could come from the used-up week and not from the tier.
        Assert.False(InDatabase(db => LeagueService.TrySeat(db, player, 4, now)));
        Assert.True(InDatabase(db => LeagueService.TrySeat(db, player, 3, now)));
    }

    [Fact]
    public void WinsEnrolThePlayerOnTheServerBoardAndAddUp_ThenTheWeekEndsWithAPromotionPaidOnce()
    {
        // True puts the player on the backend's board; false, in other tests, plays against bots
        // kept in the save.
        Start(realLeagues: true);
        Await(Leagues.UpdatePlayerScoreAsync(40, 0));
        Assert.Equal(LxLeaguePlayerStatus.Participating, League.PlayerStatus);
        Assert.Equal(LxLeagueBucketType.Bucket01, League.LeaderboardData.BucketType);
        // One real player has joined, yet the table already shows a full cohort of 50.
        Assert.Equal(50, League.LeaderboardData.NumPlayers);
        Assert.Equal(40, League.LeaderboardData.GetPlayer().CurrentScore);

        // 40 and 4,000 add up to 4,040, enough to lead the table and so to earn the promotion
        // checked at the end.
        Await(Leagues.UpdatePlayerScoreAsync(4000, 0));
        Assert.Equal(4040, League.LeaderboardData.GetPlayer().CurrentScore);
        Assert.Equal(1, League.LeaderboardData.GetPlayer().CurrentRank);
        Assert.Equal(League.FinishDateTime, Player.Metagame.LeagueParticipatedFinishTime);

        MoveClockTo(Wednesday.AddDays(7));
        // Moving the clock changes nothing in the cache; this fetch is what turns the finished
        // week into pending rewards.
        Assert.NotNull(Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true)));
        Assert.Equal(LxLeaguePlayerStatus.RewardsPending, League.PlayerStatus);
        // The enrolment time is copied from the result itself, so the comparison really tests the
        // tier, the score and the rank.
        Assert.Equal(
            new LxLeagueResults(LxLeagueBucketType.Bucket01, League.PastResults.LeagueEnrollTime, 4040, 1),
            League.PastResults
        );
        var rewards = Leagues.GetCachedPlayerRewards()!;
        Assert.Equal(1, rewards.Rank);

        // The balance is read before both grants and compared after them, so a second payment
        // would show even if GrantOnce returned false.
        var coins = Player.Inventory.Coins.Current;
        Assert.True(LxStateHomeSoloLeagueResults.GrantOnce(Player, rewards, League.PastResults.LeagueEnrollTime));
        Assert.False(LxStateHomeSoloLeagueResults.GrantOnce(Player, rewards, League.PastResults.LeagueEnrollTime));
        Assert.Equal(
            coins + rewards.Rewards!.Where(r => r.Type == LxLeagueRewardType.Coins).Sum(r => r.Amount),
            Player.Inventory.Coins.Current
        );

        // Confirming lets go of the old result and makes the player eligible again. The next win
        // then enrols in the second bucket, one above the 1st place earned in the first.
        Await(Leagues.ConfirmRewardsAsync());
        Assert.Equal(LxLeaguePlayerStatus.EligibleToEnroll, League.PlayerStatus);
        Assert.Null(Leagues.GetCachedPlayerRewards());
        Await(Leagues.UpdatePlayerScoreAsync(30, 0));
        Assert.Equal(LxLeagueBucketType.Bucket02, League.LeaderboardData.BucketType);
        Assert.Equal(2, League.LeaderboardData.LeagueTier);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AnArrivalAfterTheWeekEndedOpensItsResults_WhateverTheLeaguesSwitch(int leagueUnlock)
    {
        Start(realLeagues: true);
        Await(Leagues.UpdatePlayerScoreAsync(40, 0));
        // The greeting needs a game state to work from, and Arrival is an empty one that does
        // nothing of its own.
        var machine = new VtStateMachine();
        machine.Start<Arrival>();
        var greeting = LxHomeGreetings.All.OfType<LeagueFinishedGreeting>().Single();
        // Nothing is due while the week still runs, so what the greeting gives later comes from
        // the week's end.
        Assert.Empty(greeting.TakeDue(App, machine.GameState!));

        MoveClockTo(Wednesday.AddDays(7));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        // The switch is set after the fetch, so the -1 row tests the greeting alone: results
        // already fetched must open even with leagues off.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.League] = leagueUnlock;

        Assert.IsType<LxStateLeagueResults>(Assert.Single(greeting.TakeDue(App, machine.GameState!)));
    }

    [Fact]
    public void AWinsTeamPointsEnterAQualifiedTeamInItsTournament_AndWaitOnATeamTooSmallForOne()
    {
        // Teams are switched on before the team is founded, and the team is founded before Start
        // makes the service's first fetch.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.Teams] = 0;
        var team = FoundTeam("Owls");
        Start(realLeagues: true);

        // The team has its founder alone, so a minimum of five keeps it out of the tournament
        // while the solo score counts as usual.
        App.Configs.GetTeamsConfig().MinMemberCountForLeagues = 5;
        Await(Leagues.UpdatePlayerScoreAsync(40, 25));
        Assert.Equal(40, League.LeaderboardData.GetPlayer().CurrentScore);
        // The points reach the team in the background, so the host has to run until they are
        // stored.
        Host.RunUntil(() => TeamStat(team.Id, "teamPointsWeekly") == 25);
        Assert.Equal(25, TeamStat(team.Id, "teamPointsWeekly"));
        Assert.Equal(
            0,
            InDatabase(db => db.Find<long>("SELECT count(*) FROM league_seats WHERE player_id = @Id", team))
        );

        // With a minimum of one the same team now qualifies, once the refresh below has run.
        App.Configs.GetTeamsConfig().MinMemberCountForLeagues = 1;
        Await(App.TeamsService!.LxRefreshAsync(true));
        Await(Leagues.UpdatePlayerScoreAsync(10, 15));
        Await(Leagues.UpdatePlayerScoreAsync(10, 5));
        // The stored 25 join the team's first score with this win's 15; the next win adds to the board.
        Assert.Equal(
            45,
            InDatabase(db =>
                db.Find<long>(
                    "SELECT e.score FROM league_entries e JOIN league_seats s ON s.cohort_id = e.cohort_id AND s.player_id = e.player_id WHERE e.player_id = @Id",
                    team
                )
            )
        );
        // The player's own score is separate from the team's: 40, 10 and 10 make 60.
        Assert.Equal(60, League.LeaderboardData.GetPlayer().CurrentScore);
    }

    [Fact]
    public void AnEntryTheServerRefusesKeepsTheWinsTeamPointsOnTheTeam()
    {
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.Teams] = 0;
        App.Configs.GetTeamsConfig().MinMemberCountForLeagues = 1;
        var team = FoundTeam("Larks");
        Start(realLeagues: true);

        // More than one entry may carry: the server refuses the entry, and the points wait on the team.
        Await(Leagues.UpdatePlayerScoreAsync(40, 100_001));
        // The points arrive on the team only after the refused entry, so the absence of a seat is
        // checked once they are there.
        Host.RunUntil(() => TeamStat(team.Id, "teamPointsWeekly") == 100_001);
        Assert.Equal(
            0,
            InDatabase(db => db.Find<long>("SELECT count(*) FROM league_seats WHERE player_id = @Id", team))
        );
        // A refused team entry leaves the solo score of the same win in place.
        Assert.Equal(40, League.LeaderboardData.GetPlayer().CurrentScore);
    }

    [Fact]
    public void APlayerStillInATeamWhileTheTeamsSwitchIsOffSendsItsPointsAndSeesItsBoard()
    {
        // The team is made with the switch on and the switch turned off afterwards, which leaves
        // the player a member while the feature is closed.
        var team = MakeTeam(membersToQualify: 1);
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.Teams] = -1;

        Await(Leagues.UpdatePlayerScoreAsync(40, 70));
        Host.RunUntil(() => !Background.IsBusy);
        // The join through league_seats picks the entry in the cohort that the team's seat names,
        // and leaves out entries in any other cohort.
        var entered = InDatabase(db =>
            db.Find<long>(
                "SELECT e.score FROM league_entries e JOIN league_seats s ON s.cohort_id = e.cohort_id AND s.player_id = e.player_id WHERE e.player_id = @Id",
                team
            )
        );
        Assert.Equal(70, entered);
        Assert.Equal(team.Id, League.TeamLeaderboardData?.PlayerId);
    }

    [Fact]
    public void AReplacedServiceReadsTheTeamBoardOfTheServiceThatTookItsPlace()
    {
        JoinTeamAndWin();
        var old = Leagues;
        Assert.NotNull(old.GetCachedTeamLeaderboardData());

        // Built by hand and not with Start, because Start also fetches and would fill the new
        // service's team board, which has to be empty here.
        App.LeaguesService = new LxLeaguesService(
            App,
            new LxLeaguesServer(App, App.NetworkStatus),
            Notifications,
            true
        );
        // The old service held a board a moment ago, so null shows that it answers from the
        // service now in App. Without a board the tier is 0, the multiplier 0 and the tier given
        // out -1.
        Assert.Null(old.GetCachedTeamLeaderboardData());
        Assert.Equal(0, old.GetTeamTier());
        Assert.Equal(
            0,
            old.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.RvGift,
                out var tier,
                out _
            )
        );
        Assert.Equal(-1, tier);
    }

    [Fact]
    public void AskingForTeamResultsAfterAnUpdateThatTimedOutAndThenEndedFetchesAfresh()
    {
        JoinTeamAndWin();
        // With no time allowed the call gives null at once, while the update it began goes on in
        // the background.
        Assert.Null(Await(Leagues.GetLeagueDataAsync(TimeSpan.Zero, false, true)));
        // Waits for that late update to end and fill the cache, so the next call starts with data
        // present and no update under way.
        Host.RunUntil(() => Leagues.CachedLeagueData is not null && !Background.IsBusy);
        var timedOut = League;

        Await(Leagues.AreTeamLeagueResultsAvailableWithFetch());
        // Compares references and not contents: another object proves a new fetch, even when the
        // figures are equal.
        Assert.NotSame(timedOut, League);
    }

    [Fact]
    public void ATeamsTableReachesTheLeague_ThenItsWeekEndsWithItsRewardsFetchedAndPaidOnce()
    {
        var team = JoinTeamAndWin();
        // The table is a snapshot of the week still running. As the founder is the one member, the
        // team's 6,000 points are also the player's own contribution.
        var table = League.TeamLeaderboardData!;
        Assert.True(League.IsTeamLeagueActive());
        Assert.Equal(1, table.LastFetchedRank);
        Assert.Equal(team.Id, table.PlayersData![0].PlayerId);
        Assert.Equal(
            (App.PlayerId, 6000),
            (table.TeamContributorsPlayersData![0].PlayerId, table.TeamContributorsPlayersData[0].CurrentScore)
        );
        // No rewards may be cached before the week ends, so those found below come from the fetch
        // after it.
        Assert.Null(Leagues.CachedTeamRewardData);

        MoveClockTo(Wednesday.AddDays(7));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        var rewards = Leagues.CachedTeamRewardData!;
        Assert.Equal(
            (1, 6000L, 1, TeamPromotionResults.Promote),
            (rewards.TeamRank, rewards.ContributionTeamPoints, rewards.ContributionRank, rewards.TeamPromotionResults)
        );
        Assert.True(rewards.SplitOfTeamBigCoinPrize > 0);

        var wildCards = Player.Inventory.GetCurrencyController(CurrencyRewardType.WildCard.ConvertToInventoryId());
        // Both balances are taken before the first grant and compared after the second, so they
        // would show a double payment.
        var (coins, wild) = (Player.Inventory.Coins.Current, wildCards.Current);
        Assert.True(LxStateHomeTeamLeagueFinishedDialog.GrantOnce(Player, rewards));
        // A quit before the result is let go shows it again on the next run, but pays nothing more.
        Assert.False(LxStateHomeTeamLeagueFinishedDialog.GrantOnce(Player, rewards));
        Assert.Equal(coins + rewards.SplitOfTeamBigCoinPrize, Player.Inventory.Coins.Current);
        Assert.Equal(wild + 2, wildCards.Current);

        // The notification is handled before the result is confirmed. The restart then shows that
        // neither the save nor the server brings the paid result back.
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.TeamRewards, false);
        Leagues.ConfirmTeamRewards();
        Start(realLeagues: true);
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.Null(Leagues.CachedTeamRewardData);
        // Read from the team's row in the database, so it does not depend on what the new service
        // has cached.
        Assert.Equal(1, TeamStat(team.Id, "teamTier"));
    }

    /// <summary>
    /// With a minimum of 1 the founder alone qualifies the team for the tournament; with 3 the team
    /// stays out. The points must come to the same either way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AWonLevelsTeamPointsRaiseTheTeamAndThePlayerOnce_InATournamentOrNot(int membersToQualify)
    {
        var team = MakeTeam(membersToQualify);
        Await(Leagues.UpdatePlayerScoreAsync(40, 120));
        // Waiting for the background work as well as the first points gives a second, mistaken
        // addition time to show: 120 would then read 240.
        Assert.True(Host.RunUntil(() => TeamStat(team.Id, "teamPointsGlobal") > 0 && !Background.IsBusy));

        // Points are not prestige: the team's level waits for where the week's tournament places it.
        Assert.Equal(
            (120, 120, 0, 1),
            (
                TeamStat(team.Id, "teamPointsWeekly"),
                TeamStat(team.Id, "teamPointsGlobal"),
                TeamStat(team.Id, "xp"),
                TeamStat(team.Id, "level")
            )
        );
        // The player's own weekly team points are kept apart from the team's, in player_stats, and
        // must also have been raised once.
        var mine = InDatabase(db =>
            db.Find<long>(
                "SELECT value FROM player_stats WHERE player_id = @id AND name = 'playerTeamPointsWeekly'",
                new { id = App.PlayerId }
            )
        );
        Assert.Equal(120, mine);
        // The tournament runs just for the team that qualifies, which shows that the two rows
        // really took different ways to the same totals.
        Assert.Equal(membersToQualify == 1, League.IsTeamLeagueActive());
    }

    [Fact]
    public void EveryWinsTeamPointsAreReported_TheEnrollingOneWithTheJoinBeforeIt()
    {
        JoinTeamAndWin();
        Await(Leagues.UpdatePlayerScoreAsync(10, 70));
        Host.RunUntil(() => !Background.IsBusy);

        // Events are read in the order they were reported: the first win gives the join and then
        // its 6,000 points, the second win 70 points with no further join.
        var reported = Reporter
            .Events.OfType<MetadataEvent>()
            .Where(e => e.groupName == "teamLeagueTournaments")
            .Select(e => (e.actionName, JObject.Parse(e.jsonData!)))
            .ToList();
        Assert.Equal(["joined", "pointsAdded", "pointsAdded"], reported.Select(e => e.actionName));
        // Skips the join, so the two amounts line up with the two wins.
        Assert.Equal([6000, 70], reported.Skip(1).Select(e => (int)e.Item2["totalPointsAdded"]!));
        Assert.All(reported, e => Assert.NotEqual("", (string?)e.Item2["serverCohortId"]));
    }

    [Fact]
    public void TheTeamTournamentsAreListedAgainOnlyOnceEveryListedOneHasEnded()
    {
        JoinTeamAndWin();
        var boards = App.EventLeaderboardsService!;
        var listed = Assert.Single(Await(boards.GetAvailableTeamEventLeaderboards()));
        var now = new DateTimeOffset(Wednesday).ToUnixTimeSeconds();
        Assert.Equal(LxLeaguesService.HiroTeamsLeaderboardId, listed.Id);
        // InRange includes both its limits, so the end less one second makes the end itself fall
        // outside the tournament.
        Assert.InRange(now, listed.StartTimeSec, listed.EndTimeSec - 1);
        Assert.True(LxHiroEventLeaderboardsService.IsInActiveTournament(listed));

        // While a listed tournament runs, the list is not asked for again.
        Backend.Context.Faults.Fail("teams/leaderboards");
        // Every new request for the list would now fail, so an answer, and the same object at
        // that, can only be the one kept from before.
        Assert.Same(listed, Assert.Single(Await(boards.GetAvailableTeamEventLeaderboards())));

        MoveClockTo(Wednesday.AddDays(7));
        // Once the tournament has ended the list is asked for again, and the fault still in place
        // turns that request into a refusal.
        Assert.Equal(ServerStatus.Internal, Refusal(boards.GetAvailableTeamEventLeaderboards()));
        Backend.Context.Faults.Clear();
        var next = Assert.Single(Await(boards.GetAvailableTeamEventLeaderboards()));
        // The new week begins at the second the old one ended, with no gap or overlap. The team
        // has entered no score in it, so it is not yet in an active tournament.
        Assert.Equal(listed.EndTimeSec, next.StartTimeSec);
        Assert.False(LxHiroEventLeaderboardsService.IsInActiveTournament(next));
    }

    /// <summary>The player makes a team and wins 6,000 team points for it in this week's tournament.</summary>
    private Team JoinTeamAndWin()
    {
        // A minimum of one lets the founder's team qualify, so the win below enters the tournament
        // at once.
        var team = MakeTeam(membersToQualify: 1);
        Await(Leagues.UpdatePlayerScoreAsync(40, 6000));
        // Fetches after the win, so callers find the team's table in the cache and not just the
        // points on the server.
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        return team;
    }

    private Team MakeTeam(int membersToQualify, bool realLeagues = true)
    {
        // The switch and the minimum come before the team is founded, and Start comes last so that
        // its first fetch already meets the team under these settings.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.Teams] = 0;
        App.Configs.GetTeamsConfig().MinMemberCountForLeagues = membersToQualify;
        App.NotificationService = LxNotificationService.Create(App);
        var team = FoundTeam("Owls");
        Start(realLeagues);
        return team;
    }

    [Fact]
    public void ATeamsPointsEnterItsTournamentInABotLeagueToo_ReportedWithNoSoloLeagueForAPlayerNeverSeated()
    {
        // False makes the solo league a bot league; the team's tournament is still played on the
        // backend, as its entry in the database shows.
        var team = MakeTeam(membersToQualify: 1, realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(40, 70));
        Host.RunUntil(() => !Background.IsBusy);

        Assert.Equal(LxLeagueBucketType.Bucket01, League.LeaderboardData.BucketType);
        var seated = InDatabase(db =>
            db.Find<long>(
                "SELECT e.score FROM league_entries e JOIN league_seats s ON s.cohort_id = e.cohort_id AND s.player_id = e.player_id WHERE e.player_id = @Id",
                team
            )
        );
        Assert.Equal(70, seated);
        // Single also fails on a second match, so this checks that the points were reported once.
        var added = Reporter
            .Events.OfType<MetadataEvent>()
            .Single(e => e.groupName == "teamLeagueTournaments" && e.actionName == "pointsAdded");
        // The player's solo league lives in the save and gave no seat on the backend, so the
        // report has no solo league to name.
        Assert.Equal("N/A", (string?)JObject.Parse(added.jsonData!)["soloLeague"]);
    }

    [Fact]
    public void TheTeamBoardIsAskedForWithoutATeamToo_AndAClaimWithoutOneFailsWithAnError()
    {
        // No team is founded here, so the refreshed service knows of none.
        var teams = new LxTeamsService(App);
        App.TeamsService = teams;
        Await(teams.LxRefreshAsync(true));
        var boards = App.EventLeaderboardsService!;
        var board = Await(boards.GetTeamsEventLeaderboardAsync(true, false));
        Assert.NotNull(board);
        // The board itself is returned without a team; the empty cohort id is what tells that
        // nobody was entered.
        Assert.True(string.IsNullOrEmpty(board.CohortId));
        Assert.False(boards.IsInActiveTournamentCached());

        // A claim without a team gives false and does not throw; the reason is found in the logged
        // errors.
        Assert.False(Await(boards.ClaimTeamsEventLeaderboardAsync()));
        Assert.Contains(Errors, error => error.Contains("The team board's reward was not claimed"));
    }

    [Fact]
    public void AClaimSettlesTheTournamentButLeavesTheBoardReadBeforeItInTheCache()
    {
        JoinTeamAndWin();
        MoveClockTo(Wednesday.AddDays(7));
        var boards = App.EventLeaderboardsService!;
        // The session ran out during the week: the fetch renews it before asking, as it retries nothing after a refusal.
        var ended = Await(boards.GetTeamsEventLeaderboardAsync(true, false))!;
        Assert.True(ended.CanClaim);

        Assert.True(Await(boards.ClaimTeamsEventLeaderboardAsync()));
        // With false first the call answers from the cache, still holding the object read before
        // the claim. With true it asks the server, where nothing is left to claim.
        Assert.Same(ended, Await(boards.GetTeamsEventLeaderboardAsync(false, false)));
        Assert.False(Await(boards.GetTeamsEventLeaderboardAsync(true, false))!.CanClaim);
    }

    [Fact]
    public void AFailedSoloScoreIsSentAgainAfterTheNextTeamSubmissionThatGoesThrough()
    {
        JoinTeamAndWin();
        var boards = App.EventLeaderboardsService!;
        // The failed update does not throw: the 25 points are held back, and the server's score
        // stays at the 40 of the first win.
        Backend.Context.Faults.Fail("leaderboards/update");
        Await(boards.AddScoreEventLeaderboardAsync(25));
        Backend.Context.Faults.Clear();
        Assert.Equal(40, MySoloScore());

        // The team submission of 10 goes through and takes the waiting solo points with it: 40 and
        // 25 make 65, and the 10 count for the team alone.
        Await(boards.AddScoreTeamsEventLeaderboardAsync(10));
        Assert.Equal(65, MySoloScore());

        // Passes true to read the board from the server, as a cached board could hide whether the
        // points arrived.
        long MySoloScore() =>
            Await(boards.GetEventLeaderboardAsync(true, false))!.Scores.Single(row => row.Id == App.PlayerId).Score;
    }

    [Fact]
    public void TheTeamResultsClaimFliesEveryRewardHomeAndHoldsNothingBack()
    {
        JoinTeamAndWin();
        MoveClockTo(Wednesday.AddDays(7));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        var rewards = Leagues.CachedTeamRewardData!;
        // The layers must be on the stage and a state started before the dialog is pushed, since
        // the test finds the dialog in these layers and taps it by its position.
        var layers = new UILayerStack(LayerViews.Home);
        Stage.Root.AddChild(layers.Node);
        var machine = new VtStateMachine();
        machine.Start<DialogOpener>();
        Host.Step();

        // The portrait assets are loaded before the dialog opens on the team's table.
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        machine.PushModal(machine.GameState!.Get<LxStateHomeTeamLeagueFinishedDialog>());
        var dialog = layers.Get<LxTeamLeagueFinishedDialog>(UILayerableId.TeamLeagueResultsDialog);
        // The claim button is not there when the dialog opens, so the host runs until it is both
        // visible and ready to be tapped.
        Assert.True(Host.RunUntil(() => dialog.ClaimButton.Node.ActiveInHierarchy && dialog.IsInteractable()));
        var types = rewards.ContributionRewards!.Select(reward => reward.Type.ConvertToRewardType()).ToList();
        // Each reward is counted as pending before the tap; without this the zero checks after it
        // would pass with nothing ever held.
        Assert.All(types, type => Assert.True(Held(type) > 0));
        Assert.True(Held(CurrencyRewardType.Coins) >= rewards.SplitOfTeamBigCoinPrize);

        Host.Tap(dialog.ClaimButton.Node.Position);
        // A second tap while the rewards fly flies nothing again.
        Host.Tap(dialog.ClaimButton.Node.Position);
        // The dialog leaves the modal stack when the claim is done, which is the moment to check
        // that nothing is still pending.
        Assert.True(Host.RunUntil(() => machine.ModalStates.Count == 0));
        Assert.All([.. types, CurrencyRewardType.Coins], type => Assert.Equal(0, Held(type)));
        Assert.False(
            layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD).TeamsPointsDoober.DooberParent.ActiveSelf
        );
        // The claim also confirms the result, so it is not offered again.
        Assert.Null(Leagues.CachedTeamRewardData);
        Assert.Empty(Errors);

        int Held(CurrencyRewardType type) =>
            Player.Inventory.GetCurrencyController(type.ConvertToInventoryId()).VisuallyPending;
    }

    [Fact]
    public void ASecondTournamentsResultsOnTheSameScreenOpenOnTheResultAgain_TheSummaryComingAfter()
    {
        JoinTeamAndWin();
        MoveClockTo(Wednesday.AddDays(7));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        var layers = new UILayerStack(LayerViews.Home);
        Stage.Root.AddChild(layers.Node);
        var machine = new VtStateMachine();
        machine.Start<DialogOpener>();
        Host.Step();
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var dialog = layers.Get<LxTeamLeagueFinishedDialog>(UILayerableId.TeamLeagueResultsDialog);
        // The first round leaves the dialog in its final, claimed look, which the second opening
        // has to undo.
        ShowAndClaim();

        // The next week's tournament ends while the same screen is up.
        Await(Leagues.UpdatePlayerScoreAsync(40, 6000));
        // Counted from the first Wednesday, so this is one week after the second win and ends the
        // tournament it was entered in.
        MoveClockTo(Wednesday.AddDays(14));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.NotNull(Leagues.CachedTeamRewardData);
        machine.PushModal(machine.GameState!.Get<LxStateHomeTeamLeagueFinishedDialog>());
        Host.Run(seconds: 1);
        // One second in, the dialog must be back at its result with the claim button hidden. A
        // dialog that kept its state would show the summary at once.
        Assert.True(dialog.ResultText.Node.ActiveInHierarchy);
        Assert.False(dialog.ClaimButton.Node.ActiveInHierarchy);
        ShowAndClaim();
        Assert.Empty(Errors);

        void ShowAndClaim()
        {
            // In the second round the test has already pushed the dialog, so pushing again here
            // would stack another on top of it.
            if (machine.ModalStates.Count == 0)
                machine.PushModal(machine.GameState!.Get<LxStateHomeTeamLeagueFinishedDialog>());
            Assert.True(Host.RunUntil(() => dialog.ClaimButton.Node.ActiveInHierarchy && dialog.IsInteractable()));
            Host.Tap(dialog.ClaimButton.Node.Position);
            Assert.True(Host.RunUntil(() => machine.ModalStates.Count == 0));
        }
    }

    /// <summary>
    /// Reads one stat from the JSON kept in the team's row. A stat that was never written gives 0,
    /// so waits can poll it before the first points arrive; an unknown team id makes the parse
    /// fail.
    /// </summary>
    private long TeamStat(string teamId, string name) =>
        InDatabase(db =>
            Newtonsoft
                .Json.Linq.JObject.Parse(
                    db.Find<string>("SELECT metadata FROM teams WHERE id = @teamId", new { teamId })!
                )["stats"]
                ?[name]?["value"]?.ToObject<long>()
            ?? 0
        );

    [Fact]
    public void AScoreOfNothingNeverEnrols_AndAWinTooLateInTheWeekWaitsForTheNextOne()
    {
        Start(realLeagues: true);
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.Equal(LxLeaguePlayerStatus.EligibleToEnroll, League.PlayerStatus);

        // Sunday evening, about four hours before the week ends and past the cut-off for joining,
        // so a real score of 50 still gives no seat.
        MoveClockTo(new DateTime(2027, 1, 10, 20, 0, 0, DateTimeKind.Utc));
        Await(Leagues.UpdatePlayerScoreAsync(50, 0));
        Assert.Equal(LxLeaguePlayerStatus.EligibleToEnroll, League.PlayerStatus);
        Assert.True(Leagues.IsDuringJoinTooLatePeriod(League.JoinTooLateCutoffSeconds));
        // Counts seats of all players, so a seat for anyone would fail the test.
        Assert.Equal(0, InDatabase(db => db.Find<long>("SELECT count(*) FROM league_seats")));
    }

    [Fact]
    public void ABotLeaguesBotsAreSavedWithTheEntry_AndOutliveARestartBeforeAnyOtherChange()
    {
        Start(realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(40, 0));
        // A cohort has 50 places and the player takes one, which leaves 49 bots to save.
        Assert.Equal(49, SavedBots()?.Length);
        var names = Names();

        // Restarts straight after the first win, with nothing else saved between, so the same
        // names can only come from what the entry itself stored.
        Start(realLeagues: false);
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.Equal(names, Names());
        Assert.Empty(Errors);
    }

    public static TheoryData<string> UnusableBots => ["empty", "too short", "name index past the list"];

    [Theory]
    [MemberData(nameof(UnusableBots))]
    public void UnusableSavedBotsAreDrawnAnewAndSaved_EvenByAFetchThatLeavesTheRecordAsItWas(string damage)
    {
        Start(realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(40, 0));
        var saved = SavedBots()!;
        // Kept to show that the fetch below changes nothing in the player's record, so the repair
        // of the bots cannot be riding on a save made for that.
        var record = Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData().CurrentPlayerData;

        // The cohort still in memory puts its own bots back, with the record unchanged.
        Damage();
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.Equal(record, Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData().CurrentPlayerData);
        Assert.Equal(saved, SavedBots());

        // After a restart a new set is drawn, saved, and met again after the next one.
        Damage();
        // The new service has no cohort in memory, so it must judge the damaged bots in the save
        // by itself.
        Start(realLeagues: false);
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.Equal(49, SavedBots()?.Length);
        // The new bots' names are compared after one more restart: had they been drawn but not
        // saved, another set would appear.
        var names = Names();
        Start(realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(10, 0));
        Assert.Equal(names, Names());
        // The player's score outlives the damage and both restarts: 40 from before and 10 now.
        Assert.Equal(50, League.LeaderboardData.GetPlayer().CurrentScore);
        Assert.Empty(Errors);

        void Damage()
        {
            var damaged = Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData();
            // Three ways to spoil the bots: none at all, 3 where 49 are needed, or the right
            // number with one bot, at index 5, whose name index lies far past the list.
            damaged.GhostPlayerData = damage switch
            {
                "empty" => [],
                "too short" => saved[..3],
                _ => [.. saved.Select((bot, i) => i == 5 ? bot with { GeneratedNameIndex = 100_000 } : bot)],
            };
            Player.FakeLeaguesServerSave.UpdateFakeLeaguesPlayerSaveData(damaged);
        }
    }

    private static LxLeagueGhostSaveData[]? SavedBots() =>
        Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData().GhostPlayerData;

    [Fact]
    public void APendingPlaceWithoutARewardLogsItsErrorAlone_WhileNothingDueIsLoggedAsSuch()
    {
        Start(realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(40, 0));
        var logged = new List<string>();
        void Keep(LogMessage message) => logged.Add(message.Text);
        // Log.Received is shared beyond this test, so the handler is taken off in the finally
        // block even when a check fails.
        Log.Received += Keep;
        try
        {
            Assert.Empty(Await(Leagues.GetPlayerRewardsAsync()).Rewards!);
            Assert.Contains(logged, line => line.Contains("No rewards pending."));

            // Emptied so that the checks below see the second call's lines alone.
            logged.Clear();
            var save = Player.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData();
            // Writes a pending result at place 30 straight into the save, a state in which rewards
            // are due but the place has none. Both calls return an empty list, so the log is what
            // tells the cases apart.
            save.CurrentPlayerData = save.CurrentPlayerData with
            {
                PlayerStatus = LxLeaguePlayerStatus.RewardsPending,
                CurrentRank = 30,
            };
            Player.FakeLeaguesServerSave.UpdateFakeLeaguesPlayerSaveData(save);
            Assert.Empty(Await(Leagues.GetPlayerRewardsAsync()).Rewards!);
            Assert.Contains(logged, line => line.Contains("Can't get league rewards!"));
            Assert.DoesNotContain(logged, line => line.Contains("No rewards pending."));
        }
        finally
        {
            Log.Received -= Keep;
        }
    }

    [Fact]
    public void ScoresEarnedWhileLastWeeksResultsWaitAreAddedUpAndHeld_ButNoneBetweenTwoWeeks()
    {
        Start(realLeagues: false);
        // The player has to take part in the first week, or there would be no results waiting in
        // the second.
        Await(Leagues.UpdatePlayerScoreAsync(9000, 0));
        // Past the week's last second and before the next week's first, no league runs.
        MoveClockTo(new DateTime(2027, 1, 10, 23, 59, 59, 500, DateTimeKind.Utc));
        Await(Leagues.UpdatePlayerScoreAsync(20, 0));
        Assert.Equal(LxLeaguePlayerStatus.RewardsPending, League.PlayerStatus);
        // The 20 points fell between two weeks and are dropped, not kept for later.
        Assert.Equal(0, Leagues.GetAndResetPendingBrilliance());

        MoveClockTo(Wednesday.AddDays(7));
        Await(Leagues.UpdatePlayerScoreAsync(30, 0));
        Await(Leagues.UpdatePlayerScoreAsync(45, 0));
        Assert.Equal(LxLeaguePlayerStatus.RewardsPending, League.PlayerStatus);
        // 30 and 45 wait as 75 while the old results are unconfirmed. Reading them also clears
        // them, so the second read gives 0 and they cannot be counted twice.
        Assert.Equal(75, Leagues.GetAndResetPendingBrilliance());
        Assert.Equal(0, Leagues.GetAndResetPendingBrilliance());
    }

    [Fact]
    public void AWeekMissedEntirelyLeavesTheOldResultsUnpaidAndOutOfSight()
    {
        Start(realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(9000, 0));
        // Two weeks on, one whole week has passed with no visit. A jump of seven days would have
        // left these results pending.
        MoveClockTo(Wednesday.AddDays(14));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));

        Assert.Equal(LxLeaguePlayerStatus.EligibleToEnroll, League.PlayerStatus);
        Assert.Null(Leagues.GetCachedPlayerRewards());
        Assert.True(
            Player.Metagame.AreLeagueResultsOutdated(
                Leagues.GetServerTimeUtcCached(),
                App.Configs.GetLeaguesConfig().IgnoreResultsAfterDays
            )
        );
    }

    /// <summary>
    /// Tallying covers the last 180 seconds: -179 and -1 are inside, while -180 and 0, the two
    /// ends, are not.
    /// </summary>
    [Theory]
    [InlineData(-181, false)]
    [InlineData(-180, false)]
    [InlineData(-179, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void TallyingRunsForTheLastMinutesBeforeTheFinishWithBothEndsLeftOut(int secondsToFinish, bool tallying)
    {
        Start(realLeagues: false);
        // The finish time comes from the fetched league, so the offsets are measured from the real
        // end of this week.
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        Assert.Equal(tallying, Leagues.IsDuringTallyingStateCached(League.FinishDateTime.AddSeconds(secondsToFinish)));
    }

    [Fact]
    public void TheWeeksRemindersAreSetAtItsFinishAndADayApartWhileThePlayerTakesPart()
    {
        Start(realLeagues: false);
        Await(Leagues.UpdatePlayerScoreAsync(40, 0));
        Await(Leagues.GetLeagueDataAsync(Leagues.GetLeagueDataFetchTimeoutSeconds(), false, true));
        // The league's finish is in UTC but reminders are set in the player's local time, so the
        // expected value is converted with the same time zone the game uses.
        var local = TimeZoneInfo.ConvertTimeFromUtc(League.FinishDateTime, Motor.Time.Provider.LocalTimeZone);
        Assert.Equal(local, Notifications.Times[NotificationType.LeagueFinish]);
        // Filters by the enum's order, from the first daily reminder up, so a reminder declared
        // after that point would show here if it were set.
        Assert.Equal(
            [
                NotificationType.LeaguePingDay1,
                NotificationType.LeaguePingDay2,
                NotificationType.LeaguePingDay3,
                NotificationType.LeaguePingDay4,
            ],
            Notifications.Times.Keys.Where(type => type >= NotificationType.LeaguePingDay1).Order()
        );
    }

    /// <summary>
    /// Leaves out the player and sorts the rest, so two sets of bots compare equal even when their
    /// scores have moved them in the table.
    /// </summary>
    private List<string> Names() =>
        [
            .. League
                .LeaderboardData.PlayersData!.Where(row => row.PlayerId != App.PlayerId)
                .Select(row => row.DisplayName)
                .Order(),
        ];

    /// <summary>A new run of the game: a new league service, over what the save holds.</summary>
    private void Start(bool realLeagues)
    {
        // Replacing the service drops what was held in memory, while the save and the database
        // stay; that is what makes this count as a restart.
        App.LeaguesService = new LxLeaguesService(
            App,
            new LxLeaguesServer(App, App.NetworkStatus),
            Notifications,
            realLeagues
        );
        Host.Step();
        // Waits for the first fetch to end, so tests do not begin while one is still running.
        Await(Leagues.AreTeamLeagueResultsAvailableWithFetch());
    }

    private void MoveClockTo(DateTime utc) => Host.Clock.Adjust(utc - Host.Clock.GetUtcNow().UtcDateTime);

    /// <summary>
    /// A state with nothing in it, used where a test needs a running state machine and no screen.
    /// </summary>
    private sealed class Arrival : VtState
    {
        protected override void OnStart(VtState? previous) { }
    }
}
