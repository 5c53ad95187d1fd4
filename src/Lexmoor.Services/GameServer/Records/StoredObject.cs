namespace Lexmoor.Services;

/// <summary>Names one stored object.</summary>
public interface IStorageAddress
{
    string Collection { get; }
    string Key { get; }
    string UserId { get; }
}

/// <summary>A JSON text to store for the player.</summary>
public interface IStorageWrite
{
    string Collection { get; }
    string Key { get; }

    /// <summary>0: no client, 1: the owner, 2: every player.</summary>
    int PermissionRead { get; }

    /// <summary>0: never again, 1: the owner.</summary>
    int PermissionWrite { get; }
    string Value { get; }

    /// <summary>When given, the write fails unless this is still the stored version.</summary>
    string? Version { get; }
}

/// <summary>A JSON text that the server keeps for a player.</summary>
public sealed record StoredObject(
    string Collection,
    string Key,
    string UserId,
    string Value,
    string Version,
    int PermissionRead,
    int PermissionWrite
);

/// <summary>Stored objects, and the cursor of the next page when there is one.</summary>
public sealed record StoragePage(IReadOnlyList<StoredObject> Objects, string? Cursor);

/// <summary>Confirms a write, and gives the object's new version.</summary>
public sealed record StorageReceipt(string Collection, string Key, string UserId, string Version);
