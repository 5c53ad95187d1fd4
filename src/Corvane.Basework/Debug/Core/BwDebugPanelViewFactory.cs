using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace Corvane.Basework.DebugPanels;

public sealed class BwDebugPanelViewFactory(IDebugPanelViewFactory? panelViewFactory = null) : IDebugPanelViewFactory
{
    private readonly IDebugPanelViewFactory _panelViewFactory =
        panelViewFactory
        ?? new DebugPanelViewFactory(
            new DebugPageViewFactory(new BwMenuDebugControlViewFactory(), new ConsoleDebugEntryViewFactory())
        );

    public DebugElement Create(IDebugPanel viewModel) => _panelViewFactory.Create(viewModel);
}
