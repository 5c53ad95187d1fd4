/*
 * Picks the view for a model by its runtime type. Panel, page and control views come back with
 * their model set, so they are bound and drawn before the caller adds them. The factories nest:
 * the panel factory passes the page factory to the pages panel, and the page factory passes itself
 * to navigation pages and the control factory to menu pages. A model that no arm matches throws
 * ArgumentException.
 */
namespace Corvane.DebugPanels;

using Kit;

public interface IDebugPanelViewFactory
{
    DebugElement Create(IDebugPanel viewModel);
}

public interface IDebugPageViewFactory
{
    /// <summary>
    /// Must return a new element on each call: the navigation view disposes it and destroys its
    /// node at the next update.
    /// </summary>
    DebugElement Create(IDebugPage viewModel);
}

public interface IMenuDebugControlViewFactory
{
    /// <summary>
    /// The group view owns the result, and ticks or disposes it only if it implements ITickable or
    /// IDisposable.
    /// </summary>
    DebugElement Create(IMenuDebugControl viewModel);
}

public interface IConsoleDebugEntryViewFactory
{
    /// <summary>
    /// Takes no model, so what the view shows has to be given to it afterwards.
    /// </summary>
    IConsoleDebugEntryView Create();
}

/// <summary>Makes the view of a panel: the toasts or the pages panel.</summary>
public sealed class DebugPanelViewFactory(IDebugPageViewFactory? pageViewFactory = null) : IDebugPanelViewFactory
{
    /// <summary>
    /// The default factories are built only when none is passed in.
    /// </summary>
    private readonly IDebugPageViewFactory _pageViewFactory =
        pageViewFactory
        ?? new DebugPageViewFactory(new MenuDebugControlViewFactory(), new ConsoleDebugEntryViewFactory());

    public DebugElement Create(IDebugPanel viewModel) =>
        viewModel switch
        {
            IConsoleNotificationDebugPanel toast => new ConsoleNotificationDebugPanelView { ViewModel = toast },
            IPagesDebugPanelViewModel pages => new PagesDebugPanelView(_pageViewFactory) { ViewModel = pages },
            _ => throw new ArgumentException($"Unknown debug panel view model type {viewModel.GetType().Name}"),
        };
}

/// <summary>Makes the view of a page by the kind of its model.</summary>
public sealed class DebugPageViewFactory(
    IMenuDebugControlViewFactory controlViewFactory,
    IConsoleDebugEntryViewFactory consoleEntryViewFactory
) : IDebugPageViewFactory
{
    /// <summary>
    /// Passing this factory on lets a navigation page show any page kind handled here, another
    /// navigation page included.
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

/// <summary>Makes the view of a control by its class; a derived class takes its base's view.</summary>
public sealed class MenuDebugControlViewFactory : IMenuDebugControlViewFactory
{
    /// <summary>
    /// The first matching arm wins. A vertical label is also a LabelMenuDebugControl, so its arm
    /// must stay above the plain label's.
    /// </summary>
    public DebugElement Create(IMenuDebugControl viewModel) =>
        viewModel switch
        {
            VerticalLabelMenuDebugControl label => new VerticalLabelMenuDebugControlView { ViewModel = label },
            ButtonMenuDebugControl button => new ButtonMenuDebugControlView { ViewModel = button },
            DropDownMenuDebugControl dropDown => new DropDownMenuDebugControlView { ViewModel = dropDown },
            LabelMenuDebugControl label => new LabelMenuDebugControlView { ViewModel = label },
            AbstractStringInputMenuDebugControl input => new StringInputMenuDebugControlView { ViewModel = input },
            BoolInputMenuDebugControl toggle => new BoolInputMenuDebugControlView { ViewModel = toggle },
            SubPageButtonDebugControl subPage => new SubPageButtonMenuDebugControlView { ViewModel = subPage },
            _ => throw new ArgumentException($"Unknown control type: {viewModel.GetType().Name}"),
        };
}

public sealed class ConsoleDebugEntryViewFactory : IConsoleDebugEntryViewFactory
{
    public IConsoleDebugEntryView Create() => new ConsoleDebugEntryView();
}
