namespace Vantorra;

/// <summary>A component of which one instance exists, made on first use on a node that outlives every scene.</summary>
public abstract class VtSingletonBehaviour<T> : Component, IVtSingletonBehaviour
    where T : VtSingletonBehaviour<T>, new()
{
    private static readonly VtStaticField<T> _instance = new();

    public static T Instance
    {
        get
        {
            if (_instance.Value is { } existing)
                return existing;

            var created = _instance.Value = VtPersistentNode.Create<T>("VT Singleton");
            created.Node.Name = created.GetSceneNodeName();
            return created;
        }
    }

    public static bool Exists() => !_instance.ValueIsNull();

    public static void Touch() => _ = Instance;

    public static new void Destroy()
    {
        if (_instance.Value is not { } instance)
            return;

        instance.PreDestroy();
        _instance.Value = null;
        instance.Node.Destroy();
    }

    public static void Recreate()
    {
        Destroy();
        Touch();
    }

    public abstract string GetSceneNodeName();

    public abstract void PreDestroy();

    protected override void OnDestroy()
    {
        // Destruction is deferred, so after Recreate the holder already has this one's successor.
        if (_instance.Value == this)
            Destroy();
    }
}
