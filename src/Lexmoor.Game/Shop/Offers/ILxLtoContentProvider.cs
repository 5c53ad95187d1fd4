namespace LexmoorSolitaire;

/// <summary>Tells an offer where its content is.</summary>
public interface ILxLtoContentProvider
{
    LxContentLtoChunk? GetContentLtoChunk(LxProductSpecialType offerType);

    bool IsLtoAssetAvailableLocally(string key);
}
