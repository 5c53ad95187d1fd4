namespace LexmoorSolitaire;

/// <summary>A loaded asset.</summary>
public interface ILxAssetInstance<out T>
{
    T Asset { get; }

    void Release();
}
