namespace Corvane.DebugPanels;

/// <summary>A second base for control views of other libraries; it adds nothing.</summary>
public abstract class MenuDebugControlView<T>(string name = "") : PanelElementView<T>(name)
    where T : class, IMenuDebugControl;
