/*
 * Climbs the parent chain until a node is of the wanted type.
 */
namespace Corvane.DebugPanels;

public static class HierarchicalExtension
{
    /// <summary>
    /// Counts the start node too, so at most nine parents are looked at; this also ends a looped
    /// chain.
    /// </summary>
    private const int MostNodesExamined = 10;

    public static T? GetClosestParent<T>(this IHierarchical? start)
    {
        var node = start;
        for (var examined = 0; node is not null && examined < MostNodesExamined; examined++)
        {
            if (node is T found)
                return found;
            node = node.Parent;
        }
        return default;
    }
}
