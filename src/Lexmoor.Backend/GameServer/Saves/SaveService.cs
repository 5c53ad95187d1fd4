using System.Buffers.Text;
using System.Globalization;
using System.IO.Compression;
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>
/// Keeps one save for each player. A device may store over its own save, and must overwrite another's on purpose; and
/// no write replaces a later save of the same run of the game, as when two uploads cross on their way.
/// </summary>
internal sealed class SaveService(BackendContext context) : IBackendService
{
    // Written in place, so that the journal takes the changed pages only.
    private const string Upsert = """
        INSERT INTO saves (player_id, player_data_json, hash, version, owner_id, owner_source, updated_at,
          stamp_writer, stamp_count)
        VALUES (@PlayerId, @PlayerDataJson, @Hash, @Version, @OwnerId, @OwnerSource, @now, @Writer, @Count)
        ON CONFLICT (player_id) DO UPDATE SET
          player_data_json = excluded.player_data_json, hash = excluded.hash, version = excluded.version,
          owner_id = excluded.owner_id, owner_source = excluded.owner_source, updated_at = excluded.updated_at,
          stamp_writer = excluded.stamp_writer, stamp_count = excluded.stamp_count
        """;

    // The stored save is a later one of the same run than the one being written.
    private const string NotStale = """
        NOT (saves.stamp_writer IS NOT NULL AND excluded.stamp_writer IS NOT NULL
          AND saves.stamp_writer = excluded.stamp_writer AND saves.stamp_count > excluded.stamp_count)
        """;

    public static void Write(Call call, PlayerSave save) =>
        Execute(call, save, SaveStamp.Of(save.PlayerDataJson), Upsert);

    private static int Execute(Call call, PlayerSave save, SaveStamp? stamp, string sql) =>
        call.Db.Execute(
            sql,
            new
            {
                call.PlayerId,
                save.PlayerDataJson,
                save.Hash,
                save.Version,
                save.OwnerId,
                save.OwnerSource,
                now = call.Now.ToUnixTimeSeconds(),
                stamp?.Writer,
                stamp?.Count,
            }
        );

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        // A save is unpacked and checked against its hash before the transaction, alongside other requests.
        game.RpcPrepared<PlayerSave>("STORE_PLAYER_SAVE", save => Check(save, takeOver: false), PlayerSave.MaxBytes);
        game.RpcPrepared<PlayerSave>("OVERWRITE_PLAYER_SAVE", save => Check(save, takeOver: true), PlayerSave.MaxBytes);
        game.RpcPrepared<Packed>("STORE_PLAYER_SAVE_COMPRESSED", Unpack, PlayerSave.MaxBytes);
        game.RpcReadingOnce("GET_PLAYER_SAVE", call => Fetch(call.Db, call.PlayerId));
        game.RpcReadingOnce("GET_PLAYER_SAVE_COMPRESSED", call => Pack(Fetch(call.Db, call.PlayerId)));
        game.Rpc<ByToken>("GET_PLAYER_SAVE_BY_TOKEN", FetchByToken);
    }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM saves WHERE player_id = @playerId", new { playerId });

    private static Func<Call, RpcReply> Unpack(Packed packed) =>
        Base64.IsValid(packed.PlayerDataEncoded)
        && PlayerSave.Unpack(Convert.FromBase64String(packed.PlayerDataEncoded)) is { } save
            ? Check(save, takeOver: false)
            : _ => RpcReply.Fail(RpcError.InvalidRequestParameter, "The save cannot be unpacked, or is too large.");

    private static Func<Call, RpcReply> Check(PlayerSave save, bool takeOver)
    {
        if (string.IsNullOrWhiteSpace(save.OwnerId))
            return _ => RpcReply.Fail(RpcError.MissingRequestParameter, "Missing request parameter: ownerId");
        if (!save.IsIntact())
            return _ => RpcReply.Fail(RpcError.InvalidRequestParameter, "The save does not match its hash.");
        var stamp = SaveStamp.Of(save.PlayerDataJson);
        return call => Store(call, save, stamp, takeOver);
    }

    // The owner and the stamp are compared as the row is written, in one statement; device ids are ASCII, whose case
    // lower() folds. A stale write is refused with an error, which the game answers by uploading its save as it then
    // stands, a little later.
    private static RpcReply Store(Call call, PlayerSave save, SaveStamp? stamp, bool takeOver)
    {
        var sql = takeOver
            ? $"{Upsert} WHERE {NotStale}"
            : $"{Upsert} WHERE lower(saves.owner_id) = lower(excluded.owner_id) AND {NotStale}";
        if (Execute(call, save with { OwnerSource = OwnerSource.Device }, stamp, sql) > 0)
            return new Stored(SaveOwnedByDifferentDevice: false);
        var owner = call.Db.Find<string>(
            "SELECT owner_id FROM saves WHERE player_id = @PlayerId",
            new { call.PlayerId }
        );
        if (!takeOver && !string.Equals(owner, save.OwnerId, StringComparison.OrdinalIgnoreCase))
            return new Stored(SaveOwnedByDifferentDevice: true);
        return new Stored(SaveOwnedByDifferentDevice: false).Failing(
            RpcError.InvalidRequestParameter,
            "A later save of this game is stored already."
        );
    }

    private static RpcReply Fetch(Transaction db, string playerId) =>
        db.Find<PlayerSave>("SELECT * FROM saves WHERE player_id = @playerId", new { playerId }) is { } save
            ? new Fetched(save, save.UpdatedAt.ToString(CultureInfo.InvariantCulture))
            : RpcReply.Fail(RpcError.NotFound, "The player has no save.");

    // The verdict goes inside too: the client reads nothing else, and must be able to tell "no save" from a failure.
    private static PackedReply Pack(RpcReply reply)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
            JsonSerializer.Serialize<object>(zip, reply, Json.Wire);
        return new PackedReply(Convert.ToBase64String(packed.ToArray()), (reply as Fetched)?.LastUpdatedUnix);
    }

    private RpcReply FetchByToken(Call call, ByToken request) =>
        context.Tokens.Verify(request.Jwt, TokenKinds.Player) is { } token && Players.IsLive(call.Db, token.Subject)
            ? Fetch(call.Db, token.Subject)
            : RpcReply.Fail(RpcError.Unauthorized, "The token is invalid or has expired.");

    private sealed record Packed(string PlayerDataEncoded);

    private sealed record ByToken(string? Jwt = null);

    private sealed record Stored(bool SaveOwnedByDifferentDevice) : RpcReply;

    private sealed record Fetched(PlayerSave PlayerData, string LastUpdatedUnix) : RpcReply;

    private sealed record PackedReply(string PlayerDataEncoded, string? LastUpdatedUnix) : RpcReply;
}
