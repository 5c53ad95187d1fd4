/*
 * What the pages view reads and calls: the pages, the selection and the visibility switches.
 */
namespace Corvane.DebugPanels;

public interface IPagesDebugPanelViewModel : IDebugPanel
{
    IReadOnlyList<IDebugPage> Pages { get; }
    IDebugPage? SelectedPageViewModel { get; }

    void SelectPage(IDebugPage? page);

    void Show();

    void Hide();
}
