namespace Vantorra;

/// <summary>Makes the nodes that carry the framework's own components across scene loads.</summary>
internal static class VtPersistentNode
{
    public static T Create<T>(string name)
        where T : Component, new() => Stage.Persistent.AddChild(name).Add<T>();
}
