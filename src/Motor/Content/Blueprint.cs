namespace Motor;

/// <summary>A recipe for a node, which can be held as an asset and built any number of times.</summary>
public sealed class Blueprint(string name, Func<Node> build)
{
    public string Name => name;

    public Node Instantiate(Node? parent = null)
    {
        var node = build().Named(name);
        parent?.Containing(node);
        return node;
    }

    public override string ToString() => name;
}
