namespace Corvane.DebugPanels;

public interface IMenuDebugGroup : IMenuDebugGroupViewModel, IHierarchical
{
    event Action<bool>? FoldoutChanged;

    T AddAndGetControl<T>(T control)
        where T : IMenuDebugControl;

    void RemoveControl(IMenuDebugControl control);

    void AddControls(IEnumerable<IMenuDebugControl> controls);

    void RemoveControls();
}
