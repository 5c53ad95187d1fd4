namespace Lexmoor.Backend;

/// <summary>
/// What a device's login with its last token reads before it signs: the device's row, the token's player as it stands
/// now, and that player's identities by provider. One statement reads all three, where three statements took longer
/// than the rest of the login's transaction.
/// </summary>
/// <param name="Identities">As <see cref="LinkedIdentity.AllOf"/> gives them for <paramref name="Player"/>; null when
/// the token's player was merged into another, whose identities are read apart.</param>
internal sealed record LoginRows(Devices.Device? Device, Player? Player, Dictionary<string, string>? Identities)
{
    public static LoginRows Read(Transaction db, DeviceIds ids, string playerId)
    {
        var rows = db.Query<Row>(
            """
            SELECT d.synthetic_id AS device_synthetic_id, d.player_id AS device_player_id, p.id AS player_id,
              p.created_at, p.highest_app_version, p.time_offset, p.merged_into, p.forgotten, i.provider, i.identity
            FROM (SELECT 1 AS one) AS start
              LEFT JOIN devices AS d ON d.id_hash = @hash
              LEFT JOIN players AS p ON p.id = @playerId
              LEFT JOIN identities AS i ON i.player_id = p.id
            ORDER BY i.seq DESC
            """,
            new { hash = Devices.HashOf(ids), playerId }
        );
        var first = rows[0];
        var device = first is { DeviceSyntheticId: { } syntheticId, DevicePlayerId: { } owner }
            ? new Devices.Device(syntheticId, owner)
            : null;
        if (first.PlayerId is not { } id)
            return new(device, null, null);
        var player = new Player
        {
            Id = id,
            CreatedAt = first.CreatedAt ?? 0,
            HighestAppVersion = first.HighestAppVersion,
            TimeOffset = first.TimeOffset,
            MergedInto = first.MergedInto,
            Forgotten = first.Forgotten is not (null or 0),
        };
        // The player who stands for a merged one now, as Players.Resolve gives it.
        if (player.MergedInto is { } parent)
            return new(device, Players.Find(db, parent), null);
        // The latest of each provider's, as a merge can leave two.
        Dictionary<string, string> identities = [];
        foreach (var row in rows)
        {
            if (row is { Provider: { } provider, Identity: { } identity })
                identities.TryAdd(provider, identity);
        }
        return new(device, player, identities);
    }

    private sealed class Row
    {
        public string? DeviceSyntheticId { get; init; }
        public string? DevicePlayerId { get; init; }
        public string? PlayerId { get; init; }
        public long? CreatedAt { get; init; }
        public string? HighestAppVersion { get; init; }
        public long? TimeOffset { get; init; }
        public string? MergedInto { get; init; }
        public long? Forgotten { get; init; }
        public string? Provider { get; init; }
        public string? Identity { get; init; }
    }
}
