/*
 * Fills a menu group from the variables a container collects, one control for each.
 * CreateMenuGroup makes a fresh group and leaves placing it to the caller. AddMenuGroup works on
 * the page's group of the same name, adding one if there is none, so it can be called again as
 * variables appear.
 */
namespace Corvane.DebugPanels.Vars;

/// <summary>Turns a container of debug variables into a group of controls.</summary>
public static class DebugVarsContainerExtension
{
    public static IMenuDebugGroup CreateMenuGroup(this IDebugVarsContainer varsContainer)
    {
        var group = new MenuDebugGroup(varsContainer.Name, foldout: true);
        foreach (var debugVar in Collect(varsContainer))
            group.AddAndGetControl(debugVar.CreateControl());
        return group;
    }

    /// <summary>Adds controls for new variables and replaces those whose kind changed; others stay.</summary>
    public static IMenuDebugGroup AddMenuGroup(this IDebugVarsContainer varsContainer, IMenuDebugPage page)
    {
        var group = page.GetGroupByName(varsContainer.Name);
        if (group is null)
        {
            group = new MenuDebugGroup(varsContainer.Name, foldout: true);
            page.AddGroup(group);
        }
        foreach (var debugVar in Collect(varsContainer))
        {
            // Built even if it is then dropped, because its name and type decide whether the old
            // control stays.
            var control = debugVar.CreateControl();
            var old = group.GetControl(control.Name);
            // Exact types are compared, so an int input is replaced when the variable now makes a
            // float input.
            if (old is not null && old.GetType() == control.GetType())
                continue;
            if (old is not null)
                group.RemoveControl(old);
            group.AddAndGetControl(control);
        }
        return group;
    }

    private static List<IDebugVar> Collect(IDebugVarsContainer varsContainer)
    {
        var vars = new List<IDebugVar>();
        varsContainer.CollectVars(vars);
        return vars;
    }
}
