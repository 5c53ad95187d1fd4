/*
 * Keeps the instance that the content service returns for a scene path, so that unloading and
 * GetPeer act on that same instance.
 */
namespace LexmoorSolitaire;

/// <summary>A scene that is loaded through the content service.</summary>
public sealed class LxScene(IAddressablesService addressablesService, string path) : VtScene(path)
{
    private ILxSceneInstance? _instance;

    protected override async Task LoadAsyncInternalAsync(SceneLoadMode mode) =>
        _instance = await addressablesService.LoadSceneAsync(Path, mode);

    protected override async Task UnloadSceneAsyncInternalAsync(SceneUnloadOptions options)
    {
        if (_instance is not null)
            await _instance.UnloadSceneAsync();
        // Cleared after the await, so a failed unload leaves the instance in place.
        _instance = null;
    }

    protected override Scene? GetPeer() => _instance?.SceneInstance.Scene;
}
