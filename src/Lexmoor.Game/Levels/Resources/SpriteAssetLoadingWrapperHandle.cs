namespace LexmoorSolitaire;

/// <summary>Lets the waiting state watch a picture's handle.</summary>
public sealed class SpriteAssetLoadingWrapperHandle(IResourceHandle<Sprite> handle) : IAssetLoadingWrapperHandle
{
    public bool IsLoaded => handle.State == ResourceState.Ready;
}
