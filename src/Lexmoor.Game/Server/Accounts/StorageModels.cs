/*
 * Holds the data passed to and from the storage calls. A query addresses an object to read, a
 * write object describes one to store, and TryGetValue turns the text of a stored object into a
 * typed value.
 */
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The address of one stored object.</summary>
public sealed record LxNakamaReadStorageQuery(string Collection, string Key, string UserId) : IStorageAddress;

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

/// <summary>Reads what a stored object holds.</summary>
public static class LxNakamaStorageObjectExtensions
{
    /// <summary>
    /// The result tells only whether the text could be read: the JSON text null gives true with a
    /// null value for a class, so test the value too.
    /// </summary>
    public static bool TryGetValue<T>(this StoredObject storageObject, out T? value)
    {
        try
        {
            value = JsonConvert.DeserializeObject<T>(storageObject.Value);
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
