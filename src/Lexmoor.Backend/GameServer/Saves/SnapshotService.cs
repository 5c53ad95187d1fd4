/*
 * Takes backups of a save in two steps. Register inserts a row without data and returns an address
 * ending in a random secret, of which the table holds only the hash; Upload finds the row by that
 * hash, fills in the packed save and trims the player's older backups. Until then the row's data
 * is NULL, and List and Restore pass over it. Restore unpacks a backup and writes it through
 * SaveService as the player's current save.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>Keeps the latest backups of each player's save. One is registered first, and then uploaded to a one-time address.</summary>
internal sealed class SnapshotService : IBackendService
{
    private const string UploadPath = "snapshots/upload";
    private const int KeptPerPlayer = 30;

    // No device has this id, so each of the player's devices offers the restored save as a conflict.
    private const string RestoredOwner = "restored-snapshot";

    private static readonly TimeSpan UploadWindow = TimeSpan.FromMinutes(10);
    private static readonly RpcReply NotYours = RpcReply.Fail(
        RpcError.Unauthorized,
        "These are another player's snapshots."
    );

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Rpc<Snapshot>("SAVE_SNAPSHOT", Register);
        game.Rpc<Selection>("LIST_SNAPSHOTS", OwnOnly(List));
        game.Rpc<Selection>("DELETE_SNAPSHOTS", OwnOnly(Delete));
        game.Rpc<Selection>("RESTORE_SNAPSHOT", OwnOnly(Restore));
        // The secret in the path stands in for a login, so the player is taken from the row it
        // matches. The body is unpacked only to check it; the bytes are stored still packed, as
        // they came.
        game.Open.MapBytes(
            "PUT",
            UploadPath + "/{secret}",
            Access.Public,
            PlayerSave.MaxBytes,
            data =>
                PlayerSave.Unpack(data)?.IsIntact() == true
                    ? call => Upload(call, data)
                    : throw ApiException.InvalidPayload("The body is not a packed save.")
        );
    }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM snapshots WHERE player_id = @playerId", new { playerId });

    /// <summary>
    /// A request without a UserId counts as the caller's own. The handlers query by call.PlayerId,
    /// not by the selection's UserId.
    /// </summary>
    private static Func<Call, Selection, RpcReply> OwnOnly(Func<Call, Selection, RpcReply> handle) =>
        (call, selection) => (selection.UserId ?? call.PlayerId) == call.PlayerId ? handle(call, selection) : NotYours;

    private static string HashOf(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static Registered Register(Call call, Snapshot snapshot)
    {
        var secret = RandomNumberGenerator.GetHexString(48);
        // Clears the player's lapsed registrations before adding a new one. The new seq is one
        // above the player's highest, or 1 when there are no rows, and gives the order for listing
        // and trimming.
        call.Db.Execute(
            """
            DELETE FROM snapshots WHERE player_id = @PlayerId AND data IS NULL AND upload_deadline < @now;
            INSERT INTO snapshots
            VALUES (@id, @PlayerId, @DataSummary, @DeviceId, @CreatedAt, @WasDeviceSwitch, @hash, @deadline, NULL,
              (SELECT coalesce(max(seq), 0) + 1 FROM snapshots WHERE player_id = @PlayerId));
            """,
            new
            {
                id = Guid.NewGuid().ToString(),
                call.PlayerId,
                snapshot.DataSummary,
                snapshot.DeviceId,
                snapshot.CreatedAt,
                snapshot.WasDeviceSwitch,
                hash = HashOf(secret),
                now = call.Now.ToUnixTimeSeconds(),
                deadline = (call.Now + UploadWindow).ToUnixTimeSeconds(),
            }
        );

        // Another machine can only have come through an HTTPS proxy.
        var request = call.Http.Request;
        var scheme = request.Headers.ContainsKey("X-Forwarded-For") ? Uri.UriSchemeHttps : request.Scheme;
        return new Registered($"{scheme}://{request.Host}/{GameRoutes.Prefix}/{UploadPath}/{secret}");
    }

    private static RpcReply Upload(Call call, byte[] data)
    {
        // Finding the row and clearing its upload_hash are one statement, so a second upload to
        // the same address matches nothing and is refused. The last second of the deadline still
        // counts, as it does in Register's clean-up.
        var playerId =
            call.Db.Find<string>(
                """
                UPDATE snapshots SET data = @data, upload_hash = NULL
                WHERE upload_hash = @hash AND upload_deadline >= @now RETURNING player_id
                """,
                new
                {
                    data,
                    hash = HashOf(call.Route("secret")),
                    now = call.Now.ToUnixTimeSeconds(),
                }
            ) ?? throw ApiException.Forbidden("The upload address has been used or has expired.");
        // OFFSET 30 picks the 31st newest uploaded backup, and that one and all older go. With seq
        // 1 to 31 uploaded it picks 1 and deletes only that; with 30 or fewer the subquery is NULL
        // and nothing is deleted. Registrations still waiting for data are neither counted nor
        // deleted.
        call.Db.Execute(
            """
            DELETE FROM snapshots WHERE player_id = @playerId AND data IS NOT NULL AND seq <= (
              SELECT seq FROM snapshots WHERE player_id = @playerId AND data IS NOT NULL
              ORDER BY seq DESC LIMIT 1 OFFSET @KeptPerPlayer)
            """,
            new { playerId, KeptPerPlayer }
        );
        return RpcReply.Ok;
    }

    private static Listed List(Call call, Selection selection) =>
        new(
            call.Db.Query<Snapshot>(
                """
                SELECT data_summary, device_id, created_at, was_device_switch, id AS url FROM snapshots
                WHERE player_id = @PlayerId AND data IS NOT NULL ORDER BY seq DESC
                """,
                new { call.PlayerId }
            )
        );

    private static RpcReply Delete(Call call, Selection selection)
    {
        // An id that is unknown or another player's matches no row and is passed over, so the
        // reply is still Ok.
        foreach (var id in selection.IdsToDelete ?? [])
            call.Db.Execute(
                "DELETE FROM snapshots WHERE player_id = @PlayerId AND id = @id",
                new { call.PlayerId, id }
            );
        return RpcReply.Ok;
    }

    private static RpcReply Restore(Call call, Selection selection)
    {
        var data = call.Db.Find<byte[]>(
            "SELECT data FROM snapshots WHERE player_id = @PlayerId AND id = @SnapshotId",
            new { call.PlayerId, selection.SnapshotId }
        );
        if (data is null || PlayerSave.Unpack(data) is not { } save)
            return RpcReply.Fail(RpcError.NotFound, "There is no such snapshot.");
        // Write has neither the owner check nor the stale check of an ordinary store, so an old
        // backup can replace a later save. The document and its hash stay as they were backed up.
        SaveService.Write(call, save with { OwnerId = RestoredOwner, OwnerSource = OwnerSource.CustomerSupport });
        return RpcReply.Ok;
    }

    /// <summary>
    /// Serves both as the body of a registration, where Url is ignored, and as a row of the list,
    /// where Url holds the id.
    /// </summary>
    private sealed class Snapshot
    {
        public string DataSummary { get; init; } = "";
        public string DeviceId { get; init; } = "";

        [JsonNumberHandling(JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.WriteAsString)]
        public long CreatedAt { get; init; }
        public bool WasDeviceSwitch { get; init; }

        /// <summary>The id by which to delete or restore it.</summary>
        public string? Url { get; init; }
    }

    private sealed record Selection(string? UserId = null, string? SnapshotId = null, List<string>? IdsToDelete = null);

    private sealed record Registered(string UploadUrl) : RpcReply;

    private sealed record Listed(List<Snapshot> Snapshots) : RpcReply;
}
