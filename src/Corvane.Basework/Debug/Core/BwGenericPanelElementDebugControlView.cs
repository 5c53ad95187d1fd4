using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

public sealed class BwGenericPanelElementDebugControlView : MenuControlView<BwGenericPanelElementDebugControl>
{
    protected override void OnViewModelUpdated()
    {
        foreach (var child in Children.ToList())
            Remove(child);
        if (ViewModel is { } model)
            Add(model.PanelElement);
        base.OnViewModelUpdated();
    }
}
