namespace Motor;

/// <summary>Reads assets out of shipped and cached bundles, and downloads bundles into the cache.</summary>
public sealed class BundleSystem(LocationMap locations, BundleCache cache)
{
    // Generous, but finite: a stalled download must give up its place so that it can be retried.
    private static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromMinutes(5);

    // The loads under way that later ones of the same asset join, until each ends.
    private readonly Dictionary<(string Key, Type Asset, Delegate Decode), Task> _reading = [];

    static BundleSystem() => Runtime.Stopped += () => RequestHook = null;

    /// <summary>Sees every web request before it is sent.</summary>
    public static Action<WebRequest>? RequestHook { get; set; }

    public LocationMap Locations => locations;
    public BundleCache Cache => cache;

    /// <summary>The cache in the player's data folder.</summary>
    public static BundleCache DefaultCache => new(Path.Combine(Folders.Cache, "bundles"));

    public static async Task<BundleSystem> StartAsync(BundleCache cache) =>
        new(await Background.Run(() => new LocationMap(BundleManifest.Load())), cache);

    public bool IsOnDevice(ResourceLocation bundle) => !bundle.IsRemote || cache.Contains(bundle.Version);

    /// <summary>Fails, and caches nothing, unless the bundle arrives intact.</summary>
    public async Task DownloadAsync(ResourceLocation bundle)
    {
        if (IsOnDevice(bundle))
            return;

        using var request = new WebRequest(bundle.InternalId) { Timeout = DownloadTimeLimit };
        RequestHook?.Invoke(request);
        await request.SendAsync();
        if (request.Result != WebResult.Success)
            throw new IOException($"Could not download bundle '{bundle.Version.Name}': {request.Error}");
        await Background.Run(() => cache.Store(bundle.Version, request.Data));
    }

    /// <summary>
    /// Reads and decodes an asset on a pool thread, after fetching its bundle if need be. Loads of one picture, blueprint
    /// or text that overlap share a single read: nothing changes those once they are read, and a screen may ask for the
    /// same one many times at once, as the poster gallery asks for each of its twelve buttons once a month.
    /// </summary>
    public Task<T> LoadAsync<T>(string key, Func<AssetFile, T> decode)
    {
        if (!IsUnchanging(typeof(T)))
            return ReadAsync(key, decode);
        var reading = (key, typeof(T), (Delegate)decode);
        lock (_reading)
        {
            if (_reading.TryGetValue(reading, out var shared))
                return (Task<T>)shared;
            var load = ReadAsync(key, decode);
            _reading.Add(reading, load);
            load.ContinueWith(
                done =>
                {
                    lock (_reading)
                    {
                        if (_reading.TryGetValue(reading, out var current) && current == done)
                            _reading.Remove(reading);
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return load;
        }
    }

    private static bool IsUnchanging(Type asset) =>
        asset == typeof(Sprite)
        || asset == typeof(SpriteAtlas)
        || asset == typeof(Blueprint)
        || asset == typeof(string);

    private async Task<T> ReadAsync<T>(string key, Func<AssetFile, T> decode)
    {
        var asset = locations.Locate(key);
        foreach (var bundle in asset.Dependencies)
            await DownloadAsync(bundle);
        return await Background.Run(() => decode(Read(asset)));
    }

    /// <summary>Scenes are code, so only what a bundle of the same name holds for them may need fetching.</summary>
    public async Task<Scene> LoadSceneAsync(string key, SceneLoadMode mode)
    {
        if (locations.Bundles.FirstOrDefault(bundle => bundle.Version.Name == key) is { } bundle)
            await DownloadAsync(bundle);
        var scene = Scene.Get(key);
        await scene.LoadAsync(mode);
        return scene;
    }

    /// <summary>Reads an asset whose bundle is on the device.</summary>
    public AssetFile Read(ResourceLocation asset)
    {
        if (asset.Dependencies is not [var bundle])
            throw new InvalidOperationException($"'{asset}' is not an asset.");
        if (bundle.IsRemote)
            return new AssetFile(
                asset.PrimaryKey,
                BundleArchive.ReadText(cache.ArchivePath(bundle.Version), asset.InternalId),
                null
            );

        var path = $"{bundle.InternalId}/{asset.InternalId}";
        return new AssetFile(asset.PrimaryKey, File.ReadAllText(Path.Combine(Folders.Shipped, path)), path);
    }

    /// <summary>Removes the cached bundles that the manifest no longer lists.</summary>
    public Task CleanCacheAsync() =>
        Background.Run(() =>
            cache.Retain(locations.Bundles.Where(bundle => bundle.IsRemote).Select(bundle => bundle.Version))
        );

    public Task ClearCacheAsync(IReadOnlyList<ResourceLocation> bundles) =>
        Background.Run(() =>
        {
            foreach (var bundle in bundles)
                cache.RemoveAllVersions(bundle.Version.Name);
        });
}
