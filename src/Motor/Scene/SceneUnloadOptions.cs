namespace Motor;

/// <summary>What an unload releases besides the scene's nodes.</summary>
public enum SceneUnloadOptions
{
    None = 0,

    /// <summary>Also the objects that only the scene held; here they go with its nodes either way.</summary>
    UnloadAllEmbeddedSceneObjects = 1,
}
