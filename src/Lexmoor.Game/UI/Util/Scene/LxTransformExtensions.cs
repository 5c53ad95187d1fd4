namespace LexmoorSolitaire;

/// <summary>Conveniences on a node's placement and scale.</summary>
public static class LxTransformExtensions
{
    /// <summary>The factor by which a node must be scaled to look as large as the target, as when a card changes racks.</summary>
    public static Vector2 CalculateMatchingLocalScale(this Node node, Node target) =>
        target.WorldScale / node.WorldScale;
}
