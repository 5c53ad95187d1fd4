namespace Motor;

/// <summary>The tree of everything that is alive, and whether it needs drawing again.</summary>
public static class Stage
{
    private static readonly Queue<SceneObject> Doomed = new();

    static Stage() => (Root, Persistent) = Build();

    /// <summary>Covers the screen; its children are the loaded scenes and, on top, <see cref="Persistent"/>.</summary>
    public static Node Root { get; private set; }

    /// <summary>The parent for nodes that outlive every scene.</summary>
    public static Node Persistent { get; private set; }

    /// <summary>True when something visible changed since the last frame was drawn.</summary>
    public static bool IsDirty { get; internal set; } = true;

    public static void Invalidate() => IsDirty = true;

    internal static void DestroyLater(SceneObject doomed) => Doomed.Enqueue(doomed);

    internal static void FlushDestroyed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    internal static void Reset()
    {
        Root.DestroyNow();
        FlushDestroyed();
        (Root, Persistent) = Build();
    }

    private static (Node Root, Node Persistent) Build()
    {
        var root = Node.CreateStageRoot();
        return (root, root.AddChild("Persistent").Stretched());
    }
}
