using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lexmoor.ContentFilter;

namespace Lexmoor.Backend;

/// <summary>The players' game accounts: name, avatar and config data.</summary>
internal sealed class AccountService : IBackendService
{
    private const int MaxTextLength = 128;
    private const int MaxUsersPerCall = 100;
    private const int MaxConfigBytes = 512 * 1024;
    private const int MaxAvatarId = 10_000;

    public static bool Exists(Transaction db, string playerId) =>
        db.Find<bool>("SELECT 1 FROM game_accounts WHERE player_id = @playerId", new { playerId });

    public static void Create(Transaction db, string playerId, DateTimeOffset now)
    {
        db.Execute("INSERT INTO game_accounts (player_id) VALUES (@playerId)", new { playerId });
        StatsService.SetSoloTier(db, playerId, 0, now);
    }

    // The account with its public stats in one statement: on the database server each is a round trip, and every
    // chat message carries its sender's record.
    private const string AccountWithStats = """
        SELECT a.display_name, a.avatar_url, s.name, s.value, s.update_time_sec FROM game_accounts a
        LEFT JOIN player_stats s ON s.player_id = a.player_id AND s.public = 1
        WHERE a.player_id = @accountId
        ORDER BY s.name
        """;

    public static UserAccount? Find(Transaction db, string playerId) =>
        Account(playerId, db.Query<AccountWithStat>(AccountWithStats, new { accountId = playerId }));

    /// <summary>As <see cref="Find"/>, read with the transaction's next statement, which <paramref name="found"/>
    /// comes before (see <see cref="Transaction.ReadAhead{T}"/>).</summary>
    public static void FindAhead(Transaction db, string playerId, Action<UserAccount?> found) =>
        db.ReadAhead<AccountWithStat>(
            AccountWithStats,
            new { accountId = playerId },
            rows => found(Account(playerId, rows))
        );

    /// <summary>
    /// On the database server, an expression of the same rows as <see cref="Find"/> reads for the player that
    /// <c>@accountId</c> names, as JSON text, for a statement that sends them on unread; <see cref="FromRows"/> makes
    /// the account of them.
    /// </summary>
    public const string RowsAsJson = """
        coalesce((SELECT json_agg(json_build_array(a.display_name, a.avatar_url, s.name, s.value, s.update_time_sec)
          ORDER BY s.name) FROM game_accounts a
          LEFT JOIN player_stats s ON s.player_id = a.player_id AND s.public = 1
          WHERE a.player_id = @accountId)::text, '[]')
        """;

    /// <summary>The account of the rows that <see cref="RowsAsJson"/> read, or null where there were none.</summary>
    public static UserAccount? FromRows(string playerId, string rowsAsJson)
    {
        using var document = JsonDocument.Parse(rowsAsJson);
        List<AccountWithStat> rows = [];
        foreach (var row in document.RootElement.EnumerateArray())
            rows.Add(
                new AccountWithStat(
                    row[0].GetString() ?? "",
                    row[1].GetString() ?? "",
                    row[2].GetString(),
                    row[3].ValueKind == JsonValueKind.Null ? null : row[3].GetInt64(),
                    row[4].ValueKind == JsonValueKind.Null ? null : row[4].GetInt64()
                )
            );
        return Account(playerId, rows);
    }

    /// <summary>
    /// As <see cref="Find"/> for every player of a team up to the state given, in one statement rather than one a
    /// member: players with no game account are left out.
    /// </summary>
    public static Dictionary<string, UserAccount> OfTeam(Transaction db, string teamId, long lastState) =>
        db.Query<MemberAccountWithStat>(
                """
                SELECT m.player_id, a.display_name, a.avatar_url, s.name, s.value, s.update_time_sec FROM team_members m
                JOIN game_accounts a ON a.player_id = m.player_id
                LEFT JOIN player_stats s ON s.player_id = a.player_id AND s.public = 1
                WHERE m.team_id = @teamId AND m.state <= @lastState
                ORDER BY m.player_id, s.name
                """,
                new { teamId, lastState }
            )
            .GroupBy(row => row.PlayerId)
            .ToDictionary(
                rows => rows.Key,
                rows =>
                    Account(
                        rows.Key,
                        [
                            .. rows.Select(row => new AccountWithStat(
                                row.DisplayName,
                                row.AvatarUrl,
                                row.Name,
                                row.Value,
                                row.UpdateTimeSec
                            )),
                        ]
                    )!
            );

