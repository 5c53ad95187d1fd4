/*
 * Narrows PanelElementView to page models, as a base for page views.
 */
namespace Corvane.DebugPanels;

public abstract class DebugPageView<T>(string name = "") : PanelElementView<T>(name)
    where T : class, IDebugPage;
