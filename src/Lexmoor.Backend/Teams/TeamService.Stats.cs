using System.Globalization;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// A team's stats, kept in its metadata where every team record shows them. They move only by the server's rules
/// from what was played: members report the team points that a won level earned, bounded by what play can earn, and
/// chests opened follow on the server as chests fill. Experience (prestige), and with it the level and the room for
/// members, comes only from where the team finished a week's tournament, so no member can raise them by hand.
/// </summary>
internal sealed partial class TeamService
{
    /// <summary>The experience at which each team level begins, from level 1.</summary>
    public const string LevelThresholds = "0,100,250,450,700,1000,1400,1900,2500,3200,4000,5000";

    private const string Xp = "xp";
    private const string Level = "level";
    private const string PointsGlobal = "teamPointsGlobal";
    private const string PointsWeekly = "teamPointsWeekly";
    private const string PointsWeeklyExpiry = "teamPointsWeeklyExpireUnixTimestamp";

    private const string ChestsOpened = "teamChestsOpened";

    private static readonly HashSet<string> MemberStats =
    [
        ChestsOpened,
        PointsWeekly,
        PointsWeeklyExpiry,
        PointsGlobal,
    ];

    private static void MapStats(GameRoutes game)
    {
        game.Rpc<StatUpdate>("CUSTOM_UPDATE_TEAM_STATS", UpdateStats);
        game.Post<TeamId>("teams/stats", ReadStats);
    }

    /// <summary>The level that an amount of experience reaches, from 1.</summary>
    public static int LevelOf(long xp) =>
        Math.Max(1, LevelThresholds.Split(',').Count(step => long.Parse(step, CultureInfo.InvariantCulture) <= xp));

    /// <summary>The members a team of a level has room for: one more for every level after the first.</summary>
    public static int CapacityOf(int level) => BaseCapacity + Math.Max(level, 1) - 1;

    /// <summary>The stats a new team starts with, the level thresholds among them, where the game reads them.</summary>
    private static JsonObject NewStats(DateTimeOffset now) =>
        new()
        {
            [Xp] = StatNode(Xp, 0, now, new JsonObject { ["prestigeToLevel"] = LevelThresholds }),
            [Level] = StatNode(Level, 1, now),
        };

    private static JsonObject StatNode(string name, long value, DateTimeOffset now, JsonObject? extra = null) =>
        new()
        {
            ["name"] = name,
            ["public"] = true,
            ["updateTimeSec"] = now.ToUnixTimeSeconds(),
            ["value"] = value,
            ["additionalProperties"] = extra ?? new JsonObject(),
        };

    /// <summary>
    /// What a member's game writes when a won level earns team points while the team plays in no tournament: the
    /// all-time points added, the weekly points with the same amount (added, or set when a new week starts), and the
    /// week's end. The server takes only the amount, bounds it by what play can earn, and moves the team's points and
    /// the member's own figures by its own rule. The count of chests opened is the
    /// server's too, counted as each chest fills; the game's write of it changes nothing.
    /// </summary>
    private static RpcReply UpdateStats(Call call, StatUpdate update)
    {
        if (MemberOf(call.Db, update.Id, call.PlayerId) is not { State: < TeamRole.JoinRequested })
            return RpcReply.Fail(RpcError.Unauthorized, "Only a team's members can change its stats.");
        var changes = update.Public ?? [];
        if (
            update.Private is { Count: > 0 }
            || changes.Any(change => change is null || !MemberStats.Contains(change.Name) || change.Operator is null)
        )
            return RpcReply.Fail(
                RpcError.InvalidRequestParameter,
                "A member can change only the stats that they earn."
            );
        long? earned = null,
            weekly = null;
        foreach (var change in changes.OfType<TeamStatChange>())
        {
            var fits = change.Name switch
            {
                PointsGlobal => change.Operator == StatOperator.Delta && change.Value >= 0 && earned is null,
                PointsWeekly => change.Operator is StatOperator.Delta or StatOperator.Set && weekly is null,
                PointsWeeklyExpiry => change.Operator == StatOperator.Set,
                _ => true,
            };
            if (!fits)
                return RpcReply.Fail(
                    RpcError.InvalidRequestParameter,
                    "Team points are earned by play: they are added once a call, never set."
                );
            if (change.Name == PointsGlobal)
                earned = change.Value;
            else if (change.Name == PointsWeekly)
                weekly = change.Value;
        }
        if (weekly is { } week && week != (earned ?? 0))
            return RpcReply.Fail(
                RpcError.InvalidRequestParameter,
                "The weekly team points grow by what the all-time points grow by."
            );
        if (earned > PlayLimits.MaxPerCall(PlayLimits.Team))
            return RpcReply.Fail(
                RpcError.InvalidRequestParameter,
                $"A call adds at most {PlayLimits.MaxPerCall(PlayLimits.Team)} team points."
            );
        RequireTeam(call.Db, update.Id);
        var granted = PlayLimits.Take(call.Db, call.PlayerId, PlayLimits.Team, earned ?? 0, call.Now);
        EarnPoints(call.Db, update.Id, call.PlayerId, granted, call.Now);
        return RpcReply.Ok;
    }

