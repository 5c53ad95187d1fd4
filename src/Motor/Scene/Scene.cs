namespace Motor;

/// <summary>A named blueprint that is loaded onto the stage beside other scenes and unloaded as a whole.</summary>
public sealed class Scene
{
    private static readonly Dictionary<string, Scene> Defined = [];

    private readonly int _depth;
    private readonly Func<Node> _blueprint;

    private Scene(string name, int depth, Func<Node> blueprint) =>
        (Name, _depth, _blueprint) = (name, depth, blueprint);

    /// <summary>The scene that the application has declared its main one, while that is loaded.</summary>
    public static Scene? Active
    {
        get => field is { IsLoaded: true } ? field : null;
        set;
    }

    public string Name { get; }

    /// <summary>The screen-sized node that holds what the blueprint built; null while unloaded.</summary>
    public Node? Root { get; private set; }

    public bool IsLoaded => Root != null;

    /// <summary>Declares a scene; one of greater depth is drawn over one of lesser.</summary>
    public static Scene Define(string name, int depth, Func<Node> blueprint) =>
        Defined[name] = new Scene(name, depth, blueprint);

    public static Scene? Find(string name) => Defined.GetValueOrDefault(name);

    public static Scene Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No scene '{name}'.");

    /// <summary>Builds the scene in the next frame. A single load unloads all the others.</summary>
    public async Task LoadAsync(SceneLoadMode mode = SceneLoadMode.Additive)
    {
        await FrameLoop.NextFrame();
        if (IsLoaded)
            return;

        var root = new Node(Name).Stretched().Containing(_blueprint());
        if (mode == SceneLoadMode.Single)
        {
            foreach (var other in Defined.Values)
                other.Unload();
        }
        var place = Defined.Values.Count(scene => scene.IsLoaded && scene._depth <= _depth);
        Root = root.Hidden();
        root.SetParent(Stage.Root);
        root.SiblingIndex = place;
        root.SetActive(true);
    }

    public async Task UnloadAsync()
    {
        await FrameLoop.NextFrame();
        Unload();
    }

    internal static void Reset() => Defined.Clear();

    private void Unload()
    {
        Root?.DestroyNow();
        Root = null;
    }
}
