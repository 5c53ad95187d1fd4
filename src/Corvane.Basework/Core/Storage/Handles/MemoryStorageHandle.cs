namespace Corvane.Basework;

/// <summary>A handle that forgets its values with the process and keeps its files in a temporary folder.</summary>
public sealed class MemoryStorageHandle(StorageScope scope, string storageNamespace = "__undefined__")
    : DictionaryPreferencesStorage,
        IStorageHandle
{
    public StorageScope Scope => scope;
    public string Namespace => storageNamespace;
    public IFileStorage FileStorage { get; } =
        new FileStorage(storageNamespace, Basework.FileStorage.GetTempCachePath(nameof(MemoryStorageHandle)));
}
