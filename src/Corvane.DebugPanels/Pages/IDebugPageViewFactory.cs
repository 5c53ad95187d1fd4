/*
 * Lets the pages view obtain a page's content without knowing the concrete view types.
 */
namespace Corvane.DebugPanels;

using Kit;

public interface IDebugPageViewFactory
{
    DebugElement Create(IDebugPage viewModel);
}
