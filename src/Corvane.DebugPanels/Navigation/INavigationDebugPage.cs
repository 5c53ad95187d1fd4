/*
 * Extends what a view sees with the calls that manage pages and open one.
 */
namespace Corvane.DebugPanels;

public interface INavigationDebugPage : INavigationDebugPageViewModel
{
    IReadOnlyList<IMenuDebugPage> Pages { get; }

    void AddPage(IMenuDebugPage page);

    void RemovePage(IMenuDebugPage page);

    void RemoveAllPages();

    void SetActivePage(IMenuDebugPage page);
}
