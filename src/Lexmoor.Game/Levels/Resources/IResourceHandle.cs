namespace LexmoorSolitaire;

/// <summary>One asset by key, loaded when first asked for and held until its owner releases it.</summary>
public interface IResourceHandle<T>
    where T : class
{
    ResourceState State { get; }
    bool IsAvailableLocally { get; }
    T? Asset { get; }
    string AssetKey { get; }

    /// <summary>All callers share one load, and so its failure; make a new handle to try again.</summary>
    Task<T> LoadAssetAsync();

    /// <summary>Final. A load that is under way ends as cancelled.</summary>
    void Release();
}
