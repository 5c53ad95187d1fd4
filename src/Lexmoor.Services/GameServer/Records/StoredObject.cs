namespace Lexmoor.Services;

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
