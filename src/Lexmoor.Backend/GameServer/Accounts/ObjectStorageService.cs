/*
 * Stores, lists and reads JSON objects in stored_objects, one row per user, collection and key.
 * Listing and writing use the caller's own id, while a read names the owner in each address and so
 * can reach other players' objects. Writes run one by one through WriteOne, which hands back a new
 * version that the client can send with its next write to detect a change in between.
 */
namespace Lexmoor.Backend;

/// <summary>Keeps JSON texts for players. Only the owner writes one, and decides who may read it.</summary>
internal sealed class ObjectStorageService : IBackendService
{
    /// <summary>
    /// Levels compared with the stored permissions: a read level of 0 hides an object even from its
    /// owner, 1 shows it to the owner, 2 to everyone.
    /// </summary>
    private const int OwnerMay = 1;
    private const int EveryoneMay = 2;
    private const int MaxNameLength = 128;
    private const int MaxPageSize = 100;
    private const int MaxObjectsPerPlayer = 500;

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Post<Listing>("storage/list", List);
        game.Post<Reads>("storage/read", Read);
        game.Post<Writes>("storage/write", WriteAll);
    }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM stored_objects WHERE user_id = @playerId", new { playerId });

    private static Page List(Call call, Listing listing)
    {
        // A limit of 0 or less becomes 1, and 500 becomes 100.
        var limit = Math.Clamp(listing.Limit, 1, MaxPageSize);
        // One row beyond the limit is fetched, only to tell whether another page follows.
        var objects = call.Db.Query<StoredObject>(
            """
            SELECT * FROM stored_objects
            WHERE user_id = @PlayerId AND collection = @Collection AND key > @Cursor AND permission_read > 0
            ORDER BY key LIMIT @limit + 1
            """,
            new
            {
                call.PlayerId,
                listing.Collection,
                listing.Cursor,
                limit,
            }
        );
        // With a limit of 2 and keys a, b, c found, the page holds a and b with cursor "b", so the
        // next query starts at c.
        return objects.Count > limit ? new Page(objects[..limit], objects[limit - 1].Key) : new Page(objects, null);
    }

    /// <summary>
    /// Null and repeated addresses are dropped, and missing or unreadable objects are left out
    /// without an error, so the reply can be shorter than the request.
    /// </summary>
    private static List<StoredObject> Read(Call call, Reads reads) =>
        [
            .. reads
                .Addresses.OfType<Address>()
                .Distinct()
                .Select(address => Find(call.Db, address))
                .OfType<StoredObject>()
                .Where(found => found.PermissionRead >= (found.UserId == call.PlayerId ? OwnerMay : EveryoneMay)),
        ];

    private static List<Receipt> WriteAll(Call call, Writes writes)
    {
        // Writes apply in order, so a second write to the same key is checked against the version
        // the first one just stored.
        var receipts = writes.Objects.ConvertAll(write => WriteOne(call, write));
        // Counted after the writes, so overwriting an object at the limit still passes; refusing
        // the batch relies on the exception undoing them.
        var count = call.Db.Find<int>(
            "SELECT count(*) FROM stored_objects WHERE user_id = @PlayerId",
            new { call.PlayerId }
        );
        return count <= MaxObjectsPerPlayer
            ? receipts
            : throw ApiException.InvalidPayload($"A player stores at most {MaxObjectsPerPlayer} objects.");
    }

    private static Receipt WriteOne(Call call, Write? write)
    {
        if (write is not { Collection.Length: > 0 and <= MaxNameLength, Key.Length: > 0 and <= MaxNameLength })
            throw ApiException.InvalidPayload("An object needs a collection and a key.");
        if (Json.ParseObjectOfBody(write.Value, "value") is null)
            throw ApiException.InvalidPayload("The value is not a JSON object.");
        var old = Find(call.Db, new Address(write.Collection, write.Key, call.PlayerId));
        // With no stored object the comparison with null is false, so a new key passes.
        if (old?.PermissionWrite < OwnerMay)
            throw ApiException.Forbidden("The object is read-only.");
        // Without a version the write overwrites whatever is there; a version sent for an object
        // that does not exist is a conflict.
        if (!string.IsNullOrEmpty(write.Version) && write.Version != old?.Version)
            throw ApiException.Conflict("The object has changed.");

        var version = Guid.NewGuid().ToString("N");
        // The values are positional and must follow the table's column order.
        call.Db.Execute(
            """
            INSERT INTO stored_objects
            VALUES (@PlayerId, @Collection, @Key, @Value, @version, @PermissionRead, @PermissionWrite)
            ON CONFLICT (user_id, collection, key) DO UPDATE SET value = excluded.value, version = excluded.version,
              permission_read = excluded.permission_read, permission_write = excluded.permission_write
            """,
            new
            {
                call.PlayerId,
                write.Collection,
                write.Key,
                write.Value,
                version,
                write.PermissionRead,
                write.PermissionWrite,
            }
        );
        return new Receipt(write.Collection, write.Key, call.PlayerId, version);
    }

    /// <summary>
    /// Checks no permission: Read and WriteOne each apply their own rule to the result.
    /// </summary>
    private static StoredObject? Find(Transaction db, Address address) =>
        db.Find<StoredObject>(
            "SELECT * FROM stored_objects WHERE user_id = @UserId AND collection = @Collection AND key = @Key",
            address
        );

    private sealed record StoredObject(
        string UserId,
        string Collection,
        string Key,
        string Value,
        string Version,
        long PermissionRead,
        long PermissionWrite
    );

    private sealed record Listing(string Collection, int Limit, string Cursor = "");

    private sealed record Page(List<StoredObject> Objects, string? Cursor);

    private sealed record Address(string Collection, string Key, string UserId);

    private sealed record Reads(List<Address?> Addresses);

    private sealed record Write(
        string Collection,
        string Key,
        string Value,
        int PermissionRead,
        int PermissionWrite,
        string? Version = null
    );

    private sealed record Writes(List<Write?> Objects);

    private sealed record Receipt(string Collection, string Key, string UserId, string Version);
}
