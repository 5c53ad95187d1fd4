using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>
/// What play can earn. A won level has a ceiling of brilliance that the game's own rules set (stars, bonus goals, a
/// bot's bonus and the team league's), and of team points that the brilliance turns into, and a player wins at most a
/// few levels a minute. So what a player adds to the solo board, and to their team, is bounded per call and per time
/// by an allowance of each kind: it holds <see cref="BurstLevels"/> levels' worth when whole and refills at
/// <see cref="LevelsPerMinute"/> levels' worth a minute on the backend's clock. What goes past it is not added.
/// </summary>
public static class PlayLimits
{
    public const int LevelsPerMinute = 3;
    public const int BurstLevels = 30;

    public const string Solo = "solo";
    public const string Team = "team";

    /// <summary>The most brilliance that one won level earns, with every bonus the game gives.</summary>
    public static readonly long BrillianceCeiling;

    /// <summary>The most team points that one won level earns.</summary>
    public static readonly long TeamPointsCeiling;

    static PlayLimits()
    {
        using var economy = Document("economy_core.json");
        using var bots = Document("bot.json");
        using var teamLeagues = Document("leagues_server_teams.json");
        using var soloLeagues = Document("leagues_server.json");
        using var teams = Document("teams.json");
        var root = economy.RootElement;
        var levelBrilliance =
            Math.Max(
                root.GetProperty("BrilliancePointsThreeBonusGoals").GetInt64(),
                Math.Max(
                    root.GetProperty("BrilliancePointsTwoBonusGoals").GetInt64(),
                    root.GetProperty("BrilliancePointsOneBonusGoal").GetInt64()
                )
            )
            + 3 * root.GetProperty("BrilliancePointsPerStar").GetInt64()
            + new[] { "HardBonusBrillianceByStars", "VeryHardBonusBrillianceByStars" }
                .SelectMany(name => bots.RootElement.GetProperty(name).EnumerateObject())
                .Max(bonus => bonus.Value.GetInt64());
        var teamLeagueBonus = teamLeagues
            .RootElement.GetProperty("TeamLeagueMultipliers")
            .EnumerateArray()
            .Where(entry => entry.GetProperty("Type").GetString() == "Brilliance")
            .SelectMany(entry => entry.GetProperty("MultipliersByTier").EnumerateObject())
            .Max(tier => tier.Value.GetDouble());
        var soloBonus = soloLeagues
            .RootElement.GetProperty("TeamPointsBonusMultiplier")
            .EnumerateObject()
            .Max(bucket => bucket.Value.GetDouble());
        BrillianceCeiling = (long)Math.Ceiling(levelBrilliance * (1 + Math.Max(0, teamLeagueBonus)));
        TeamPointsCeiling = (long)
            Math.Ceiling(
                BrillianceCeiling
                    * teams.RootElement.GetProperty("BrillianceToTeamPointsMultiplier").GetInt64()
                    * (1 + Math.Max(0, soloBonus))
            );
    }

    public static long CeilingOf(string kind) => kind == Team ? TeamPointsCeiling : BrillianceCeiling;

    /// <summary>The most that one call may add: a whole allowance.</summary>
    public static long MaxPerCall(string kind) => BurstLevels * CeilingOf(kind);

    /// <summary>Takes up to <paramref name="points"/> from the player's allowance of the kind and answers how many it
    /// gave: all of them while the allowance holds them, less once the player adds faster than anyone plays.</summary>
    public static long Take(Transaction db, string playerId, string kind, long points, DateTimeOffset now) =>
        points <= 0 ? 0 : Grant(db, playerId, kind, points, now, db.Find<long?>(Allowance, new { playerId, kind }));

    private const string Allowance =
        "SELECT whole_at FROM play_allowances WHERE player_id = @playerId AND kind = @kind";

    /// <summary>
    /// As <see cref="Take"/>, with the allowance read ahead, with the transaction's next statement (see <see
    /// cref="Transaction.ReadAhead{T}"/>): the function answered takes from it once that statement has run.
    /// </summary>
    public static Func<long, long> TakeAhead(Transaction db, string playerId, string kind, DateTimeOffset now)
    {
        var (read, stored) = (false, (long?)null);
        db.ReadAhead<long?>(Allowance, new { playerId, kind }, rows => (read, stored) = (true, rows.FirstOrDefault()));
        return points =>
            points <= 0 ? 0
            : read ? Grant(db, playerId, kind, points, now, stored)
            : Take(db, playerId, kind, points, now);
    }

    private static long Grant(
        Transaction db,
        string playerId,
        string kind,
        long points,
        DateTimeOffset now,
        long? stored
    )
    {
        var perMs = (double)LevelsPerMinute * CeilingOf(kind) / 60_000;
        var burst = (double)MaxPerCall(kind);
        var nowMs = now.ToUnixTimeMilliseconds();
        var wholeAt = Math.Max(nowMs, stored ?? 0);
        var used = (wholeAt - nowMs) * perMs;
        var granted = (long)Math.Clamp(Math.Floor(burst - used), 0, points);
        if (granted == 0)
            return 0;
        // Nothing reads it back here: on the database server it goes with the next read or the commit.
        db.Later(
            """
            INSERT INTO play_allowances VALUES (@playerId, @kind, @wholeAt)
              ON CONFLICT (player_id, kind) DO UPDATE SET whole_at = excluded.whole_at
            """,
            new
            {
                playerId,
                kind,
                wholeAt = wholeAt + (long)Math.Ceiling(granted / perMs),
            }
        );
        return granted;
    }

    public static void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM play_allowances WHERE player_id = @playerId", new { playerId });

    private static JsonDocument Document(string name)
    {
        using var stream =
            typeof(PlayLimits).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The backend was built without {name}.");
        return JsonDocument.Parse(stream);
    }
}
