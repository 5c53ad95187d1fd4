namespace Lexmoor.Backend;

/// <summary>
/// Which player each device last signed in as. A device proves itself by the secret that it made at its first start and
/// sends as its <c>androidId</c>, of which only the hash is kept. Its install id proves nothing: the game shows it around.
/// </summary>
internal static class Devices
{
    /// <summary>The game makes 32 hexadecimal digits; anything much shorter could be guessed.</summary>
    private const int MinSecretLength = 16;

    private const int MaxSecretLength = 128;

    public static Device? Find(Transaction db, DeviceIds ids) =>
        db.Find<Device>(
            "SELECT synthetic_id, player_id FROM devices WHERE id_hash = @hash",
            new { hash = HashOf(ids) }
        );

    /// <summary>Gives the device to the player, and returns the id by which tokens name the device.</summary>
    /// <param name="found">What <see cref="Find"/> gave for these ids in the same transaction, with nothing written since.</param>
    public static string Assign(Transaction db, DeviceIds ids, string playerId, Device? found)
    {
        if (found?.PlayerId == playerId)
            return found.SyntheticId;
        var syntheticId = found?.SyntheticId ?? Guid.NewGuid().ToString();
        db.Execute(
            """
            INSERT INTO devices VALUES (@hash, @syntheticId, @playerId) ON CONFLICT (id_hash)
              DO UPDATE SET synthetic_id = excluded.synthetic_id, player_id = excluded.player_id
            """,
            new
            {
                hash = HashOf(ids),
                syntheticId,
                playerId,
            }
        );
        return syntheticId;
    }

    // A database of an older build also holds hashes of install ids, under another prefix, which no request can match.
    internal static string HashOf(DeviceIds ids) =>
        ids.AndroidId is { Length: >= MinSecretLength and <= MaxSecretLength } secret
        && !string.IsNullOrWhiteSpace(secret)
            ? LinkedIdentity.Hash("device:", secret)
            : throw ApiException.InvalidPayload(
                $"deviceIds.androidId must hold the device's secret, of {MinSecretLength} to {MaxSecretLength} characters."
            );

    public sealed record Device(string SyntheticId, string PlayerId);
}
