namespace Vantorra;

/// <summary>The base of the application's set of scenes, which is built once at start-up.</summary>
public abstract class VtScenesManager
{
    public IReadOnlyList<VtScene> Scenes { get; private set; } = [];

    public void Initialize() => Scenes = CreateScenes();

    protected abstract VtScene[] CreateScenes();
}
