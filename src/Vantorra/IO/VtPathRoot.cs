namespace Vantorra;

/// <summary>The storage area that a typed path lives in.</summary>
public enum VtPathRoot
{
    AbsolutePath,
    PersistentData,
    TemporaryCache,

    /// <summary>The read-only files shipped with the game.</summary>
    StreamingAssets,

    /// <summary>The engine's resource store, addressed by name without extension.</summary>
    Resources,
    ScenePath,
    ProjectFolder,

    /// <summary>The key of downloadable content.</summary>
    Addressable,
}
