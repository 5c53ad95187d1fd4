/*
 * Serves ramp content from a dictionary in place of real bundles, as both the addressables service
 * and the resource loader. The constructor's plans are packed into texts by key, and
 * LoadAssetAsync decodes them on request. Tests steer it through its sets of keys and its Gate,
 * and read Loaded and Queued to see what was asked for and in which order.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>Packed ramps in memory, whose assets a test can make remote, slow or broken.</summary>
internal sealed class FakeContent(params LxRampPlan[] plans) : IAddressablesService, IResourceLoader
{
    /// <summary>
    /// Keys are file names without their extension, so two files that differ only in extension
    /// would throw here. The added tutorial gets the key "tutorial", which Ramp's plans point to.
    /// </summary>
    public Dictionary<string, string> Texts { get; } =
        LxRampPacker
            .Pack(plans)
            .Append(
                new(
                    "tutorial.json",
                    File.ReadAllText(Path.Combine(Folders.Shipped, "tutorials", "tutorial_empty.json"))
                )
            )
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file.Key), file => file.Value);

    /// <summary>
    /// Holds keys and labels alike. EnqueueDownload does not take anything out, so a test must
    /// remove an entry itself to make it local.
    /// </summary>
    public HashSet<string> Remote { get; } = [];
    /// <summary>
    /// A key is removed when its load fails, so the next load of it succeeds.
    /// </summary>
    public HashSet<string> FailsOnce { get; } = [];

    /// <summary>Keys whose load succeeds with nothing in it.</summary>
    public HashSet<string> Empty { get; } = [];

    /// <summary>Labels the catalog has never heard of: asking about them throws.</summary>
    public HashSet<string> Uncatalogued { get; } = [];
    /// <summary>
    /// Loads wait for this task. It is finished by default; a test sets an unfinished one to hold
    /// them.
    /// </summary>
    public Task Gate { get; set; } = Task.CompletedTask;
    public List<string> Loaded { get; } = [];
    public List<string> Queued { get; } = [];
    public bool IsReady => true;

    /// <summary>Ten levels to the included chunk and to a level chunk, twenty to a ramp chunk.</summary>
    public static LxRampPlan Ramp(string id, int levels) =>
        new(
            new LxRampData
            {
                Id = id,
                LevelsPerLevelChunk = 10,
                HomeTutorialAssetKey = "tutorial",
                PuzzleTutorialAssetKey = "tutorial",
            },
            [.. Enumerable.Range(0, levels).Select(index => new LxLevel { Id = $"{id.Replace(' ', '_')}{index}" })]
        )
        {
            IncludedLevels = 10,
            LevelsPerRampChunk = 20,
        };

    public Task WaitForReady() => Task.CompletedTask;

    public void SetMaxConcurrentDownloads(int max) { }

    public Task EnqueueDownload(IReadOnlyList<string>? keys, IReadOnlyList<string>? labels, DownloadPriority priority)
    {
        // Records the priority and just the names that are remote, with labels used only if keys
        // is null. A request with nothing remote still leaves an entry.
        Queued.Add($"{priority}: {string.Join(' ', (keys ?? labels ?? []).Where(Remote.Contains))}");
        return Task.CompletedTask;
    }

    /// <summary>
    /// The check for unknown labels comes first and throws even if nothing is remote. Null lists
    /// count as empty and so as available.
    /// </summary>
    public bool AreAvailableLocally(IReadOnlyList<string>? keys, IReadOnlyList<string>? labels) =>
        Uncatalogued.Overlaps(labels ?? [])
            ? throw new KeyNotFoundException(string.Join(",", labels!))
            : !Remote.Overlaps([.. keys ?? [], .. labels ?? []]);

    public bool IsAvailableLocally(string key) => !Remote.Contains(key);

    public bool IsAssetAvailableLocally(string key) => IsAvailableLocally(key);

    public bool AreAssetsAvailableLocally(IEnumerable<string> keys) => !Remote.Overlaps(keys);

    public async Task<ILxAssetInstance<T>> LoadAssetAsync<T>(string assetKey, DownloadPriority priority)
        where T : class
    {
        // Noted before the wait, so a test can see a load that is still held at the gate. The
        // failure comes after it, as from a slow download that breaks.
        Loaded.Add(assetKey);
        await Gate;
        if (FailsOnce.Remove(assetKey))
            throw new IOException(assetKey);
        return Empty.Contains(assetKey)
            ? new Instance<T>(null!)
            : new Instance<T>(LxAssetDecoder.Decode<T>(new AssetFile(assetKey, Texts[assetKey], null)));
    }

    public IResourceHandle<T> CreateResourceHandle<T>(string key, bool mustBeLocal = false)
        where T : class => new LxResourceHandle<T>(this, key);

    public Task<ILxSceneInstance> LoadSceneAsync(string key, SceneLoadMode loadMode) =>
        throw new NotSupportedException();

    public VtScene CreateScene(string sceneName) => throw new NotSupportedException();

    private sealed record Instance<T>(T Asset) : ILxAssetInstance<T>
    {
        public void Release() { }
    }
}
