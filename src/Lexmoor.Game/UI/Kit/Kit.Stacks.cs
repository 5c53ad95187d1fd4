namespace LexmoorSolitaire;

/// <summary>The ready-made pieces that every view is built from.</summary>
public static partial class Kit
{
    /// <summary>Stacks children downwards, each as wide as the column unless it has a width of its own.</summary>
    public static Node Column(params IEnumerable<Node> children) => Plain.Column(children).Spaced(Theme.Gap);

    /// <summary>Lines children up from left to right, centred.</summary>
    public static Node Row(params IEnumerable<Node> children) => Plain.Row(children).Spaced(Theme.Gap);

    /// <summary>Fills equal cells row by row; 0 columns means as many as fit.</summary>
    public static Node Grid(int columns, Vector2 cellSize, params IEnumerable<Node> children)
    {
        var grid = Plain.Grid(columns, cellSize, children);
        grid.Require<GridLayout>().Spacing = new(Theme.Gap);
        return grid;
    }

    /// <summary>Fills its parent and leaves its children where they place themselves; the root of a screen.</summary>
    public static Node Overlay(params IEnumerable<Node> children) => new Node("Overlay", children).Stretched();

    /// <summary>A fixed area whose children place themselves, centred unless they say otherwise.</summary>
    public static Node Box(float width, float height, params IEnumerable<Node> children) =>
        new Node("Box", children).Sized(width, height);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static Node Spacer() => Space(0).Growing();

    public static Node Space(float length = Theme.Gap) => new Node("Space").Sized(length, length);

    /// <summary>Builds another view in the middle of a layout.</summary>
    public static Node View<T>(out T view)
        where T : Component, new() => View(new T(), out view);

    public static Node View<T>(T instance, out T view)
        where T : Component => (view = instance).Node;

    /// <summary>Makes <paramref name="root"/> the node of a view; the last step of the view's constructor.</summary>
    public static void Layout(Component view, Node root) => root.Named(view.GetType().Name).Add(view);
}
