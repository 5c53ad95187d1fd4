/*
 * Group returns the last group with the given name, or makes and adds one when there is none. With
 * clean set it first removes that match and always builds a new group. Names are compared exactly.
 */
namespace Corvane.DebugPanels;

/// <summary>Finds or makes the groups of a menu page by name.</summary>
public static partial class MenuDebugPageExtension
{
    /// <summary>
    /// The foldout flag counts only for a new group; an existing one is returned as it is.
    /// </summary>
    public static IMenuDebugGroup Group(
        this IMenuDebugPage page,
        string groupName,
        bool clean = false,
        bool foldout = true
    )
    {
        if (clean)
            page.RemoveGroupByName(groupName);
        else if (page.GetGroupByName(groupName) is { } existing)
            return existing;
        var group = new MenuDebugGroup(groupName, foldout);
        page.AddGroup(group);
        return group;
    }

    public static void RemoveGroupByName(this IMenuDebugPage page, string groupName)
    {
        if (page.GetGroupByName(groupName) is { } group)
            page.RemoveGroup(group);
    }

    public static IMenuDebugGroup? GetGroupByName(this IMenuDebugPage page, string groupName)
    {
        // Walks backwards, so the latest added group wins when a name repeats.
        for (var i = page.Groups.Count - 1; i >= 0; i--)
        {
            if (page.Groups[i].GroupName == groupName)
                return page.Groups[i];
        }
        return null;
    }
}