    /// <summary>
    /// The one rule by which team points move: what a member earned joins the team's weekly and all-time points, and
    /// the member's own weekly and all-time figures. Points are not experience: a week's points earn the team its
    /// prestige only through the place they bring it in the tournament.
    /// </summary>
    public static void EarnPoints(Transaction db, string teamId, string playerId, long points, DateTimeOffset at)
    {
        if (
            points <= 0
            || db.Find<string>("SELECT metadata FROM teams WHERE id = @teamId", new { teamId }) is not { } text
        )
            return;
        var metadata = Json.ParseObject(text) ?? [];
        if (metadata["stats"] is not JsonObject stats)
            metadata["stats"] = stats = NewStats(at);
        AddWeeklyPoints(stats, points, at);
        stats[PointsGlobal] = StatNode(
            PointsGlobal,
            long.CreateSaturating((Int128)(ValueOf(stats, PointsGlobal) ?? 0) + points),
            at
        );
        db.Later(
            "UPDATE teams SET metadata = @text WHERE id = @teamId",
            new { teamId, text = metadata.ToJsonString() }
        );

        var mine = StatsService.Read(db, playerId).Public;
        long Mine(string name) => mine.TryGetValue(name, out var stat) ? stat.Value : 0;
        var end = (LeagueService.WeekStart(at) + LeagueService.Week).ToUnixTimeSeconds();
        var myWeekly = Mine(PlayerPointsWeeklyExpiry) == end ? Mine(PlayerPointsWeekly) : 0;
        StatsService.SetPublic(db, playerId, PlayerPointsWeekly, long.CreateSaturating((Int128)myWeekly + points), at);
        StatsService.SetPublic(db, playerId, PlayerPointsWeeklyExpiry, end, at);
        StatsService.SetPublic(
            db,
            playerId,
            PlayerPointsTotal,
            long.CreateSaturating((Int128)Mine(PlayerPointsTotal) + points),
            at
        );
    }

    public const string PlayerPointsWeekly = "playerTeamPointsWeekly";
    public const string PlayerPointsWeeklyExpiry = "playerTeamPointsWeeklyExpireUnixTimestamp";
    public const string PlayerPointsTotal = "playerTeamPointsTotal";

    /// <summary>A chest that fills counts as one more opened, once.</summary>
    private static void CountChestOpened(Transaction db, string teamId, DateTimeOffset at)
    {
        if (db.Find<string>("SELECT metadata FROM teams WHERE id = @teamId", new { teamId }) is not { } text)
            return;
        var metadata = Json.ParseObject(text) ?? [];
        if (metadata["stats"] is not JsonObject stats)
            metadata["stats"] = stats = NewStats(at);
        stats[ChestsOpened] = StatNode(ChestsOpened, (ValueOf(stats, ChestsOpened) ?? 0) + 1, at);
        db.Execute(
            "UPDATE teams SET metadata = @text WHERE id = @teamId",
            new { teamId, text = metadata.ToJsonString() }
        );
    }

    /// <summary>Adds to the weekly points while their week runs; a week that has ended starts again from these points,
    /// and lasts until the league week's end.</summary>
    private static void AddWeeklyPoints(JsonObject stats, long points, DateTimeOffset at)
    {
        var now = at.ToUnixTimeSeconds();
        var expiry = ValueOf(stats, PointsWeeklyExpiry) ?? 0;
        var running = expiry >= now;
        var weekly = running ? long.CreateSaturating((Int128)(ValueOf(stats, PointsWeekly) ?? 0) + points) : points;
        if (!running)
            expiry = (LeagueService.WeekStart(at) + LeagueService.Week).ToUnixTimeSeconds();
        stats[PointsWeekly] = StatNode(PointsWeekly, weekly, at);
        stats[PointsWeeklyExpiry] = StatNode(PointsWeeklyExpiry, expiry, at);
    }

    private static long? ValueOf(JsonObject stats, string name) =>
        stats[name]?["value"] is JsonValue value && value.TryGetValue(out long number) ? number : null;

    private static object ReadStats(Call call, TeamId id)
    {
        var team = RequireTeam(call.Db, id.Id);
        var stats = Json.ParseObject(team.Metadata)?["stats"] as JsonObject ?? NewStats(call.Now);
        return new { @public = stats, @private = new JsonObject() };
    }

    private enum StatOperator
    {
        Unspecified,
        Set,
        Delta,
        Min,
        Max,
    }

    private sealed record StatUpdate(
        string Id,
        List<TeamStatChange?>? Public = null,
        List<TeamStatChange?>? Private = null
    );

    private sealed record TeamStatChange(string Name, long Value, int OperatorNumber)
    {
        [System.Text.Json.Serialization.JsonPropertyName("operator")]
        public int OperatorNumber { get; init; } = OperatorNumber;

        [System.Text.Json.Serialization.JsonIgnore]
        public StatOperator? Operator => OperatorNumber is >= 0 and <= 4 ? (StatOperator)OperatorNumber : null;
    }
}
