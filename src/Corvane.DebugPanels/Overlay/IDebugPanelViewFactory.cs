/*
 * Turns a panel's view model into the element that shows it.
 */
namespace Corvane.DebugPanels;

using Kit;

public interface IDebugPanelViewFactory
{
    DebugElement Create(IDebugPanel viewModel);
}
