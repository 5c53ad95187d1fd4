/*
 * Picks the view for a panel by the interface it implements and binds the panel as the view's
 * model.
 */
namespace Corvane.DebugPanels;

using Kit;

/// <summary>Makes the view of a panel: the toasts or the pages panel.</summary>
public sealed class DebugPanelViewFactory(IDebugPageViewFactory? pageViewFactory = null) : IDebugPanelViewFactory
{
    /// <summary>
    /// One page view factory serves all pages panels made here; a default is built if the caller
    /// gives none.
    /// </summary>
    private readonly IDebugPageViewFactory _pageViewFactory =
        pageViewFactory
        ?? new DebugPageViewFactory(new MenuDebugControlViewFactory(), new ConsoleDebugEntryViewFactory());

    /// <summary>
    /// The toast case is tried first, and a panel of neither kind throws ArgumentException.
    /// </summary>
    public DebugElement Create(IDebugPanel viewModel) =>
        viewModel switch
        {
            IConsoleNotificationDebugPanel toast => new ConsoleNotificationDebugPanelView { ViewModel = toast },
            IPagesDebugPanelViewModel pages => new PagesDebugPanelView(_pageViewFactory) { ViewModel = pages },
            _ => throw new ArgumentException($"Unknown debug panel view model type {viewModel.GetType().Name}"),
        };
}
