using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Utils;

namespace Corvane.DebugPanels;

/// <summary>A group: a foldout titled with the group's name, holding one view per control.</summary>
public sealed class MenuDebugGroupView : PanelElementView<IMenuDebugGroupViewModel>, ITickable
{
    private readonly IMenuDebugControlViewFactory _controlViewFactory;
    private readonly Dictionary<IMenuDebugControl, DebugElement> _controls = [];
    private readonly DictionarySyncer<IMenuDebugControl, DebugElement> _controlsSyncer = new();
    private readonly DebugFoldout _foldout;

    public MenuDebugGroupView(IMenuDebugControlViewFactory controlViewFactory)
        : base("Group")
    {
        _controlViewFactory = controlViewFactory;
        _foldout = Add(new DebugFoldout());
        _foldout.AddToClassList("debug-panel-menu-group");
        // Toggles inside the group report their changes through the foldout too; only its own count.
        _foldout.RegisterValueChanged<bool>(change =>
        {
            if (change.Target == change.CurrentTarget)
                ViewModel?.HandleFoldoutClick(change.NewValue);
        });
    }

    public DebugFoldout Foldout => _foldout;

    public void OnTick()
    {
        foreach (var control in _controls.Values)
            (control as ITickable)?.OnTick();
    }

    public override void Dispose()
    {
        foreach (var control in _controls.Values)
            (control as IDisposable)?.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _foldout.Text = model.GroupName;
            _foldout.SetValueWithoutNotify(model.Foldout);
            _controlsSyncer.Sync(
                _controls,
                model.Controls,
                control => _foldout.Add(_controlViewFactory.Create(control)),
                (_, view) =>
                {
                    _foldout.Remove(view);
                    (view as IDisposable)?.Dispose();
                    view.Node.Destroy();
                }
            );
        }
        base.OnViewModelUpdated();
    }
}
