namespace Corvane.Basework;

/// <summary>Hands out the app's storage handle and one for each player.</summary>
public interface IStorageService : IDisposable
{
    /// <summary>Without an id, the player scope is the current player's, or an empty read-only one while there is none.</summary>
    IStorageHandle GetStorageHandle(StorageScope scope, string? scopeId = null);
    IEnumerable<IStorageHandle> GetAllStorageHandles(StorageScope scope);
    void DeleteKeyFromAllHandles(StorageScope scope, string key);
    void DeleteStorageHandle(StorageScope scope, string? scopeId = null);
    void DeleteAllFilesAndKeys(IEnumerable<string>? additionalKeys = null);
}
