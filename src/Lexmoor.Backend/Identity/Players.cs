namespace Lexmoor.Backend;

/// <summary>The table of players.</summary>
public static class Players
{
    public static Player? Find(Transaction db, string id) =>
        db.Find<Player>("SELECT * FROM players WHERE id = @id", new { id });

    /// <summary>Whether the player exists and has been neither merged into another nor forgotten.</summary>
    public static bool IsLive(Transaction db, string id) =>
        db.Find<bool>("SELECT 1 FROM players WHERE id = @id AND forgotten = 0 AND merged_into IS NULL", new { id });

    /// <summary>Refuses, as unauthorized, a caller whose player is gone, with the work's first statement.</summary>
    public static void RequireLive(Transaction db, string id) =>
        db.Require<bool>(
            "SELECT 1 FROM players WHERE id = @livePlayer AND forgotten = 0 AND merged_into IS NULL",
            new { livePlayer = id },
            live =>
            {
                if (!live)
                    throw ApiException.Unauthorized("The token's player no longer exists.");
            }
        );

    /// <summary>The player who stands for this id now: itself, or the one it was merged into.</summary>
    public static Player? Resolve(Transaction db, string id)
    {
        var player = Find(db, id);
        return player?.MergedInto is { } parent ? Find(db, parent) : player;
    }

    public static string Create(Transaction db, DateTimeOffset now)
    {
        var id = Guid.NewGuid().ToString();
        db.Execute(
            "INSERT INTO players (id, created_at) VALUES (@id, @createdAt)",
            new { id, createdAt = now.ToUnixTimeSeconds() }
        );
        return id;
    }

    /// <summary>Returns the player as it now is.</summary>
    internal static Player NoteAppVersion(Transaction db, Player player, string? appVersion)
    {
        if (!Version.TryParse(appVersion, out var version))
            return player;
        if (Version.TryParse(player.HighestAppVersion, out var highest) && version <= highest)
            return player;
        db.Execute(
            "UPDATE players SET highest_app_version = @appVersion WHERE id = @id",
            new { id = player.Id, appVersion }
        );
        return player.With(appVersion);
    }

    internal static void SetTimeOffset(Transaction db, string id, long? seconds) =>
        db.Execute("UPDATE players SET time_offset = @seconds WHERE id = @id", new { id, seconds });

    /// <summary>Earlier orphans of the orphan move too, so that no chain of merges is ever longer than one step. The
    /// orphan's identities come after the parent's, in their own order.</summary>
    internal static void Merge(Transaction db, string parent, string orphan)
    {
        var after = db.Find<long>(
            "SELECT coalesce(max(seq), 0) FROM identities WHERE player_id = @parent",
            new { parent }
        );
        db.Execute(
            """
            UPDATE devices SET player_id = @parent WHERE player_id = @orphan;
            UPDATE identities SET player_id = @parent, seq = seq + @after WHERE player_id = @orphan;
            UPDATE players SET merged_into = @parent WHERE id = @orphan OR merged_into = @orphan;
            """,
            new
            {
                parent,
                orphan,
                after,
            }
        );
    }

    /// <summary>The player's id and the ids of all that were merged into it.</summary>
    internal static List<string> AllIdsOf(Transaction db, string id) =>
        db.Query<string>("SELECT id FROM players WHERE id = @id OR merged_into = @id", new { id });

    internal static void Forget(Transaction db, string id) =>
        db.Execute(
            """
            DELETE FROM devices WHERE player_id = @id;
            DELETE FROM identities WHERE player_id = @id;
            UPDATE players SET forgotten = 1, created_at = 0, highest_app_version = NULL, time_offset = NULL WHERE id = @id;
            """,
            new { id }
        );
}
