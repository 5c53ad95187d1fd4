namespace Vantorra;

/// <summary>A screen loader over a particular set of scenes.</summary>
public abstract class VtScreensManagerOfT<T>(T scenes) : VtScreensManager
    where T : VtScenesManager
{
    protected T Scenes { get; } = scenes;
}
