namespace LexmoorSolitaire;

/// <summary>Something on its way to the device, polled until it is there.</summary>
public interface IAssetLoadingWrapperHandle
{
    bool IsLoaded { get; }
}
