namespace LexmoorSolitaire;

/// <summary>Clearing out what a container holds before it is filled again.</summary>
public static class SceneNodeExtensions
{
    /// <summary>
    /// Destroys every direct child of the node. The children go at the end of the frame, so a caller may go on
    /// walking them, or fill the node again, in the same frame.
    /// </summary>
    public static void DestroyAllChildren(this Node node) => node.DestroyChildren();
}
