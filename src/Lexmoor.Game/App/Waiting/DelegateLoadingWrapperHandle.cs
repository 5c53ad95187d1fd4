namespace LexmoorSolitaire;

/// <summary>Asks a function whether the content has arrived.</summary>
public sealed class DelegateLoadingWrapperHandle(Func<bool>? isLoaded) : IAssetLoadingWrapperHandle
{
    public bool IsLoaded => isLoaded?.Invoke() ?? true;
}
