namespace Lexmoor.Services;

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
