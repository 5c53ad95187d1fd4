namespace Vantorra;

/// <summary>Loads and unloads one engine scene, with logs and timings, and finds its view by type.</summary>
public abstract class VtScene(string path, bool autoSetActiveScene = false)
{
    private readonly Dictionary<Type, VtView> _views = [];
    private readonly VtLogger _logger = new($"VtScene > {path}");

    public string Path { get; } = path;
    public string Name { get; } = path[(path.LastIndexOf(path.Contains('/') ? '/' : '\\') + 1)..];
    public bool AutoSetActiveScene { get; } = autoSetActiveScene;
    public bool IsLoaded => GetPeer() is { IsLoaded: true };

    private IReadOnlyList<Node> Roots => GetPeer()?.Root?.Children ?? [];

    public void SetActiveScene() => Scene.Active = GetPeer();

    public bool IsActiveScene() => IsLoaded && Scene.Active == GetPeer();

    /// <param name="mode">Whether the other scenes stay.</param>
    /// <param name="timerGroup">The stopwatch of which this load is to be timed as a subtask.</param>
    public async Task LoadAsync(SceneLoadMode mode = SceneLoadMode.Additive, VtStopwatch? timerGroup = null)
    {
        var logger = _logger.CreateAndLog(nameof(LoadAsync));
        if (IsLoaded)
        {
            logger.Log("Skipping, already loaded");
            return;
        }

        var action = Name.ToLowerCaseFirstLetter();
        using var timing = timerGroup?.Subtask(action, Path) ?? new VtStopwatch("loadScene", action, Path);
        await LoadAsyncInternalAsync(mode);
        if (AutoSetActiveScene)
        {
            logger.Log(nameof(AutoSetActiveScene));
            SetActiveScene();
        }
        logger.Log($"Finished | {GetStatsString()}");
    }

    public async Task UnloadAsync(
        bool unloadUnusedAssets = false,
        SceneUnloadOptions options = SceneUnloadOptions.UnloadAllEmbeddedSceneObjects
    )
    {
        var logger = _logger.Create(nameof(UnloadAsync));
        ClearCaches();
        if (!IsLoaded)
        {
            logger.Log("Skipping, not loaded)");
            return;
        }

        logger.Log($"unloadUnusedAssets: {unloadUnusedAssets}; options: {options}");
        await UnloadSceneAsyncInternalAsync(options);
        // The scene lived on for a frame, in which somebody may have asked for its view again.
        ClearCaches();
        if (unloadUnusedAssets)
            await VtScreensManager.ReleaseUnusedAssetsAsync();
        logger.Log("Finished");
    }

    public string GetStatsString() =>
        IsLoaded ? $"isLoaded: {true}, rootCount: {Roots.Count}, isValid: {true}" : $"isLoaded: {false}";

    public void ClearCaches() => _views.Clear();

    /// <summary>The view on the node that the scene's blueprint returned; its descendants are not searched.</summary>
    public T? GetView<T>(bool enforceLoaded = true)
        where T : VtView
    {
        if (!IsLoaded)
            return enforceLoaded ? throw new InvalidOperationException($"Scene \"{Path}\" is not loaded") : null;

        if (_views.TryGetValue(typeof(T), out var cached))
        {
            if (!cached.IsDestroyed)
                return (T)cached;

            _logger.LogError(
                $"Unexpected null VtView of type {typeof(T)} in scene {Path}; This can be caused by having multiple VtScene objects "
                    + "that point to the same asset path, or by not using the unload methods on class VtScene to remove a scene."
            );
            ClearCaches();
        }

        var view = Roots.Select(root => root.Get<T>()).OfType<T>().FirstOrDefault();
        if (view is not null)
            _views[typeof(T)] = view;
        return view;
    }

    public T GetViewNotNull<T>()
        where T : VtView =>
        GetView<T>()
        ?? throw new NullReferenceException($"{nameof(VtView)} of type {typeof(T)} not found in scene \"{Path}\"");

    protected abstract Task LoadAsyncInternalAsync(SceneLoadMode mode);

    protected abstract Task UnloadSceneAsyncInternalAsync(SceneUnloadOptions options);

    /// <summary>The engine's scene, or null while there is none.</summary>
    protected abstract Scene? GetPeer();
}
