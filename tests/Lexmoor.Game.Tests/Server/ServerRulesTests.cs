/*
 * Plays a client that sends forged or oversized writes through the real game client and checks the
 * server's verdicts. A test typically makes an honest write, records the state, runs a table of
 * named writes that must be refused, and then compares the state again. Verdict yields null for a
 * write that was taken and the error otherwise, while other calls show a refusal as a
 * ServerRefusalException or through Refusal. Snapshot, TeamScore and Listed read the state back,
 * and the host's clock is moved where an allowance has to refill. The last test leaves the client
 * aside and covers the gift command and the signing key file.
 */
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// What others see and what pays is the server's to decide: every write of it that a client might forge, tried over
/// the real client, is refused or bounded by what play can earn, while what the game itself sends still moves the team.
/// </summary>
public sealed class ServerRulesTests : ServerTest
{
    /// <summary>
    /// Thirty characters, far below MetadataBytes, so a team created with it is never refused for
    /// its size.
    /// </summary>
    private const string Open = """{"min_entry":0,"entry_type":0}""";

    // What a team's metadata may hold; the game's entry rule takes a few dozen bytes.
    private const int MetadataBytes = 1024;

    private TeamsSystem Mine => Metagame.GetTeamsSystem();

    /// <summary>
    /// The most one call may add to a team's points. The tests go one past it to be refused and
    /// take a quarter of it to be accepted.
    /// </summary>
    private static long TeamCap => PlayLimits.MaxPerCall(PlayLimits.Team);

    private static long SoloCap => PlayLimits.MaxPerCall(PlayLimits.Solo);

