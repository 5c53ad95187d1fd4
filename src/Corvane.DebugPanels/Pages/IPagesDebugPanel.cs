/*
 * Extends the panel's view model with adding and removing pages, for code that fills the panel.
 */
namespace Corvane.DebugPanels;

public interface IPagesDebugPanel : IPagesDebugPanelViewModel, IDisposable
{
    void AddPage(IDebugPage page);

    void RemovePage(IDebugPage page);
}
