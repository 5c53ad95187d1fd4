namespace Lexmoor.Backend;

/// <summary>Which player each device last signed in as.</summary>
internal static class Devices
{
    public static string? FindPlayer(Transaction db, DeviceIds ids) => Find(db, ids)?.PlayerId;

    /// <summary>Gives the device to the player, and returns the id by which tokens name the device.</summary>
    public static string Assign(Transaction db, DeviceIds ids, string playerId)
    {
        var syntheticId = Find(db, ids)?.SyntheticId ?? Guid.NewGuid().ToString();
        foreach (var hash in HashesOf(ids))
            db.Execute(
                "INSERT OR REPLACE INTO devices VALUES (@hash, @syntheticId, @playerId)",
                new
                {
                    hash,
                    syntheticId,
                    playerId,
                }
            );
        return syntheticId;
    }

    private static Device? Find(Transaction db, DeviceIds ids) =>
        HashesOf(ids)
            .Select(hash =>
                db.Find<Device>("SELECT synthetic_id, player_id FROM devices WHERE id_hash = @hash", new { hash })
            )
            .FirstOrDefault(device => device is not null);

    private static List<string> HashesOf(DeviceIds ids)
    {
        List<string> hashes = [];
        if (!string.IsNullOrWhiteSpace(ids.AndroidId))
            hashes.Add(LinkedIdentity.Hash("device:" + ids.AndroidId));
        if (!string.IsNullOrWhiteSpace(ids.InstallId))
            hashes.Add(LinkedIdentity.Hash("install:" + ids.InstallId));
        return hashes.Count > 0 ? hashes : throw ApiException.InvalidPayload("deviceIds names no device.");
    }

    private sealed record Device(string SyntheticId, string PlayerId);
}
