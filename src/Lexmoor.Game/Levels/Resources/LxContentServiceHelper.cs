namespace LexmoorSolitaire;

/// <summary>Turns the asset references of configs into handles.</summary>
public static class LxContentServiceHelper
{
    public static IResourceHandle<T> CreateResourceHandle<T>(this IResourceLoader loader, VtAddressableRef<T> reference)
        where T : class => loader.CreateResourceHandle<T>(reference.Key);
}
