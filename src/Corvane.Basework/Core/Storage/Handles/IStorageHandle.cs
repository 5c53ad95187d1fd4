namespace Corvane.Basework;

/// <summary>The values and the files of the app, or of one player.</summary>
public interface IStorageHandle : IKeyValueStore
{
    StorageScope Scope { get; }
    string? Namespace { get; }
    IFileStorage FileStorage { get; }
}
