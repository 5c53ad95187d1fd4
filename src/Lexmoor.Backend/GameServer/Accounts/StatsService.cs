using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>The players' stats, which their games set or add to.</summary>
internal sealed class StatsService : IBackendService
{
    private const string SoloTier = "soloTier";
    private const int MaxNameLength = 64;
    private const int MaxStatsPerPlayer = 100;

    private enum Operator
    {
        Unspecified,
        Set,
        Delta,
        Min,
        Max,
    }

    public static StatSheet Read(Transaction db, string playerId)
    {
        var stats = db.Query<Stat>("SELECT * FROM player_stats WHERE player_id = @playerId", new { playerId })
            .ToLookup(stat => stat.Public);
        return new StatSheet(stats[true].ToDictionary(stat => stat.Name), stats[false].ToDictionary(stat => stat.Name));
    }

    /// <summary>The league tier: only the server changes it, and a player's write of it is refused.</summary>
    public static void SetSoloTier(Transaction db, string playerId, int tier, DateTimeOffset now) =>
        Write(db, playerId, SoloTier, isPublic: true, tier, now);

    /// <summary>For a stat that the server stamps, such as the time a player joined a team.</summary>
    public static void SetPublic(Transaction db, string playerId, string name, long value, DateTimeOffset now) =>
        Write(db, playerId, name, isPublic: true, value, now);

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Post("stats/get", call => Read(call.Db, call.PlayerId));
        game.Post<Changes>("stats/update", Update);
    }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM player_stats WHERE player_id = @playerId", new { playerId });

    private static StatSheet Update(Call call, Changes changes)
    {
        changes.Public?.ForEach(change => Apply(call, change, isPublic: true));
        changes.Private?.ForEach(change => Apply(call, change, isPublic: false));
        var sheet = Read(call.Db, call.PlayerId);
        return sheet.Public.Count + sheet.Private.Count <= MaxStatsPerPlayer
            ? sheet
            : throw ApiException.InvalidPayload($"A player has at most {MaxStatsPerPlayer} stats.");
    }

    /// <summary>
    /// The stats that the server stamps from what was played and who joined what: a player's team points of the week,
    /// their week, their team points of all time, when they joined their team and the team chests they claimed
    /// there. The game writes them too, after
    /// the server has (and resets them on joining a team, which the server does then as well), so its writes are
    /// passed over rather than refused, lest the rest of its batch be lost with them.
    /// </summary>
    private static readonly HashSet<string> Stamped =
    [
        "playerTeamPointsWeekly",
        "playerTeamPointsWeeklyExpireUnixTimestamp",
        "playerTeamPointsTotal",
        "teamJoinDate",
        "teamChestsOpened",
    ];

    private static void Apply(Call call, Change? change, bool isPublic)
    {
        if (change is not { Name: { Length: > 0 and <= MaxNameLength } and not SoloTier })
            throw ApiException.InvalidPayload("A player cannot change a stat of that name.");
        if (Stamped.Contains(change.Name))
            return;
        var old = call.Db.Find<long?>(
            "SELECT value FROM player_stats WHERE player_id = @PlayerId AND public = @isPublic AND name = @Name",
            new
            {
                call.PlayerId,
                isPublic,
                change.Name,
            }
        );
        var value = (old, change.Operator) switch
        {
            ({ } current, Operator.Delta) => long.CreateSaturating((Int128)current + change.Value),
            ({ } current, Operator.Min) => Math.Min(current, change.Value),
            ({ } current, Operator.Max) => Math.Max(current, change.Value),
            _ => change.Value,
        };
        Write(call.Db, call.PlayerId, change.Name, isPublic, value, call.Now);
    }

    private static void Write(
        Transaction db,
        string playerId,
        string name,
        bool isPublic,
        long value,
        DateTimeOffset now
    ) =>
        // Nothing reads back what changed: on the database server it goes with the next read or the commit.
        db.Later(
            """
            INSERT INTO player_stats VALUES (@playerId, @name, @isPublic, @value, @seconds)
              ON CONFLICT (player_id, public, name) DO UPDATE SET value = excluded.value, update_time_sec = excluded.update_time_sec
            """,
            new
            {
                playerId,
                name,
                isPublic,
                value,
                seconds = now.ToUnixTimeSeconds(),
            }
        );

    private sealed record Change(string Name, long Value, Operator Operator);

    private sealed record Changes(List<Change?>? Public = null, List<Change?>? Private = null);
}