    private sealed record MemberAccountWithStat(
        string PlayerId,
        string DisplayName,
        string AvatarUrl,
        string? Name,
        long? Value,
        long? UpdateTimeSec
    );

    private static UserAccount? Account(string playerId, List<AccountWithStat> rows)
    {
        if (rows.Count == 0)
            return null;
        var publicStats = rows.Where(row => row.Name is not null)
            .ToDictionary(
                row => row.Name!,
                row => new Stat
                {
                    Name = row.Name!,
                    Public = true,
                    Value = row.Value ?? 0,
                    UpdateTimeSec = row.UpdateTimeSec ?? 0,
                }
            );
        var stats = JsonSerializer.Serialize(publicStats, Json.Wire);
        return new UserAccount(
            playerId,
            playerId,
            rows[0].DisplayName,
            rows[0].AvatarUrl,
            JsonSerializer.Serialize(new { stats })
        );
    }

    private sealed record AccountWithStat(
        string DisplayName,
        string AvatarUrl,
        string? Name,
        long? Value,
        long? UpdateTimeSec
    );

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Post<Lookup>("users/get", GetUsers);
        game.Post<Profile>("account/update", Update);
        game.Rpc<PlayerConfig>("UPDATE_PLAYER_CONFIG_DATA", UpdateConfig, MaxConfigBytes);
    }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM game_accounts WHERE player_id = @playerId", new { playerId });

    private static List<UserAccount> GetUsers(Call call, Lookup lookup) =>
        lookup.Ids.Count <= MaxUsersPerCall
            ? [.. lookup.Ids.Distinct().Select(id => Find(call.Db, id)).OfType<UserAccount>()]
            : throw ApiException.InvalidPayload($"At most {MaxUsersPerCall} users can be looked up at once.");

    private static RpcReply Update(Call call, Profile profile)
    {
        if (profile.DisplayName?.Length > MaxTextLength || profile.AvatarUrl?.Length > MaxTextLength)
            throw ApiException.InvalidPayload("The name or the avatar is too long.");
        // The game sends the name with each new portrait: only a name that changes is judged.
        var stored = call.Db.Find<string>(
            "SELECT display_name FROM game_accounts WHERE player_id = @PlayerId",
            new { call.PlayerId }
        );
        if (profile.DisplayName != stored)
            ModerationService.RequireAllowed(profile.DisplayName, FilterContext.UserName, "name");
        var avatar = profile.AvatarUrl is null ? null : AvatarOf(profile.AvatarUrl);
        call.Db.Execute(
            """
            UPDATE game_accounts
            SET display_name = coalesce(@DisplayName, display_name), avatar_url = coalesce(@AvatarUrl, avatar_url)
            WHERE player_id = @PlayerId
            """,
            new
            {
                call.PlayerId,
                profile.DisplayName,
                AvatarUrl = avatar,
            }
        );
        return RpcReply.Ok;
    }

    /// <summary>
    /// The portrait in a form that the game writes: the avatar's number, bare, or under "AvatarId" as older releases
    /// wrote it. It is kept as the bare number, which every release reads alike; anything else (an address, a script)
    /// is refused.
    /// </summary>
    private static string AvatarOf(string text)
    {
        if (
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bare)
            && bare <= MaxAvatarId
            && text.Length <= 5
        )
            return bare.ToString(CultureInfo.InvariantCulture);
        if (
            text.StartsWith('{')
            && Json.ParseObject(text) is { Count: 1 } written
            && written["AvatarId"] is JsonValue value
            && value.GetValueKind() == JsonValueKind.Number
            && value.TryGetValue(out int id)
            && id is >= 0 and <= MaxAvatarId
        )
            return id.ToString(CultureInfo.InvariantCulture);
        throw ApiException.InvalidPayload($"An avatar is the number of a portrait, from 0 to {MaxAvatarId}.");
    }

    private static RpcReply UpdateConfig(Call call, PlayerConfig config)
    {
        call.Db.Execute(
            "UPDATE game_accounts SET config = @text WHERE player_id = @PlayerId",
            new { call.PlayerId, text = JsonSerializer.Serialize(config, Json.Wire) }
        );
        return RpcReply.Ok;
    }

    private sealed record Lookup(List<string> Ids);

    private sealed record Profile(string? DisplayName = null, string? AvatarUrl = null);
}
