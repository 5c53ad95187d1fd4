/*
 * Creates ramp and tutorial handlers on first request and returns the same object for a key
 * afterwards, so ramps can share tutorials and callers can compare handlers by reference. Creating
 * a handler loads nothing. SetBuiltInRamps and the catalog load must come before new ramp keys are
 * requested, as both feed the validity check.
 */
namespace LexmoorSolitaire;

/// <summary>Owns the one handler of each ramp and of each tutorial document.</summary>
public sealed class LxRampRegistry(
    IResourceLoader resourceLoader,
    IRampCatalogProvider catalogProvider,
    ILxLevelLoader? levelLoader = null
)
{
    private static readonly VtLogger Logger = new(nameof(LxRampRegistry));

    private readonly Dictionary<string, LxRampHandler> _rampHandlers = [];
    private readonly Dictionary<string, LxTutorialHandler> _tutorialHandlers = [];
    private IReadOnlyList<string> _builtInRamps = [];

    public IRampCatalogProvider CatalogProvider => catalogProvider;

    public void SetBuiltInRamps(IReadOnlyList<string> rampIds) => _builtInRamps = rampIds;

    public bool IsValidRampId(string rampId) => _builtInRamps.Contains(rampId) || catalogProvider.ContainsRamp(rampId);

    /// <summary>Null, with an error in the log, for a ramp that is neither built in nor in a catalog.</summary>
    public LxRampHandler? GetOrCreateRampHandler(string rampAssetKey)
    {
        if (_rampHandlers.TryGetValue(rampAssetKey, out var handler))
            return handler;
        // The registry passes itself along so that the handler can ask it for tutorial handlers
        // while loading. The key serves as the timer name too.
        if (IsValidRampId(rampAssetKey))
            return _rampHandlers[rampAssetKey] = new LxRampHandler(
                this,
                resourceLoader,
                rampAssetKey,
                Logger,
                rampAssetKey,
                levelLoader
            );

        Logger.LogError($"Ramp asset key {rampAssetKey} is invalid.");
        return null;
    }

    /// <summary>
    /// Only forgets the handler; the caller clears its content first.
    /// </summary>
    public void RemoveHandler(LxRampHandler handler) => _rampHandlers.Remove(handler.RampId);

    /// <summary>
    /// Throws on an empty key, where an unknown ramp key gives null. Tutorial keys are not checked
    /// against a catalog, and their handlers stay for the registry's lifetime.
    /// </summary>
    public LxTutorialHandler GetTutorialHandler(string? tutorialAssetKey)
    {
        if (string.IsNullOrEmpty(tutorialAssetKey))
            throw new ArgumentException("Invalid tutorial asset key. It must not be null or empty.");
        if (!_tutorialHandlers.TryGetValue(tutorialAssetKey, out var handler))
            handler = _tutorialHandlers[tutorialAssetKey] = new LxTutorialHandler(
                resourceLoader,
                tutorialAssetKey,
                Logger
            );
        return handler;
    }
}
