using System.Globalization;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// A team's stats, kept in its metadata where every team record shows them. Members write the four that they earn;
/// experience, level, league tier and capacity are the server's, so that no member can raise them by hand.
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

    private static readonly HashSet<string> MemberStats =
    [
        "teamChestsOpened",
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
        var team = RequireTeam(call.Db, update.Id);
        var metadata = Json.ParseObject(team.Metadata) ?? [];
        if (metadata["stats"] is not JsonObject stats)
            metadata["stats"] = stats = NewStats(call.Now);
        foreach (var change in changes.OfType<TeamStatChange>())
        {
            var old = ValueOf(stats, change.Name);
            var value = (old, change.Operator) switch
            {
                ({ } current, StatOperator.Delta) => long.CreateSaturating((Int128)current + change.Value),
                ({ } current, StatOperator.Min) => Math.Min(current, change.Value),
                ({ } current, StatOperator.Max) => Math.Max(current, change.Value),
                _ => change.Value,
            };
            stats[change.Name] = StatNode(change.Name, value, call.Now);
            // Experience follows the team points that members earn, and never falls.
            if (change.Name == PointsGlobal && value > (old ?? 0))
                AddXp(stats, value - (old ?? 0), call.Now);
        }
        var level = LevelOf(ValueOf(stats, Xp) ?? 0);
        call.Db.Execute(
            "UPDATE teams SET metadata = @text, max_count = @capacity, update_time_sec = @now WHERE id = @Id",
            new
            {
                team.Id,
                text = metadata.ToJsonString(),
                capacity = BaseCapacity + level - 1,
                now = call.Now.ToUnixTimeSeconds(),
            }
        );
        return RpcReply.Ok;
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

    private static void AddXp(JsonObject stats, long amount, DateTimeOffset now)
    {
        var xp = long.CreateSaturating((Int128)(ValueOf(stats, Xp) ?? 0) + amount);
        stats[Xp] = StatNode(Xp, xp, now, new JsonObject { ["prestigeToLevel"] = LevelThresholds });
        stats[Level] = StatNode(Level, LevelOf(xp), now);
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
