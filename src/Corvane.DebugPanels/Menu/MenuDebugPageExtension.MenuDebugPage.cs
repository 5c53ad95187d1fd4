/*
 * Forwards to AddMenuGroup with the arguments swapped, so the call can start from the page.
 */
namespace Corvane.DebugPanels;

public static partial class MenuDebugPageExtension
{
    public static IMenuDebugGroup GroupFromVars(
        this IMenuDebugPage page,
        Corvane.DebugPanels.Vars.IDebugVarsContainer varsContainer
    ) => Corvane.DebugPanels.Vars.DebugVarsContainerExtension.AddMenuGroup(varsContainer, page);
}
