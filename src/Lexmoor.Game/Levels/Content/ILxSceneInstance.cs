namespace LexmoorSolitaire;

/// <summary>A scene that was loaded as content.</summary>
public interface ILxSceneInstance
{
    VtSceneInstance SceneInstance { get; }

    Task UnloadSceneAsync();
}
