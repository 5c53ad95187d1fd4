namespace LexmoorSolitaire;

/// <summary>Hands out named assets that are released again when no longer needed.</summary>
public interface IUAssetProvider
{
    Task Warm(string identifier, IProgress<float>? progress = null);

    Task<T> Get<T>(string identifier)
        where T : class;

    void Release<T>(T asset)
        where T : class;
}
