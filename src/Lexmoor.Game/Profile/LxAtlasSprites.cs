namespace LexmoorSolitaire;

/// <summary>Sprites that are loaded from atlases ahead of time, so that lists and dialogs can draw them at once.</summary>
/// <remarks>Whatever fails to load is logged and left out; a later request tries again.</remarks>
/// <param name="itemName">What one sprite is called in the log.</param>
public abstract class LxAtlasSprites(VtLogger logger, IResourceLoader resourceLoader, string lookupKey, string itemName)
{
    private readonly Dictionary<string, Sprite?> _loadedSprites = [];
    private readonly Dictionary<string, IResourceHandle<SpriteAtlas>> _loadedSpriteAtlases = [];
    private IResourceHandle<string>? _lookupConfigHandle;
    private LxPortraitsAtlasLookupConfig? _lookupConfig;

    /// <summary>Never loads.</summary>
    public Sprite? GetPreloadedSprite(string? spriteName) =>
        spriteName is null ? null : _loadedSprites.GetValueOrDefault(spriteName);

    public async Task<Sprite?> LoadSprite(string spriteName)
    {
        await LoadAtlasLookup();
        if (_loadedSprites.TryGetValue(spriteName, out var loaded))
            return loaded;
        if (_lookupConfig?.SpriteLookup.GetValueOrDefault(spriteName) is not { } atlasKey)
            return null;
        return await LoadAtlas(atlasKey) is { } atlas ? _loadedSprites[spriteName] = atlas.GetSprite(spriteName) : null;
    }

    public async Task<SpriteAtlas?> LoadAtlas(string atlasKey)
    {
        if (_loadedSpriteAtlases.TryGetValue(atlasKey, out var held))
            return held.Asset;
        // A handle that came back empty is dropped as it is: a later request makes a new one.
        if (await TryLoad<SpriteAtlas>(atlasKey) is not { Asset: not null } handle)
        {
            logger.LogError($"Sprite atlas '{atlasKey}' not loaded");
            return null;
        }
        if (!_loadedSpriteAtlases.TryAdd(atlasKey, handle))
            handle.Release();
        return _loadedSpriteAtlases[atlasKey].Asset;
    }

    public async Task LoadAtlasLookup()
    {
        if (_lookupConfigHandle is not null)
            return;
        _lookupConfigHandle = await TryLoad<string>(lookupKey);
        if (_lookupConfigHandle?.Asset is not { } text)
        {
            // Forgotten, not released, so that the next load asks for the lookup again.
            _lookupConfigHandle = null;
            logger.LogError($"{itemName}s atlas lookup not loaded");
        }
        else if ((_lookupConfig = TryRead(text)) is null)
            logger.LogError($"{itemName}s atlas lookup wasn't deserialized");
    }

    public void ReleaseAll()
    {
        foreach (var atlas in _loadedSpriteAtlases.Values)
            atlas.Release();
        _loadedSpriteAtlases.Clear();
        _loadedSprites.Clear();
        _lookupConfigHandle?.Release();
        (_lookupConfigHandle, _lookupConfig) = (null, null);
    }

    /// <summary>Loads one sprite after another. Each of the required ones must be in the lookup.</summary>
    protected async Task Preload(IEnumerable<string?> required, string? optional)
    {
        if (!await HasLookup())
            return;
        foreach (var name in required)
            await PreloadSprite(name);
        await LoadSprite(optional ?? "");
    }

    /// <summary>Reads the lookup unless it was read already; false when there is none to go by.</summary>
    protected async Task<bool> HasLookup()
    {
        if (_lookupConfig is null)
            await LoadAtlasLookup();
        return _lookupConfig is not null;
    }

    /// <summary>Loads one sprite that the lookup must list. A sprite without a name, or one already loaded, needs
    /// nothing.</summary>
    protected async Task PreloadSprite(string? name)
    {
        if (name is null || _loadedSprites.ContainsKey(name))
            return;
        if (_lookupConfig?.SpriteLookup.GetValueOrDefault(name) is not { } atlasKey)
        {
            logger.LogError($"{itemName} '{name}' has no atlas key");
            return;
        }
        if (await LoadAtlas(atlasKey) is { } atlas)
            _loadedSprites[name] = atlas.GetSprite(name);
    }

    private static LxPortraitsAtlasLookupConfig? TryRead(string text)
    {
        try
        {
            return LxContentJson.Read<LxPortraitsAtlasLookupConfig>(text) is { SpriteLookup: not null } lookup
                ? lookup
                : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private async Task<IResourceHandle<T>?> TryLoad<T>(string key)
        where T : class
    {
        var handle = resourceLoader.CreateResourceHandle<T>(key);
        try
        {
            await handle.LoadAssetAsync();
            return handle;
        }
        catch (Exception error)
        {
            logger.Warn(error.Message);
            handle.Release();
            return null;
        }
    }
}
