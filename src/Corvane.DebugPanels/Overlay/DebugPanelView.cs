/*
 * Copies the model's IsVisible to the view on each update; without a model it hides.
 */
namespace Corvane.DebugPanels;

public abstract class DebugPanelView<T>(string name = "") : PanelElementView<T>(name)
    where T : class, IDebugPanel
{
    protected override void OnViewModelUpdated()
    {
        Visible = ViewModel?.IsVisible ?? false;
        base.OnViewModelUpdated();
    }
}