    [Fact]
    public void TeamPointsExperienceAndScoresMoveOnlyByWhatPlayCanEarn()
    {
        var team = Await(Mine.CreateAsync("Foxes", "", true, "8", "en", Open));
        Figures Snapshot() => this.Snapshot(team.Id);
        // The server stamps the player's weekly points with the same moment, so it is computed
        // from the host's clock and not the machine's.
        var weekEnd = (LeagueService.WeekStart(Host.Clock.GetUtcNow()) + LeagueService.Week).ToUnixTimeSeconds();
        // Operation 1 sets a value and 2 adds to it. The empty second list is for private stats,
        // which one of the refused cases below fills instead.
        TeamStatUpdateRequest Update(params (string Name, long Value, int Op)[] changes) =>
            new(team.Id, [.. changes.Select(change => new TeamStatUpdate(change.Name, change.Value, change.Op))], []);

        // What the game sends for a won level while the team plays in no tournament: the team's points and the player's
        // move; its prestige, level and room wait for a tournament's end.
        Assert.Null(
            Verdict(
                Me.CustomUpdateTeamStatsAsync(
                    Update(
                        ("teamPointsWeekly", 120, 1),
                        ("teamPointsWeeklyExpireUnixTimestamp", weekEnd, 1),
                        ("teamPointsGlobal", 120, 2)
                    )
                )
            )
        );
        // The reference for the rest of the test: after forged writes the figures must equal this
        // again.
        var honest = Snapshot();
        Assert.Equal((120, 120, 0, 1, 20), (honest.Weekly, honest.Global, honest.Xp, honest.Level, honest.Capacity));
        // The test never wrote these three. The server derived them from the team's update, which
        // is why a client's own values for them can be ignored later.
        Assert.Equal((120, weekEnd, 120), (honest.MyWeekly, honest.MyExpiry, honest.MyTotal));

        (string Case, Func<Task<string>> Write)[] refused =
        [
            (
                "all-time points set by hand",
                () => Me.CustomUpdateTeamStatsAsync(Update(("teamPointsGlobal", 9_000_000_000_000_000_000, 1)))
            ),
            (
                "all-time points past a call's cap",
                () => Me.CustomUpdateTeamStatsAsync(Update(("teamPointsGlobal", TeamCap + 1, 2)))
            ),
            ("all-time points taken away", () => Me.CustomUpdateTeamStatsAsync(Update(("teamPointsGlobal", -5, 2)))),
            (
                "weekly points set alone",
                () => Me.CustomUpdateTeamStatsAsync(Update(("teamPointsWeekly", 1_000_000_000_000_000, 1)))
            ),
            (
                "weekly points beyond the level's",
                () =>
                    Me.CustomUpdateTeamStatsAsync(
                        Update(("teamPointsWeekly", 1_000_000, 2), ("teamPointsGlobal", 10, 2))
                    )
            ),
            (
                "all-time points twice in a call",
                () => Me.CustomUpdateTeamStatsAsync(Update(("teamPointsGlobal", 100, 2), ("teamPointsGlobal", 100, 2)))
            ),
            ("experience", () => Me.CustomUpdateTeamStatsAsync(Update(("xp", 9000, 1)))),
            ("level", () => Me.CustomUpdateTeamStatsAsync(Update(("level", 12, 1)))),
            ("league tier", () => Me.CustomUpdateTeamStatsAsync(Update(("teamTier", 3, 1)))),
            ("a private stat", () => Me.CustomUpdateTeamStatsAsync(new(team.Id, [], [new("teamPointsWeekly", 5, 1)]))),
            (
                "a roll past a call's cap",
                () =>
                    Me.CustomTeamEventLeaderboardRollAsync(
                        new(LeagueService.TeamBoard, team.Id, "1000000000000000", 0, 1, true)
                    )
            ),
        ];
        // The case's name goes into the message, as the line number alone wouldn't tell which
        // write of the table got through.
        foreach (var (name, write) in refused)
            Assert.True(Verdict(write()) is not null, $"{name} was taken");
        // Figures is a record and compares by value, so one assertion covers all nine numbers and
        // catches a write that was refused but partly applied.
        Assert.Equal(honest, Snapshot());

        // Taken, but the server's own figures stand: the chests opened, and the player's stamped stats.
        Assert.Null(Verdict(Me.CustomUpdateTeamStatsAsync(Update(("teamChestsOpened", 99, 1)))));
        // Sent as one batch with avatarId, an ordinary stat, so the call as a whole is taken
        // although the three point stats in it have no effect.
        Await(
            Metagame
                .GetStatsSystem()
                .UpdateAsync(
                    [
                        new("playerTeamPointsWeekly", 1_000_000_000_000_000, StatOperator.Set),
                        new("playerTeamPointsWeeklyExpireUnixTimestamp", long.MaxValue, StatOperator.Set),
                        new("playerTeamPointsTotal", 1_000_000_000, StatOperator.Delta),
                        new("avatarId", 7, StatOperator.Set),
                    ],
                    null
                )
        );
        Assert.Equal(honest, Snapshot());
        // Unlike the point stats, which are quietly ignored, the solo tier makes the whole call
        // fail.
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Metagame.GetStatsSystem().UpdateAsync([new("soloTier", 7, StatOperator.Set)], null))
        );

        // Points gathered before the team qualified join its score once, and no faster than play earns them: a member
        // who adds as fast as the server answers adds a few dozen levels' worth, not a thousand calls' worth.
        Assert.Null(
            Verdict(Me.CustomTeamEventLeaderboardRollAsync(new(LeagueService.TeamBoard, team.Id, "0", 0, 1, true)))
        );
        // The same roll again, as a client that repeats a call would send it. It is answered
        // without an error but must not add the 120 points a second time, which would make the
        // score 240.
        Assert.Null(
            Verdict(Me.CustomTeamEventLeaderboardRollAsync(new(LeagueService.TeamBoard, team.Id, "0", 0, 1, true)))
        );
        Assert.Equal(120, TeamScore(team.Id));
        // Sixty quarters ask for fifteen times the cap. Each call is below the cap and is answered
        // as taken, even once the allowance is spent.
        for (var i = 0; i < 60; i++)
            Assert.Null(
                Verdict(Me.CustomUpdateTeamEventLeaderboardAsync(new(team.Id, LeagueService.TeamBoard, TeamCap / 4)))
            );
        // Only about one cap's worth may arrive on top of the 120 points, whatever the number of
        // calls. The slack is counted in levels: four below, one above.
        Assert.InRange(
            TeamScore(team.Id),
            120 + TeamCap - 4 * PlayLimits.TeamPointsCeiling,
            120 + TeamCap + PlayLimits.TeamPointsCeiling
        );
        // Points added through the board must move the team's all-time points by the same amount,
        // or the two would drift apart.
        Assert.Equal(TeamScore(team.Id), Snapshot().Global);
        // One point past the cap is refused outright, where the calls above were merely limited.
        Assert.Equal(
            ErrorResponse.InvalidRequestParameter,
            Verdict(Me.CustomUpdateTeamEventLeaderboardAsync(new(team.Id, LeagueService.TeamBoard, TeamCap + 1)))
        );

        // The solo board likewise: a call past a whole allowance is refused, and repetition is bounded per time.
        var boards = Boards();
        Assert.Null(Verdict(Me.CustomEventLeaderboardRollAsync(new(LeagueService.SoloBoard, 1))));
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(boards.UpdateAsync(LeagueService.SoloBoard, 100_000, 0, null, false))
        );
        // Two hundred quarters ask for fifty times the cap, and the range below still allows only
        // about one.
        for (var i = 0; i < 200; i++)
            Await(boards.UpdateAsync(LeagueService.SoloBoard, SoloCap / 4, 0, null, false));
        var mine = Await(boards.GetAsync(LeagueService.SoloBoard)).Scores.Single(row => row.Id == App.PlayerId).Score;
        Assert.InRange(mine, SoloCap - 4 * PlayLimits.BrillianceCeiling, SoloCap + PlayLimits.BrillianceCeiling);
        // The allowance comes back with the clock, at the pace of a player.
        Host.Clock.Adjust(TimeSpan.FromMinutes(1));
        // Asks for a quarter of the cap, but with the allowance spent the gain is decided by what
        // one minute gave back: LevelsPerMinute levels at BrillianceCeiling points each.
        Await(boards.UpdateAsync(LeagueService.SoloBoard, SoloCap / 4, 0, null, false));
        var later = Await(boards.GetAsync(LeagueService.SoloBoard)).Scores.Single(row => row.Id == App.PlayerId).Score;
        Assert.InRange(
            later - mine,
            PlayLimits.LevelsPerMinute * PlayLimits.BrillianceCeiling - 1,
            PlayLimits.LevelsPerMinute * PlayLimits.BrillianceCeiling + PlayLimits.BrillianceCeiling
        );
    }

    [Fact]
    public void AClaimIsFinal_AndOnlyTheServersAnnouncementsGiveGifts()
    {
        // One gift of exactly 100 coins is what a player may file on its own behalf; the cases
        // below vary the amount, the currency, the kind and the number of gifts.
        var welcome = Message(("ADJUST_CURRENCY", new { currency = "Coins", amount = 100 }));
        Assert.Null(Verdict(Me.CreateNotificationAsync(welcome)));
        // Single also proves that the player held no other notification before the welcome.
        var id = Listed().Single().Id;
        Assert.Null(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })));

        (string Case, Func<Task<string>> Write)[] refused =
        [
            ("unclaiming a claim", () => Me.MarkNotificationsAsync(new() { IdsMarkUnclaimedDecoded = [id] })),
            ("claiming twice", () => Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })),
            (
                "coins of one's own",
                () => Me.CreateNotificationAsync(Message(("ADJUST_CURRENCY", new { currency = "Coins", amount = 25 })))
            ),
            (
                "hearts of one's own",
                () =>
                    Me.BatchCreateNotificationsAsync(
                        new([App.PlayerId], Message(("ADJUST_CURRENCY", new { currency = "Hearts", amount = 100 })))
                    )
            ),
            ("a portrait", () => Me.CreateNotificationAsync(Message(("GRANT_PORTRAIT", new { portraitId = "owl" })))),
            (
                "the welcome's gift and more",
                () =>
                    Me.CreateNotificationAsync(
                        Message(
                            ("ADJUST_CURRENCY", new { currency = "Coins", amount = 100 }),
                            ("ADJUST_CURRENCY", new { currency = "Coins", amount = 100 })
                        )
                    )
            ),
        ];
        // None of these may file anything either: the count below would then no longer be one.
        foreach (var (name, write) in refused)
            Assert.True(Verdict(write()) is not null, $"{name} was taken");

        // A game that lost its preferences files the welcome again: it is answered as done, and nothing is filed.
        Assert.Null(Verdict(Me.CreateNotificationAsync(welcome)));
        var held = Listed().Single();
        // The content is JSON whose data field is again JSON in a string, hence two parses. The
        // claim must still stand, as a refiled welcome that reset it would pay out twice.
        Assert.True((bool)JObject.Parse((string)JObject.Parse(held.Content)["data"]!)["claimed"]!);
        // A message without gifts is the player's to file.
        Assert.Null(Verdict(Me.CreateNotificationAsync(Message())));
        // The welcome and the message without gifts.
        Assert.Equal(2, Listed().Count);
    }

    [Fact]
    public void OversizedMetadata_ChatTypesThatAreNoWholeNumbers_AndAnotherEnvironmentsTokenAreRefused()
    {
        var bulky = JsonConvert.SerializeObject(
            new
            {
                min_entry = 0,
                entry_type = 0,
                filler = new string('x', 1_000_000),
            }
        );
        // A million characters, far past the limit; the next case comes in just above it.
        Assert.Throws<ServerRefusalException>(() => Await(Mine.CreateAsync("Wrens", "", true, "1", "en", bulky)));
        // The filler alone is 1024 characters, so the field names and braces around it carry the
        // whole just over the limit.
        Assert.Throws<ServerRefusalException>(() =>
            Await(
                Mine.CreateAsync(
                    "Wrens",
                    "",
                    true,
                    "1",
                    "en",
                    JsonConvert.SerializeObject(
                        new
                        {
                            min_entry = 0,
                            entry_type = 0,
                            filler = new string('x', MetadataBytes),
                        }
                    )
                )
            )
        );
        // The same arguments with small metadata are taken, so the two refusals above were about
        // the size and nothing else.
        var team = Await(Mine.CreateAsync("Wrens", "", true, "1", "en", Open));
        Await(Mine.RefreshAsync());
        // The limit holds for a later change as well; otherwise a team could be created small and
        // blown up afterwards.
        Assert.Throws<ServerRefusalException>(() => Await(Mine.UpdateAsync(null, null, null, null, null, bulky)));
        // Reads the team back from the server to show that the refused update left its metadata as
        // it was in size.
        Assert.True(Await(Mine.GetAsync(team.Id)).Metadata.Length < MetadataBytes);

        var channel = Await(Server.Client.JoinChatAsync(Me.Session, team.Id)).ChannelId;
        // Inserted as raw JSON text. It is the written form that counts: 6e0 equals 6 and -0.0
        // equals 0, yet both are refused, as is a number inside a string.
        foreach (var type in new[] { "3.0", "6e0", "100.0", "1E2", "-0.0", "\"3.0\"" })
            Assert.Throws<ServerRefusalException>(() =>
                Await(
                    Server.Client.WriteChatMessageAsync(
                        Me.Session,
                        channel,
                        $$"""{"message":"hi","messageType":{{type}}}"""
                    )
                )
            );
        // A plain whole number and a missing type are both taken, so the refusals above come from
        // the form of the type and not from the channel or the message.
        Await(Server.Client.WriteChatMessageAsync(Me.Session, channel, """{"message":"hi","messageType":0}"""));
        Await(Server.Client.WriteChatMessageAsync(Me.Session, channel, """{"message":"hi"}"""));

        // Created directly in the database, so that the tokens can name a player who exists.
        var id = InDatabase(db => Players.Create(db, Host.Clock.GetUtcNow()));
        // Issued by the backend's own token service, so the signature and lifetime are good and
        // app_env is the only difference between the two tokens.
        string Token(string environment) =>
            Backend.Context.Tokens.Issue(
                TokenKinds.Player,
                id,
                TimeSpan.FromHours(1),
                new() { ["app_env"] = environment }
            );
        Assert.Throws<ServerRefusalException>(() => Await(Server.Client.LogInAsync(Token("dev"), create: true, [])));
        // Logging in finds the player the token names; create: true must not make a second one.
        Assert.Equal(id, Await(Server.Client.LogInAsync(Token("prod"), create: true, [])).UserId);
    }

    [Fact]
    public void TheGiftVerbOnADatabaseItCannotWriteSaysSo_AndALooseKeyFileIsClosedOnStart()
    {
        var folder = Path.Combine(Folders.Data, "operator");
        Directory.CreateDirectory(folder);
        // Plain text where the command expects its database, so opening or writing it has to fail.
        File.WriteAllText(Path.Combine(folder, "backend.db"), "not a database");
        var error = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is kept and put back in
        // the finally even if the command throws.
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            var code = Await(
                GiftCommand.RunAsync(
                    new[] { "--data", folder, "--player", "p", "--currency", "Coins", "--amount", "5" },
                    TimeProvider.System
                )
            );
            // The failure must come back as an exit code with a message, not as an exception,
            // since an operator runs this from a shell.
            Assert.Equal(1, code);
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.StartsWith("The gift could not be written to the database:", error.ToString());

        // Windows has no Unix file modes, and the calls below would throw there.
        if (OperatingSystem.IsWindows())
            return;
        var keys = Path.Combine(Folders.Data, "keys");
        Directory.CreateDirectory(keys);
        // The first call creates the key file; the second, after the mode has been loosened, loads
        // the existing one.
        SigningKeys.LoadOrCreate(keys);
        var key = Path.Combine(keys, SigningKeys.RsaFileName);
        // Mode 644: the group and others can read the private key.
        File.SetUnixFileMode(
            key,
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead
        );
        SigningKeys.LoadOrCreate(keys);
        // Mode 600 again: loading must narrow the file to its owner, not only create it that way.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
    }

    /// <summary>
    /// Builds a new system over the player's current session on every call, so no scores remembered
    /// from an earlier read can reach an assertion. It is refreshed before it is handed out.
    /// </summary>
    private EventLeaderboardsSystem Boards()
    {
        var server = new ServerSystem(Server.Client, () => Task.FromResult<ServerSession?>(Me.Session));
        Await(server.RefreshAsync());
        return new EventLeaderboardsSystem(server);
    }

    /// <summary>
    /// The first page of up to 100, which is far more than a test here files.
    /// </summary>
    private IReadOnlyList<ServerNotification> Listed() =>
        Await(Server.FetchPlayerNotificationsAsync(100, null))!.Notifications;

    /// <summary>
    /// The layers matter: the outer object's data field is a string that itself holds JSON, and the
    /// gifts lie within that. With no arguments the gift list is empty, which makes a message the
    /// player may file.
    /// </summary>
    private static LxCreateNotificationRequest Message(params (string Name, object Data)[] gifts) =>
        new(
            "Hello",
            App.PlayerId,
            103,
            JsonConvert.SerializeObject(
                new
                {
                    data = JsonConvert.SerializeObject(
                        new
                        {
                            itemType = "MESSAGE",
                            expirationDate = "2999-01-01T00:00:00Z",
                            data = new
                            {
                                gifts = gifts.Select(gift => new { name = gift.Name, data = gift.Data }),
                                message = new
                                {
                                    type = "Reward",
                                    title = "Thanks",
                                    blueprint = "BasicAlternatingTextImage",
                                    data = Array.Empty<object>(),
                                },
                            },
                        }
                    ),
                }
            )
        );

    /// <summary>
    /// Single fails if the team is missing from the board or listed twice, so a score is never read
    /// from the wrong row.
    /// </summary>
    private long TeamScore(string teamId) =>
        Await(Boards().GetAsync(LeagueService.TeamBoard)).Scores.Single(row => row.Id == teamId).Score;

    /// <summary>
    /// Gathers the team's figures through the game client and the player's from the database, so
    /// that the stored values are compared and not a client's copy of them.
    /// </summary>
    private Figures Snapshot(string teamId)
    {
        var team = Await(Mine.GetAsync(teamId));
        var stats = JObject.Parse(team.Metadata)["stats"]!;
        // A stat that was never written is absent from the metadata and reads as 0, so a team
        // without experience compares cleanly.
        long Team(string name) => (long?)stats[name]?["value"] ?? 0;
        var mine = InDatabase(db =>
                db.Query<(string Name, long Value)>(
                    "SELECT name, value FROM player_stats WHERE player_id = @id",
                    new { id = App.PlayerId }
                )
            )
            .ToDictionary(row => row.Name, row => row.Value);
        // Inside this method the name Me means this lookup and hides the client property used
        // elsewhere in the class. A stat without a row reads as 0.
        long Me(string name) => mine.GetValueOrDefault(name);
        return new(
            Team("teamPointsWeekly"),
            Team("teamPointsGlobal"),
            Team("xp"),
            Team("level"),
            Team("teamChestsOpened"),
            team.MaxCount,
            Me("playerTeamPointsWeekly"),
            Me("playerTeamPointsWeeklyExpireUnixTimestamp"),
            Me("playerTeamPointsTotal")
        );
    }

    /// <summary>
    /// A record for its value equality: two snapshots are equal exactly when each number is.
    /// </summary>
    private sealed record Figures(
        long Weekly,
        long Global,
        long Xp,
        long Level,
        long ChestsOpened,
        int Capacity,
        long MyWeekly,
        long MyExpiry,
        long MyTotal
    );
}
