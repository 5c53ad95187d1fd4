namespace Vantorra;

/// <summary>A scene that ships with the game, known to the engine by its path.</summary>
public class VtBundledScene(string path, bool autoSetActiveScene = false) : VtScene(path, autoSetActiveScene)
{
    /// <summary>Declares the engine's scene as well; one of greater depth is drawn over one of lesser.</summary>
    public VtBundledScene(string path, int depth, Func<Node> blueprint, bool autoSetActiveScene = false)
        : this(path, autoSetActiveScene) => Scene.Define(path, depth, blueprint);

    protected override Task LoadAsyncInternalAsync(SceneLoadMode mode) => Scene.Get(Path).LoadAsync(mode);

    protected override Task UnloadSceneAsyncInternalAsync(SceneUnloadOptions options) => Scene.Get(Path).UnloadAsync();

    protected override Scene? GetPeer() => Scene.Find(Path);
}
