/*
 * Describes one storage write: collection, key and value must be set on creation, while both
 * permissions start at 0 and the version at null.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One object to store.</summary>
public sealed record LxNakamaWriteStorageObject : IStorageWrite
{
    public required string Collection { get; set; }
    public required string Key { get; set; }
    public int PermissionRead { get; set; }
    public int PermissionWrite { get; set; }
    public required string Value { get; set; }
    public string? Version { get; set; }
}
