namespace LexmoorSolitaire;

/// <summary>Finding things in a loaded scene.</summary>
public static class SceneExtensions
{
    /// <summary>
    /// The first <typeparamref name="T"/> found under the scene's top-level nodes, searched in order, each one
    /// depth first; switched-off nodes are searched only when <paramref name="includeInactive"/> is set. Null when
    /// there is none, or the scene is not loaded.
    /// </summary>
    public static T? GetComponent<T>(this Scene scene, bool includeInactive)
        where T : class
    {
        if (scene.Root is not { } root)
            return null;
        foreach (var top in root.Children)
        {
            if (!includeInactive && !top.ActiveSelf)
                continue;
            if (top.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }
}
