using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace Corvane.Basework.DebugPanels;

/// <summary>Draws the platform controls and hands every other control to the overlay's own factory.</summary>
public sealed class BwMenuDebugControlViewFactory(IMenuDebugControlViewFactory? baseFactory = null)
    : IMenuDebugControlViewFactory
{
    private readonly IMenuDebugControlViewFactory _baseFactory = baseFactory ?? new MenuDebugControlViewFactory();

    public DebugElement Create(IMenuDebugControl viewModel) =>
        viewModel switch
        {
            BwColorButtonMenuDebugControl color => BwDebugViewHelper.Create<
                BwColorButtonMenuDebugControlView,
                BwColorButtonMenuDebugControl
            >(color),
            BwLabelButtonMenuDebugControl label => BwDebugViewHelper.Create<
                BwLabelButtonMenuDebugControlView,
                BwLabelButtonMenuDebugControl
            >(label),
            BwHiddenLabelDebugControl hidden => BwDebugViewHelper.Create<
                BwHiddenLabelDebugControlView,
                BwHiddenLabelDebugControl
            >(hidden),
            BwGenericPanelElementDebugControl generic => BwDebugViewHelper.Create<
                BwGenericPanelElementDebugControlView,
                BwGenericPanelElementDebugControl
            >(generic),
            _ => _baseFactory.Create(viewModel),
        };
}
