namespace LexmoorSolitaire;

/// <summary>How features reach content. A key that the manifest does not list throws, in a query too.</summary>
public interface IResourceLoader : ILxService
{
    bool IsAssetAvailableLocally(string key);

    bool AreAssetsAvailableLocally(IEnumerable<string> keys);

    /// <summary>Loads nothing yet. The type is a sprite, an atlas, a blueprint, the file's text, a level chunk or a JSON record.</summary>
    IResourceHandle<T> CreateResourceHandle<T>(string key, bool mustBeLocal = false)
        where T : class;

    VtScene CreateScene(string sceneName);
}
