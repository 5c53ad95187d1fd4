namespace Corvane.DebugPanels;

/// <summary>The base of every control view: it draws the control disabled when the model says so.</summary>
public abstract class MenuControlView<T> : PanelElementView<T>
    where T : class, IMenuDebugControl
{
    protected MenuControlView()
        : base("Control") => AddToClassList("debug-panel-menu-control");

    protected override void OnViewModelUpdated()
    {
        SetEnabled(ViewModel?.Enabled ?? true);
        base.OnViewModelUpdated();
    }
}
