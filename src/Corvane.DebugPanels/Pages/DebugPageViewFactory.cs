/*
 * Chooses a page's view by testing the model against the known page interfaces in order, where the
 * first match wins, and assigns the model to the new view.
 */
namespace Corvane.DebugPanels;

using Kit;

/// <summary>Makes the view of a page by the kind of its model.</summary>
public sealed class DebugPageViewFactory(
    IMenuDebugControlViewFactory controlViewFactory,
    IConsoleDebugEntryViewFactory consoleEntryViewFactory
) : IDebugPageViewFactory
{
    /// <summary>
    /// The navigation view is handed this same factory. A model of no known kind throws.
    /// </summary>
    public DebugElement Create(IDebugPage viewModel) =>
        viewModel switch
        {
            INavigationDebugPageViewModel navigation => new NavigationDebugPageView(this) { ViewModel = navigation },
            IMenuDebugPageViewModel menu => new MenuDebugPageView(controlViewFactory) { ViewModel = menu },
            IConsoleDebugPageViewModel console => new ConsoleDebugPageView(consoleEntryViewFactory)
            {
                ViewModel = console,
            },
            _ => throw new ArgumentException($"Unknown debug page view model {viewModel.GetType().Name}"),
        };
}
