/*
 * Gives a view the visited pages, the shown one last, and the back step.
 */
namespace Corvane.DebugPanels;

public interface INavigationDebugPageViewModel : IDebugPage
{
    IReadOnlyList<IMenuDebugPageViewModel> ActiveStack { get; }

    void HandleBack();
}
