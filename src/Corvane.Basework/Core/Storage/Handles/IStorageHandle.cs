namespace Corvane.Basework;

/// <summary>The values and the files of the app, or of one player.</summary>
public interface IStorageHandle : IKeyValueStore
{
    StorageScope Scope { get; }
    string? Namespace { get; }

    /// <summary>The handle's directory of files; none for the handle that stands for no player.</summary>
    IFileStorage? FileStorage { get; }
}
