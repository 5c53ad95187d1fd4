namespace Vantorra;

/// <summary>Destroys its node at the end of the frame in which it wakes, and says so in the log.</summary>
public sealed class VtDestroyOnAwake : Component
{
    protected override void OnAwake()
    {
        VtDebug.Log($"Destroying on awake: {Node.Name}");
        Node.Destroy();
    }
}
